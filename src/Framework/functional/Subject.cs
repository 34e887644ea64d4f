namespace Mirravel.Services.Functional;

/// <summary>A multicast notification: every push reaches the current subscribers in subscription order.</summary>
public sealed class Subject<T> : IRxObservable<T>
{
    readonly SubscriberList<T> subscriptions = new();

    public int SubscriberCount => subscriptions.Count;

    public IDisposable Subscribe(Action<T> action) => new DisposableAction(subscriptions.Add(action));

    public void Push(T value) => subscriptions.Notify(value);
}
