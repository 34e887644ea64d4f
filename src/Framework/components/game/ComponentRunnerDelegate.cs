/// <summary>The game module's runner delegate for components of type T, and the list its children runners reuse.</summary>
public static class ComponentRunnerDelegate<T>
{
    public delegate void Run(T component);

    public static readonly List<T> List = new(10);
}
