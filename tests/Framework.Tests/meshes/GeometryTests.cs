/*
 * Pins the angle, vector, segment and Hermite helpers to small inputs whose answers can be worked
 * out by hand. The helpers are static functions on plain values, so no HeadlessRun is started and
 * the tests share no state. Where rounding can creep in, the comparison is limited to a few
 * decimal places.
 */
using Mirravel.Services.Utils;
using Vectors = Mirravel.Services.Utils.Vectors;

namespace Sudsy.Framework.Tests.Meshes;

public class GeometryTests
{
    /// <summary>
    /// Whole turns are dropped, so 720 to 30 is 30, and 350 to 10 is 20 instead of -340. Exactly
    /// half a turn could go either way; from -90 to 90 the answer is -180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(-90f, 90f, -180f)]
    [InlineData(720f, 30f, 30f)]
    public void Angle_differences_take_the_short_way_round(float current, float target, float expected)
        => Assert.Equal(expected, Vectors.GetAngleDifference(current, target), 3);

    [Fact]
    public void Angles_windings_and_limits()
    {
        // Angle counts from the Y axis towards the X axis, that is clockwise.
        Assert.Equal(90f, Vectors.Angle(new Vector2(1, 0)), 4);
        Assert.Equal(0f, Vectors.Angle(new Vector2(0, 1)), 4);
        Assert.Equal(-170f, Vectors.ValidateAngle180(190f), 4);
        Assert.True(Vectors.IsCW([new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1)]));
        Assert.False(Vectors.IsCW([new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0)]));
        Assert.False(Vectors.IsCW(Array.Empty<Vector2>()));
        Assert.Equal(new Vector2(0, 2), Vectors.LimitVector(new Vector2(0, 5), 2f));
        Assert.Equal(new Vector2(0, 1), Vectors.LimitVector(new Vector2(0, 1), 2f));
        // Rotate turns counter-clockwise, the opposite sense to Angle: (1, 0) goes to (0, 1).
        var turned = Vectors.Rotate(new Vector2(1, 0), 90f);
        Assert.Equal(0f, turned.X, 5);
        Assert.Equal(1f, turned.Y, 5);
    }

    [Fact]
    public void Segment_distances_intersections_and_triangles()
    {
        // The point projects past the end of the segment. Position is held at the end (2, 0), but
        // Proc is not clamped and reads 3 / 2 = 1.5. Distance is the square, 1 + 1 = 2.
        var beyond = Segments.PointDistanceToSegmentSqr(new Vector2(0, 0), new Vector2(2, 0), new Vector2(3, 1));
        Assert.Equal(new Vector2(2, 0), beyond.Position);
        Assert.Equal(1.5f, beyond.Proc, 5);
        Assert.Equal(2f, beyond.Distance, 5);
        Assert.Equal(MathF.Sqrt(2f), Segments.PointDistanceToSegment(new Vector2(0, 0), new Vector2(2, 0), new Vector2(3, 1)).Distance, 5);
        // A segment of length zero must give Proc 0, not the NaN of 0 / 0.
        Assert.Equal(0f, Segments.PointDistanceToSegmentSqr(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1)).Proc);

        var cross = Segments.SegmentToSegmentIntersection(new Vector2(0, 0), new Vector2(2, 2), new Vector2(0, 2), new Vector2(2, 0));
        Assert.True(cross.Intersects);
        Assert.Equal(new Vector2(1, 1), cross.Position);
        Assert.False(Segments.SegmentToSegmentIntersection(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1), new Vector2(1, 1)).Intersects);
        // The carrying lines do meet, near x = 1.14, but that is past the end of the first segment
        // at x = 1.
        Assert.False(Segments.SegmentToSegmentIntersection(new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 2), new Vector2(2, 0.5f)).Intersects);

        // A point lying on an edge counts as inside.
        Assert.True(Segments.PointInTriangle(new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1)));
        Assert.False(Segments.PointInTriangle(new Vector2(1f, 1f), new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1)));
    }

    [Fact]
    public void Hermite_loop_wraps_the_later_points()
    {
        var points = new Vector3[] { new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0) };
        // From start 2 the four control points are 2, 3, 0 and 1. The curve runs between the
        // middle two, so it begins at point 3 and ends at point 0.
        Assert.Equal(points[3], Hermite.Hermite3DLoop(points, 2, 0f, 0f, 0f));
        Assert.Equal(points[0], Hermite.Hermite3DLoop(points, 2, 1f, 0f, 0f));
        // From start 0 nothing wraps, so the loop version must agree with the plain one.
        Assert.Equal(Hermite.Hermite3D(points, 0, 0.5f, 0.2f, 0.1f), Hermite.Hermite3DLoop(points, 0, 0.5f, 0.2f, 0.1f));
    }
}
