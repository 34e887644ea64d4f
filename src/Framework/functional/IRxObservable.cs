namespace Mirravel.Services.Functional;

/// <summary>A source of notifications; disposing the returned value ends the subscription.</summary>
public interface IRxObservable<T>
{
    IDisposable Subscribe(Action<T> action);
}
