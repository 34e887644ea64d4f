namespace Mirravel.Services.Functional;

/// <summary>
/// A value that may be missing. A default-initialised option is absent. Some(null) of a reference type
/// is present. There is deliberately no equality: compare the held values instead.
/// </summary>
public readonly struct Option<T>
{
    public readonly T unsafeGet;
    readonly bool _isSome;

    public Option(T unsafeGet, bool isSome)
    {
        this.unsafeGet = unsafeGet;
        _isSome = isSome;
    }

    public static Option<T> Some(T a) => new(a, true);
    public static Option<T> None() => default;

    public bool isSome => _isSome;
    public bool isNone => !_isSome;

    public bool ValueOut(out T value)
    {
        value = unsafeGet;
        return _isSome;
    }

    public T GetOrThrow(string message) => _isSome ? unsafeGet : throw new Exception(message);

    public T GetOrElse(T value) => _isSome ? unsafeGet : value;

    public B Fold<B>(Func<B> ifNone, Func<T, B> ifSome) => _isSome ? ifSome(unsafeGet) : ifNone();

    public Option<B> Map<B>(Func<T, B> mapper) => _isSome ? Option<B>.Some(mapper(unsafeGet)) : default;

    public Option<B> FlatMap<B>(Func<T, Option<B>> mapper) => _isSome ? mapper(unsafeGet) : default;

    /// <summary>The first option when present, else the second.</summary>
    public static Option<T> operator |(Option<T> first, Option<T> second) => first._isSome ? first : second;

    public override string ToString() => _isSome ? string.Format("Some({0})", unsafeGet) : "None";
}
