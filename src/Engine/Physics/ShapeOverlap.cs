using System.Runtime.InteropServices;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Sudsy.Engine;

/// <summary>
/// Whether two shapes overlap, by the library's distance routine on proxies made once per shape: the
/// library's own <c>Collision.TestOverlap</c> copies both shapes' vertices into new arrays on every call.
/// </summary>
internal static class ShapeOverlap
{
    /// <summary>The proxy of a circle or polygon shape, to keep for as long as the shape lives.</summary>
    public static DistanceProxy ProxyOf(Shape shape) => new(shape, 0);

    /// <summary>
    /// Copies each reshaped fixture's corners and radius into its proxy, in place. The library keeps a proxy's
    /// fields to itself and offers only a constructor that allocates, so they are reached directly. False
    /// when a proxy no longer matches its shape (it must be made again).
    /// </summary>
    public static bool Refresh(List<DistanceProxy> proxies, List<Fixture> fixtures)
    {
        if (proxies.Count != fixtures.Count) return false;
        var span = CollectionsMarshal.AsSpan(proxies);
        for (int i = 0; i < span.Length; i++)
        {
            ref var proxy = ref span[i];
            var corners = ProxyVertices(ref proxy);
            switch (fixtures[i].Shape)
            {
                case CircleShape circle when corners.Length == 1:
                    corners[0] = circle.Position;
                    break;
                case PolygonShape polygon when corners.Length == polygon.Vertices.Count:
                    for (int k = 0; k < corners.Length; k++) corners[k] = polygon.Vertices[k];
                    break;
                default:
                    return false;
            }
            ProxyRadius(ref proxy) = fixtures[i].Shape.Radius;
        }
        return true;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
    static extern ref AVector2[] ProxyVertices(ref DistanceProxy proxy);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Radius")]
    static extern ref float ProxyRadius(ref DistanceProxy proxy);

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
