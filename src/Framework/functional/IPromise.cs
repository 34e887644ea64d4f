namespace Mirravel.Services.Functional;

/// <summary>The completing side of a <see cref="Future{T}"/>.</summary>
public interface IPromise<T>
{
    void Complete(T a);
    void TryComplete(T a);
}
