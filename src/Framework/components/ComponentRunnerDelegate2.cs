using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>The untyped runner delegate, for walks by a type object.</summary>
public static class ComponentRunnerDelegate2
{
    public delegate void Run(Component component);
}
