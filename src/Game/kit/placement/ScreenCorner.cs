/// <summary>Places an element relative to a screen corner seen through the main camera.</summary>
public static class ScreenCorner
{
    const float SameSpotSquared = 1e-10f;

    /// <summary>The corner (top or bottom, right or left) as a world point; zero without a main camera.</summary>
    public static Vector3 World(bool fromTop, bool fromRight)
    {
        var cam = Camera.Main;
        if (cam is null) return Vector3.Zero;
        var screen = new Vector3(fromRight ? Screen.Width : 0f, fromTop ? Screen.Height : 0f, 0f);
        return cam.ScreenToWorldPoint(screen);
    }

    /// <summary>A fraction of the corner's coordinates, or an offset back from them.</summary>
    public static Vector2 Place(Vector3 corner, float x, float y, bool byFraction)
        => byFraction ? new Vector2(corner.X * x, corner.Y * y) : new Vector2(corner.X - x, corner.Y - y);

    /// <summary>Moves the object there unless it already stands there.</summary>
    public static void MoveUnlessThere(Transform transform, Vector3 target)
    {
        if (Vector3.DistanceSquared(transform.Position, target) < SameSpotSquared) return;
        transform.Position = target;
    }
}
