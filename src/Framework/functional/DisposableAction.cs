namespace Mirravel.Services.Functional;

/// <summary>Runs its action on the first dispose only; an action that failed runs again on the next dispose.</summary>
public sealed class DisposableAction(Action action) : IDisposable
{
    readonly Action action = action;
    bool isDisposed;

    public void Dispose()
    {
        if (isDisposed) return;
        action();
        isDisposed = true;
    }
}
