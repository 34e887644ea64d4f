namespace Mirravel.Services.Functional;

/// <summary>A future that never completes; it keeps no subscriber.</summary>
public sealed class FutureIncompletable<T> : IFuture<T>
{
    public IDisposable Subscribe(Action<T> action) => EmptyDisposable.instance;

    public Option<T> CurrentValue() => default;

    public bool isCompleted => false;
}
