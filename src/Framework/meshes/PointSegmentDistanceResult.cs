namespace Mirravel.Services.Utils;

/// <summary>The nearest point of a segment, the distance (or squared distance) to it, and the unclamped projection factor.</summary>
public struct PointSegmentDistanceResult
{
    public Vector2 Position;
    public float Distance;
    public float Proc;
}
