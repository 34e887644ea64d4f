using System.Diagnostics.CodeAnalysis;
using Sudsy.Engine;

namespace Validation.Tests;

/// <summary>The validator's fixture for a reference that must be set.</summary>
public sealed class TestNoNull : Component
{
    [NotNull] public GameObject? go;
}
