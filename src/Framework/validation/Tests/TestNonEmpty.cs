using System.Diagnostics.CodeAnalysis;
using Sudsy.Engine;

namespace Validation.Tests;

/// <summary>The validator's fixture for a collection that must hold entries, none of them missing.</summary>
public sealed class TestNonEmpty : Component
{
    [NonEmpty, NotNull] public GameObject[] objects = [];
}
