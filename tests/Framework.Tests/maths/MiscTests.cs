/*
 * Covers the general helpers: random numbers and strings, searches through transforms, scale and
 * copy operations, and small list and text functions. Tests that need scene objects start a
 * HeadlessRun; the rest are plain calls. Random results are checked by drawing many times and
 * comparing the set of values or their range, except where a seed makes the sequence repeatable.
 */
using Exts;
using Mirravel.Services.Utils;

namespace Sudsy.Framework.Tests.Maths;

public class MiscTests
{
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 6)]
    [InlineData(-2, 0)]
    public void Random_int_includes_both_bounds(int from, int to)
    {
        var seen = new HashSet<int>();
        // With at most six possible values, 2000 draws make it practically impossible to miss one,
        // so the set can be compared exactly. For -2 to 0 the expected count is 0 - (-2) + 1 = 3.
        for (int i = 0; i < 2000; i++) seen.Add(Misc.Random(from, to));
        Assert.Equal(Enumerable.Range(from, to - from + 1), seen.Order());
    }

    [Fact]
    public void Random_length_excludes_the_length_and_floats_stay_in_their_bounds()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < 500; i++) seen.Add(Misc.RandomL(4));
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.Order());
        for (int i = 0; i < 500; i++) Assert.InRange(Misc.Random(-1f, 2f), -1f, 2f);
        // Equal bounds are allowed and give that bound.
        Assert.Equal(5f, Misc.Random(5f, 5f));
    }

    /// <summary>
    /// The expected hash is above int.MaxValue, so the constant cast compiles only inside
    /// unchecked.
    /// </summary>
    [Fact]
    public void Seeding_from_text_repeats_in_every_run()
    {
        // The hash is fixed, so this sequence is the same in every process.
        Assert.Equal(unchecked((int)0x811C9DC5), Misc.StableHash(""));
        Misc.RandomSeed("bath");
        var first = Misc.RandomString(12);
        // Without seeding again the generator would carry on from where the first string ended,
        // and the two strings would differ.
        Misc.RandomSeed("bath");
        Assert.Equal(first, Misc.RandomString(12));
        Misc.RandomSeed("sink");
        Assert.NotEqual(first, Misc.RandomString(12));
    }

    [Fact]
    public void Random_strings_and_directions()
    {
        var text = Misc.RandomString(200);
        Assert.Equal(200, text.Length);
        Assert.All(text, c => Assert.Contains(c, "qwertyuiopasdfghjklzxcvbnm123456789"));
        Assert.Equal("", Misc.RandomString(0));
        Assert.Equal(1f, Misc.RandomNormal3(false).Length(), 3);
        Assert.Equal(1f, Misc.RandomNormal2(false).Length(), 3);
        // With true the length may be anything up to 1; the small excess allows for rounding. With
        // false, above, the vector has unit length.
        Assert.InRange(Misc.RandomNormal2(true).Length(), 0f, 1.0001f);
    }

    [Fact]
    public void Transform_searches()
    {
        using var run = HeadlessRun.Start();
        var character = new GameObject("Character");
        var body = new GameObject("Body", character.Transform);
        var hand = new GameObject("Hand", body.Transform);
        var shallow = new GameObject("Hand", character.Transform);
        var hidden = new GameObject("Hidden", character.Transform);
        hidden.SetActive(false);
        Assert.Equal("Character/Body/Hand", Misc.GetPath(hand.Transform));
        Assert.Equal("Character/Body/Hand", SceneObjectHelper.GetSceneObjectPath(hand.Transform));
        // Two objects are named Hand. This search returns the one nearer the root, although Body
        // and its subtree come first among the children.
        Assert.Same(shallow.Transform, Misc.FindDeepChild(character.Transform, "Hand"));
        Assert.Same(character.Transform, Misc.FindDeepChild(character.Transform, "Character"));
        Assert.Null(Misc.FindDeepChild(character.Transform, "hand"));
        // This search goes down through Body before it looks at the next sibling, so it finds the
        // deeper Hand. The last argument decides whether inactive objects count.
        Assert.Same(hand.Transform, Misc.FindByName(character.Transform, "Hand", false));
        Assert.Null(Misc.FindByName(character.Transform, "Hidden", false));
        Assert.Same(hidden.Transform, Misc.FindByName(character.Transform, "Hidden", true));
        Assert.Null(Misc.FindByName(character.Transform, "", true));
        // Direct children only, in sibling order, with the inactive one included; the Hand under
        // Body is left out.
        Assert.Equal(new[] { body.Transform, shallow.Transform, hidden.Transform }, Misc.GetChildTransforms(character));
        Assert.Null(Misc.GetChildTransforms((Transform?)null));
    }

    [Fact]
    public void Scales_copies_and_resets()
    {
        using var run = HeadlessRun.Start();
        var parent = new GameObject("p");
        parent.Transform.LocalScale = new Vector3(5, 7, 11);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalScale = new Vector3(2, 3, 4);
        // X and Y are multiplied through the parents, 5 * 2 = 10 and 7 * 3 = 21. Z is reported as
        // 1, although the product would be 44.
        Assert.Equal(new Vector3(10, 21, 1), SceneObjectHelper.GetLossyScale(child.Transform));
        Assert.Equal(Vector3.One, SceneObjectHelper.GetLossyScale(null));

        // The local scale is the wanted scale divided by the parent's: 10 / 5, 14 / 7 and 22 / 11
        // each give 2.
        Misc.SetGlobalScale(child.Transform, new Vector3(10, 14, 22));
        Assert.Equal(new Vector3(2, 2, 2), child.Transform.LocalScale);

        var copy = new Misc.TransformCopy();
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        // The copy holds values, not a link to the transform, so it survives the reset below and
        // can restore the position.
        copy.TakeCopy(child.Transform);
        Misc.TransformIdentity(child.Transform);
        Assert.Equal((Vector3.Zero, Vector3.One), (child.Transform.LocalPosition, child.Transform.LocalScale));
        copy.GiveCopy(child.Transform);
        Assert.Equal(new Vector3(1, 2, 3), child.Transform.LocalPosition);

        // Sets the world height. The parent is scaled by 7 in Y, so a local -4 would have shown up
        // as -28.
        child.Transform.SetY(-4);
        Assert.Equal(-4f, child.Transform.Position.Y, 4);
    }

    [Fact]
    public void Lists_and_texts()
    {
        var items = Enumerable.Range(0, 20).ToList();
        Misc.Shuffle(items);
        items.Shuffle();
        // Both shuffles work in place. Sorting back to 0 to 19 shows that no item was lost or
        // doubled, without relying on a particular order.
        Assert.Equal(Enumerable.Range(0, 20), items.Order());
        Assert.Equal(new[] { 3, 4 }, Misc.Splice(new[] { 1, 2, 3, 4 }, 2));
        Assert.Null(new List<string>().GetRandom());
        var list = new List<int> { 1, 2 };
        Assert.False(list.TryRemove(3));
        Assert.True(list.TryRemove(1));
        Assert.Equal(new[] { 2 }, list);
        Assert.True(new[] { 1, 4, 6 }.TryFindObject(x => x > 3, out int found));
        Assert.Equal(4, found);
        // The second list holds keys, not items: lengths are 1, 2 and 1, so excluding 2 removes
        // "bb".
        Assert.Equal(new[] { "a", "c" }, new[] { "a", "bb", "c" }.Except(new[] { 2 }, s => s.Length));
        int a = 1, b = 2;
        Misc.Swap(ref a, ref b);
        Assert.Equal((2, 1), (a, b));

        Assert.Equal("a,b,c", new[] { "a", "b", "c" }.mkString(","));
        Assert.Equal("a", new[] { "a" }.mkString(","));
        Assert.Equal("", Array.Empty<string>().mkString(","));
        Assert.Equal("abc", "abcdef".Truncate(3));
        Assert.Equal("ab", "ab".Truncate(3));
        // The decoder expects Base64 over UTF-16 bytes, which is why the test encodes with
        // Encoding.Unicode.
        Assert.Equal("hé", Convert.ToBase64String(System.Text.Encoding.Unicode.GetBytes("hé")).ConvertFromURL());
        // The date is packed as year * 10000 + month * 100 + day.
        Assert.Equal(20240305, Misc.GetTimeInt(new DateTime(2024, 3, 5)));
        Assert.Equal("7", Exceptions.argumentOutOfRangeException(7).ParamName);
    }
}
