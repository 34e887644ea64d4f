/*
 * Passes its fixed result to each subscriber within the Subscribe call.
 */
namespace Mirravel.Services.Functional;

/// <summary>A future that is complete from construction.</summary>
public sealed class FutureCompleted<T>(T result) : IFuture<T>
{
    readonly T result = result;

    public IDisposable Subscribe(Action<T> action)
    {
        // An exception from the action reaches Subscribe's caller.
        action(result);
        return EmptyDisposable.instance;
    }

    public Option<T> CurrentValue() => Option<T>.Some(result);

    public bool isCompleted => true;
}
