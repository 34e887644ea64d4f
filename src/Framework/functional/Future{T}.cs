using Mirravel.Services.Utils.Logging;

namespace Mirravel.Services.Functional;

/// <summary>
/// A one-shot result that is its own promise: the creator keeps the promise side and hands out the
/// future side. The result and the completed flag are set before subscribers run, so a subscriber that
/// subscribes again runs at once.
/// </summary>
public class Future<T> : IFuture<T>, IPromise<T>
{
    readonly SubscriberList<T> actions = new();
    T result = default!;
    bool _isCompleted;

    public static IFuture<T> Create(out IPromise<T> promise)
    {
        var future = new Future<T>();
        promise = future;
        return future;
    }

    public virtual IDisposable Subscribe(Action<T> action)
    {
        if (_isCompleted)
        {
            action(result);
            return EmptyDisposable.instance;
        }
        return new ActionDisposable(actions.Add(action));
    }

    public virtual Option<T> CurrentValue() => _isCompleted ? Option<T>.Some(result) : default;

    public virtual bool isCompleted => _isCompleted;

    public virtual void Complete(T a)
    {
        if (_isCompleted)
        {
            Log.Error(string.Format("Trying to complete Future with {0}, when it is already completed with {1}.", a, result));
            return;
        }
        Finish(a);
    }

    public virtual void TryComplete(T a)
    {
        if (!_isCompleted) Finish(a);
    }

    void Finish(T a)
    {
        result = a;
        _isCompleted = true;
        actions.NotifyAndClear(a);
    }
}
