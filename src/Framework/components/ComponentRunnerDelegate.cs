namespace Mirravel.Services.Utils;

/// <summary>
/// The runner delegate for components of type T, and one list per T that the children runners refill
/// instead of allocating. A delegate that starts another walk of the same T must ask for a copy.
/// </summary>
public static class ComponentRunnerDelegate<T>
{
    public delegate void Run(T component);

    public static readonly List<T> List = new();
}
