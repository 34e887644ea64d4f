/*
 * Checks the small value types and their maths: rounding in float3, the MinMax ranges, vector,
 * rectangle and hash helpers, Hermite interpolation and the random waves. Most tests compare exact
 * results worked out by hand, while random draws are checked against sets or ranges. The last test
 * needs a HeadlessRun, because the screen-centre follower moves only when a frame runs.
 */
using System.Globalization;
using Exts;
using Mirravel.Services.Utils;
using Mirravel.Services.Utils.MinMaxValues;

namespace Sudsy.Framework.Tests.Maths;

public class ValueTypeTests
{
    [Fact]
    public void Float3_keeps_three_decimals_halves_to_even()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // These values are exact in binary, so they are true ties: 62.5 thousandths goes to 62 and
        // 187.5 to 188. Rounding happens in the conversion from Vector3; the constructor used
        // below keeps 0.0625.
        float3 v = new Vector3(0.0625f, 0.1875f, -0.0625f);
        Assert.Equal("float3(0.062, 0.188, -0.062)", v.ToString());
        Assert.Equal("float3(0.0625, 1, 2)", new float3(0.0625f, 1f, 2f).ToString());
        Assert.Equal(Vector3.Zero, (Vector3)(float3?)null);
        Assert.True(float3.IsZero(new float3(0f, 0f, 0f)));
    }

    /// <summary>
    /// 2.5 rounds to 2 and 7.5 to 8, the even neighbours. Factors outside 0 to 1 end at the nearer
    /// bound.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.75f, 8)]
    [InlineData(2f, 10)]
    [InlineData(-1f, 0)]
    public void MinMaxInt_lerp_rounds_halves_to_even(float t, int expected) => Assert.Equal(expected, new MinMaxInt(0, 10).Lerp(t));

    [Fact]
    public void MinMax_ranges()
    {
        var f = new MinMaxFloat(1f, 3f);
        Assert.Equal((2f, 2f, 1f, 3f, 2f), (f.Range, f.Lerp(0.5f), f.Clamp(-5f), f.Clamp(9f), f.Clamp(2f)));
        Assert.True(f.Contains(3f) && !f.Contains(3.01f));
        var i = new MinMaxInt(2, 4);
        var draws = Enumerable.Range(0, 300).Select(_ => i.Random()).ToHashSet();
        Assert.Equal(new[] { 2, 3, 4 }, draws.Order());
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), new MinMaxColor(Color.Black, Color.White).Lerp(0.5f));
        Assert.Equal(new Vector3(2, 0, 0), new MinMaxVector3(Vector3.Zero, new Vector3(4, 0, 0)).Lerp(0.5f));
    }

    [Fact]
    public void Vectors_rectangles_and_hashes()
    {
        var v = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(9, 2, 3), VectorExts.WithX(v, 9));
        Assert.Equal(new Vector3(1, 2, 5), new Vector2(1, 2).WithZ(5));
        Assert.Equal(new Vector2(1, 7), new Vector2(1, 2).WithY(7));
        // Only the distance along the segment counts: x = 1 of 2 gives 0.5, and the sideways
        // offset y = 5 has no effect. A point beyond the end gives 1.
        Assert.Equal(0.5f, new Vector3(1, 5, 0).InverseLerp(Vector3.Zero, new Vector3(2, 0, 0)));
        Assert.Equal(1f, new Vector3(9, 0, 0).InverseLerp(Vector3.Zero, new Vector3(2, 0, 0)));
        // The corner is the centre minus half the size: 3 - 4 / 2 = 1 and 5 - 6 / 2 = 2.
        Assert.Equal(new Rect(1, 2, 4, 6), RectUtils.FromCenter(new Vector2(3, 5), new Vector2(4, 6)));
        Assert.Equal(0.5f, ColorExtention.WithAlpha(Color.Red, 0.5f).A);
        Assert.Equal(Utils.HashCodeCombineIgnoreOrder("a", "b"), Utils.HashCodeCombineIgnoreOrder("b", "a"));
        Assert.Equal(Utils.HashCodeCombineIgnoreOrder(1, "b", 3.0), Utils.HashCodeCombineIgnoreOrder(3.0, 1, "b"));
    }

    [Fact]
    public void Hermite_passes_through_the_middle_points()
    {
        // At factor 0 the curve returns the second value and at 1 the third; the outer values, 0
        // and 1, do not show at these ends.
        Assert.Equal(2f, Hermite.Hermite0123(0, 2, 5, 1, 0f, 0.05f, 0.5f));
        Assert.Equal(5f, Hermite.Hermite0123(0, 2, 5, 1, 1f, 0.05f, 0.5f));
    }

    [Fact]
    public void Random_waves_stay_in_their_range()
    {
        var hermite = new RandomHermite(0.5f, 1f);
        var sinus = new RandomSinus(2f, 4f, 0.5f);
        for (int i = 0; i < 2000; i++)
        {
            hermite.AddTime(0.05f);
            sinus.AddTime(0.05f);
            // Time lies between the two middle points; the upper bound allows an overshoot of one
            // 0.05 step.
            Assert.InRange(hermite.m_Time, hermite.m_Position[1].X, hermite.m_Position[2].X + 0.05f);
            Assert.InRange(sinus.GetPosition(), 2f, 4f);
            Assert.InRange(sinus.m_SinWidth, MathF.PI, 2f * MathF.PI);
        }
    }

    [Fact]
    public void Screen_centre_follower_clamps_x()
    {
        using var run = HeadlessRun.Start();
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Transform.Position = new Vector3(5, 3, -10);
        var follower = new GameObject("f").AddComponent<PhysicsCenterRect>();
        follower.m_X = true;
        follower.m_MinMax = new Vector2(-2, 2);
        follower.SetMainCamera(camera);
        // The camera's x of 5 is clamped to 2. Y stays 0 because m_Y is still off, and the
        // camera's z is not copied.
        run.Frame();
        Assert.Equal(new Vector3(2, 0, 0), follower.Transform.Position);
        follower.m_Y = true;
        run.Frame();
        Assert.Equal(3f, follower.Transform.Position.Y, 4);
    }
}
