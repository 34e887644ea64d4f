/*
 * Checks the small functional helpers for sequences, dictionaries, casts and options. Results are
 * often compared through an option's text, such as Some(4), which shows both that a value is
 * present and what it is. Counters inside the lambdas show how often a helper calls them, and so
 * whether it is lazy or stops early.
 */
using Mirravel.Services.Collections;
using Mirravel.Services.Functional;
using Mirravel.Services.Functional.Serializable;

namespace Sudsy.Framework.Tests.Functional;

public class FunctionalExtensionsTests
{
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, "[1, 2, 3]")]
    [InlineData(new int[0], "[]")]
    public void MkStr_joins_between_start_and_end(int[] items, string expected) => Assert.Equal(expected, items.MkStr(", ", "[", "]"));

    /// <summary>
    /// The null item adds no text but keeps its place, hence two separators in a row.
    /// </summary>
    [Fact]
    public void MkStr_writes_separators_around_a_null_item() => Assert.Equal("a,,b", new[] { "a", null, "b" }.MkStr(","));

    [Fact]
    public void FirstOpt_stops_at_the_first_match()
    {
        int calls = 0;
        Assert.Equal("Some(4)", new[] { 4, 7, 8 }.FirstOpt(x => { calls++; return x % 2 == 0; }).ToString());
        // 4 is already even, so 7 and 8 are never tested.
        Assert.Equal(1, calls);
        Assert.True(Array.Empty<int>().FirstOpt(_ => true).isNone);
    }

    [Fact]
    public void Collect_and_flatten_are_lazy_and_start_over_per_enumeration()
    {
        int calls = 0;
        // Odd numbers become Some(x) and even ones None, which Collect drops.
        var odd = new[] { 1, 2, 3 }.Collect(x => { calls++; return (x % 2 == 1).Opt(() => x); });
        Assert.Equal(0, calls);
        Assert.Equal(new[] { 1, 3 }, odd.ToArray());
        Assert.Equal(new[] { 1, 3 }, odd.ToArray());
        // Two enumerations of three items each: nothing is cached between them.
        Assert.Equal(6, calls);
        Assert.Equal(new[] { 2 }, new[] { Option.None<int>(), Option.Some(2) }.Flatten());
    }

    [Fact]
    public void Lookups_casts_and_authored_options()
    {
        var table = new Dictionary<string, int> { ["a"] = 1 };
        Assert.Equal("Some(1)", table.Get("a").ToString());
        Assert.True(table.Get("b").isNone);
        // A null gives None even though the target type allows null, so Some never wraps a null
        // here.
        Assert.True(((object?)null).TryDownCast<object?, string?>().isNone);
        Assert.Equal("Some(x)", ((object)"x").TryDownCast<object, string>().ToString());
        Assert.True(((object)3).TryDownCast<object, string>().isNone);
        Assert.Equal(6, 3.AndThen(x => x * 2));

        Assert.True(new SerializedOption<int>().value.isNone);
        // Whether a value is present is decided by _isSome alone, so a default value such as 0
        // still counts as one.
        Option<int> authored = new SerializedOption<int> { _isSome = true, _value = 0 };
        Assert.Equal("Some(0)", authored.ToString());
        Assert.Equal("Some(t)", ((Option<string>)new SerializedOptionString("t")).ToString());
        Assert.True(new SerializableOption<int>().ToOption().isNone);
        Assert.Equal("Some(2)", new SerializableOption<int> { _isSome = true, _value = 2 }.ToOption().ToString());
    }
}
