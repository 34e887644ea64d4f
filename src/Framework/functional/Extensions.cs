namespace Mirravel.Services.Functional;

/// <summary>Extensions that produce or consume options and futures.</summary>
public static class Extensions
{
    /// <summary>Pipes a value into a function.</summary>
    public static B AndThen<A, B>(this A a, Func<A, B> fn) => fn(a);

    /// <summary>Lazily yields the present results of the collector over the items.</summary>
    public static IEnumerable<B> Collect<A, B>(this IEnumerable<A> items, Func<A, Option<B>> collector)
    {
        foreach (var item in items)
            if (collector(item).ValueOut(out var value)) yield return value;
    }

    /// <summary>Lazily yields the values of the present options.</summary>
    public static IEnumerable<A> Flatten<A>(this IEnumerable<Option<A>> items)
    {
        foreach (var item in items)
            if (item.ValueOut(out var value)) yield return value;
    }

    public static Option<V> Get<K, V>(this IReadOnlyDictionary<K, V> dictionary, K key)
        => dictionary.TryGetValue(key, out var value) ? Option<V>.Some(value) : default;

    public static Option<V> Get<K, V>(this Dictionary<K, V> dictionary, K key) where K : notnull
        => dictionary.TryGetValue(key, out var value) ? Option<V>.Some(value) : default;

    /// <summary>Some of the getter's value when the condition holds; the getter runs only then.</summary>
    public static Option<A> Opt<A>(this bool condition, Func<A> valueGetter) => condition ? Option<A>.Some(valueGetter()) : default;

    /// <summary>The value seen as the narrower type, when it is one; null is never one.</summary>
    public static Option<B> TryDownCast<A, B>(this A a) where B : A => a is B b ? Option<B>.Some(b) : default;

    /// <summary>A future of the mapped result; when the source is complete, the mapper runs now.</summary>
    public static IFuture<B> Map<A, B>(this IFuture<A> ftr, Func<A, B> mapFn)
    {
        var result = Future.Create<B>(out var promise);
        ftr.Subscribe(a => promise.Complete(mapFn(a)));
        return result;
    }

    /// <summary>A future of the result of the future the function returns.</summary>
    public static IFuture<B> FlatMap<A, B>(this IFuture<A> ftr, Func<A, IFuture<B>> flatMapFn)
    {
        var result = Future.Create<B>(out var promise);
        ftr.Subscribe(a => flatMapFn(a).Subscribe(promise.Complete));
        return result;
    }

    /// <summary>A task that completes with the future's result; already complete when the future is.</summary>
    public static Task<A> ToAsyncTask<A>(this IFuture<A> ftr)
    {
        if (ftr.CurrentValue().ValueOut(out var value)) return Task.FromResult(value);
        var source = new TaskCompletionSource<A>();
        ftr.Subscribe(a => source.TrySetResult(a));
        return source.Task;
    }
}
