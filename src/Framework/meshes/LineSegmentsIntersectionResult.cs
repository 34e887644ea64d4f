/*
 * Carries a crossing test's outcome; Position counts only when Intersects is true.
 */
namespace Mirravel.Services.Utils;

public struct LineSegmentsIntersectionResult
{
    public Vector2 Position;
    public bool Intersects;
}
