using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Sudsy.Engine;

/// <summary>
/// Whether two shapes overlap, by the library's distance routine on proxies made once per shape: the
/// library's own <c>Collision.TestOverlap</c> copies both shapes' vertices into new arrays on every call.
/// </summary>
internal static class ShapeOverlap
{
    /// <summary>The proxy of a circle or polygon shape, to keep for as long as the shape lives.</summary>
    public static DistanceProxy ProxyOf(Shape shape) => new(shape, 0);

    /// <summary>How far apart the shapes are; 0 when they touch or overlap.</summary>
    public static float Gap(in DistanceProxy a, in ATransform xfA, in DistanceProxy b, in ATransform xfB)
    {
        var input = new DistanceInput { ProxyA = a, ProxyB = b, TransformA = xfA, TransformB = xfB, UseRadii = true };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance;
    }

    public static bool Test(in DistanceProxy a, in ATransform xfA, in DistanceProxy b, in ATransform xfB)
        => Gap(a, xfA, b, xfB) < Slack;

    /// <summary>The distance the library counts as touching.</summary>
    public const float Slack = 10f * nkast.Aether.Physics2D.Settings.Epsilon;
}
