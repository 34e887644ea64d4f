namespace Mirravel.Services.Functional;

/// <summary>A one-shot result: subscribers run once it is there, at once when it already is.</summary>
public interface IFuture<T>
{
    IDisposable Subscribe(Action<T> action);
    Option<T> CurrentValue();
    bool isCompleted { get; }
}
