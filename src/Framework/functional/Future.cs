/*
 * Creates futures behind the common interface: completed through a promise, complete from the
 * start, or never completing.
 */
namespace Mirravel.Services.Functional;

public static class Future
{
    public static IFuture<T> Create<T>(out IPromise<T> promise) => Future<T>.Create(out promise);
    public static IFuture<T> CreateCompleted<T>(T result) => new FutureCompleted<T>(result);
    public static IFuture<T> CreateIncompletable<T>() => new FutureIncompletable<T>();
}
