namespace Mirravel.Services.Functional;

/// <summary>Runs its action on every dispose.</summary>
public sealed class ActionDisposable(Action action) : IDisposable
{
    readonly Action action = action;

    public void Dispose() => action();
}
