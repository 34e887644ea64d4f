/*
 * Exercises Option and Either through xUnit: their text forms, what counts as present, which
 * callbacks run, and how equality and hashing treat the two sides. TextForms supplies the rows of
 * Text_forms, while the other tests build their values inline, with Right as shorthand for an
 * Either of two ints. No fields are shared, so no test depends on another having run.
 */
using System.Globalization;
using Mirravel.Services.Functional;

namespace Sudsy.Framework.Tests.Functional;

public class OptionTests
{
    enum Mood { Happy, Sad }

    /// <summary>
    /// The two default rows show that a zeroed value is usable without construction: an Option
    /// reads as None, and an Either reads as its right side holding the default, here Right(0).
    /// </summary>
    public static TheoryData<object, string> TextForms()
    {
        return new()
        {
            { Option.Some(3), "Some(3)" },
            { Option.Some(1.5f), "Some(1.5)" },
            { Option.Some(Mood.Sad), "Some(Sad)" },
            { Option.Some(Unit._), "Some(Mirravel.Services.Functional.Unit)" },
            { Option.Some<string?>(null), "Some()" },
            { Option.None<int>(), "None" },
            { default(Option<string>), "None" },
            { default(Either<int, int>), "Right(0)" },
            { Either<string?, int>.Left(null), "Left()" },
            { new Either<string, int>("a"), "Left(a)" },
        };
    }

    [Theory]
    [MemberData(nameof(TextForms))]
    public void Text_forms(object value, string expected)
    {
        // Some(1.5) is formatted with the current culture, so on a machine with a decimal comma
        // the row would read Some(1,5).
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Assert.Equal(expected, value.ToString());
    }

    [Fact]
    public void Some_null_is_present_and_none_writes_the_default()
    {
        // Presence is independent of the value: a wrapped null stays present, so GetOrElse hands
        // back the null instead of "x".
        var some = Option.Some<string?>(null);
        Assert.True(some.isSome);
        Assert.Null(some.GetOrElse("x"));
        Assert.False(Option.None<int>().ValueOut(out int value));
        Assert.Equal(0, value);
        Assert.Equal("x", Option.None<string>().GetOrElse("x"));
        Assert.Equal("boom", Assert.Throws<Exception>(() => Option.None<int>().GetOrThrow("boom")).Message);
    }

    [Theory]
    [InlineData(true, true, "a")]
    [InlineData(false, true, "b")]
    [InlineData(true, false, "a")]
    [InlineData(false, false, "None")]
    public void First_present_operator(bool firstPresent, bool secondPresent, string expected)
    {
        var first = firstPresent ? Option.Some("a") : Option.None<string>();
        var second = secondPresent ? Option.Some("b") : Option.None<string>();
        // The left operand wins whenever it is present. With both absent the result is None, and
        // Fold runs its first function.
        Assert.Equal(expected, (first | second).Fold(() => "None", v => v));
    }

    [Fact]
    public void Map_flat_map_and_fold_call_only_what_the_presence_asks_for()
    {
        int calls = 0;
        Assert.True(Option.None<int>().Map(x => { calls++; return x; }).isNone);
        Assert.True(Option.None<int>().FlatMap(x => { calls++; return Option.Some(x); }).isNone);
        Assert.Equal(0, calls);
        Assert.Equal("4", Option.Some(3).Map(x => (x + 1).ToString()).GetOrElse(""));
        Assert.True(Option.Some(3).FlatMap(_ => Option.None<int>()).isNone);
        Assert.Equal(4, Option.Some(3).Fold(() => 0, x => x + 1));
        Assert.Equal(0, Option.None<int>().Fold(() => 0, x => x + 1));
    }

    [Fact]
    public void Either_equality_hash_and_side_maps()
    {
        var left5 = Either<int, int>.Left(5);
        Assert.True(left5 == Either<int, int>.Left(5));
        Assert.False(left5 != Either<int, int>.Left(5));
        Assert.True(left5 != Either<int, int>.Left(6));
        // The side is part of equality, so a left 5 and a right 5 differ. The next check shows
        // that a different pair of type arguments also makes values unequal.
        Assert.False(left5.Equals(Right(5)));
        Assert.False(left5.Equals((object)new Either<int, long>(5)));
        Assert.True(Either<string?, string?>.Left(null).Equals(Either<string?, string?>.Left(null)));
        // The side feeds the hash even when the value is null: left gives 397 * 397 = 157609,
        // right gives 0.
        Assert.Equal(397 * 397, Either<string?, object?>.Left(null).GetHashCode());
        Assert.Equal(0, Either<string?, object?>.Right(null).GetHashCode());

        int calls = 0;
        var mapped = Right(7).MapLeft(x => { calls++; return x.ToString(); });
        Assert.Equal(0, calls);
        Assert.True(mapped.RightValueOut(out int right) && right == 7);
        Assert.Equal(6, left5.MapLeft(x => x + 1).LeftValue().GetOrElse(0));
        Assert.True(left5.RightValue().isNone);
        // The right value 7 becomes "r" + 8, and Fold then takes its second function because the
        // result is still a right.
        Assert.Equal("r8", Right(7).FlatMapRight(x => Either<int, string>.Right("r" + (x + 1))).Fold(l => "l", r => r));
    }

    static Either<int, int> Right(int value) => Either<int, int>.Right(value);
}
