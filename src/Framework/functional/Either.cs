/*
 * Holds one of two values together with a flag that says which side is in use. Callers build it
 * through the constructors, the named factories or the implicit conversions, then read it through
 * Fold, the options or the out methods. The mapping methods change one side and carry the other
 * over unchanged in a new value, so calls can be chained. Equality and hashing follow the same
 * flag.
 */
namespace Mirravel.Services.Functional;

/// <summary>
/// A left or a right value. The slot of the side that does not hold keeps its type's default, so a
/// default-initialised value is a right holding R's default.
/// </summary>
public readonly struct Either<L, R> : IEquatable<Either<L, R>>
{
    /// <summary>
    /// Reading this on a right gives L's default without an error, so check isLeft first.
    /// </summary>
    public readonly L unsafeGetLeft;
    public readonly R unsafeGetRight;
    readonly bool _isLeft;

    public Either(L value)
    {
        unsafeGetLeft = value;
        unsafeGetRight = default!;
        _isLeft = true;
    }

    public Either(R value)
    {
        unsafeGetLeft = default!;
        unsafeGetRight = value;
        _isLeft = false;
    }

    /// <summary>Names the side, for when L and R are the same type and the constructors cannot tell.</summary>
    public static Either<L, R> Left(L value) => new(value);
    public static Either<L, R> Right(R value) => new(value);

    public static implicit operator Either<L, R>(L value) => new(value);
    public static implicit operator Either<L, R>(R value) => new(value);

    public bool isLeft => _isLeft;
    public bool isRight => !_isLeft;

    /// <summary>
    /// On a right this returns false and sets value to L's default.
    /// </summary>
    public bool LeftValueOut(out L value)
    {
        value = unsafeGetLeft;
        return _isLeft;
    }

    public bool RightValueOut(out R value)
    {
        value = unsafeGetRight;
        return !_isLeft;
    }

    /// <summary>
    /// A left that holds null still gives a present option, because only the flag decides.
    /// </summary>
    public Option<L> LeftValue() => _isLeft ? Option<L>.Some(unsafeGetLeft) : default;
    public Option<R> RightValue() => _isLeft ? default : Option<R>.Some(unsafeGetRight);

    public A Fold<A>(Func<L, A> ifLeft, Func<R, A> ifRight) => _isLeft ? ifLeft(unsafeGetLeft) : ifRight(unsafeGetRight);

    public Either<M, R> MapLeft<M>(Func<L, M> mapper) => _isLeft ? new Either<M, R>(mapper(unsafeGetLeft)) : new Either<M, R>(unsafeGetRight);

    public Either<L, M> MapRight<M>(Func<R, M> mapper) => _isLeft ? new Either<L, M>(unsafeGetLeft) : new Either<L, M>(mapper(unsafeGetRight));

    /// <summary>
    /// The mapper returns a whole Either, so it can turn a left into a right; MapLeft always stays
    /// on the left.
    /// </summary>
    public Either<M, R> FlatMapLeft<M>(Func<L, Either<M, R>> mapper) => _isLeft ? mapper(unsafeGetLeft) : new Either<M, R>(unsafeGetRight);

    public Either<L, M> FlatMapRight<M>(Func<R, Either<L, M>> mapper) => _isLeft ? new Either<L, M>(unsafeGetLeft) : mapper(unsafeGetRight);

    public override string ToString() => _isLeft ? string.Format("Left({0})", unsafeGetLeft) : string.Format("Right({0})", unsafeGetRight);

    /// <summary>
    /// The sides must agree before values are compared: with L and R both int, Left(5) differs from
    /// Right(5).
    /// </summary>
    public bool Equals(Either<L, R> other)
        => _isLeft == other._isLeft && (_isLeft
            ? EqualityComparer<L>.Default.Equals(unsafeGetLeft, other.unsafeGetLeft)
            : EqualityComparer<R>.Default.Equals(unsafeGetRight, other.unsafeGetRight));

    public override bool Equals(object? obj) => obj is Either<L, R> other && Equals(other);

    public override int GetHashCode()
    {
        unchecked
        {
            // The unused slot holds a default, so equal values hash alike. For Either<int,
            // string>, Left(5) gives (397 ^ 5) * 397 ^ 0 = 155624.
            int h0 = _isLeft ? 1 : 0;
            int h1 = unsafeGetLeft is null ? 0 : unsafeGetLeft.GetHashCode();
            int h2 = unsafeGetRight is null ? 0 : unsafeGetRight.GetHashCode();
            return ((h0 * 397) ^ h1) * 397 ^ h2;
        }
    }

    public static bool operator ==(Either<L, R> a, Either<L, R> b) => a.Equals(b);
    public static bool operator !=(Either<L, R> a, Either<L, R> b) => !a.Equals(b);
}
