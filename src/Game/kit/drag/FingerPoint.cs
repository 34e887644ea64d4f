/// <summary>Where a carried piece goes under a finger: the finger's world point shifted by the carry offsets, kept on screen.</summary>
public static class FingerPoint
{
    /// <summary>
    /// The finger's screen point (z = depth along the camera's forward axis) to a world point shifted by the offsets,
    /// clamped to the screen's world corners (given back in <paramref name="min"/> and <paramref name="max"/>), at <paramref name="worldZ"/>.
    /// </summary>
    public static Vector3 OnScreen(Camera cam, Vector3 screen, float xOffset, float yOffset, float worldZ, out Vector3 min, out Vector2 max)
        => KeptOnScreen(InWorld(cam, screen, xOffset, yOffset, worldZ, out min, out max), min, max);

    /// <summary>The same point before it is kept on screen, for a piece that may lean out of view at an edge.</summary>
    public static Vector3 InWorld(Camera cam, Vector3 screen, float xOffset, float yOffset, float worldZ, out Vector3 min, out Vector2 max)
    {
        var world = cam.ScreenToWorldPoint(screen);
        min = cam.ScreenToWorldPoint(Vector3.Zero);
        var corner = cam.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, 0f));
        max = new Vector2(corner.X, corner.Y);
        return new Vector3(world.X + xOffset, world.Y + yOffset, worldZ);
    }

    /// <summary>The point clamped between the screen's world corners, its depth unchanged.</summary>
    public static Vector3 KeptOnScreen(Vector3 point, Vector3 min, Vector2 max)
        => new(Mathf.Clamp(point.X, min.X, max.X), Mathf.Clamp(point.Y, min.Y, max.Y), point.Z);

    /// <summary>
    /// The point moved the least way that keeps a picture carried there whole between the screen's world corners:
    /// <paramref name="picture"/> is its box now, with the piece at <paramref name="at"/>. A picture larger than
    /// the screen is centred on it. The depth is unchanged.
    /// </summary>
    public static Vector3 KeptWhole(Vector3 point, Bounds picture, Vector3 at, Vector3 min, Vector2 max)
    {
        var offset = picture.Center - at;
        var half = picture.Extents;
        return new Vector3(Within(point.X + offset.X, min.X + half.X, max.X - half.X) - offset.X,
            Within(point.Y + offset.Y, min.Y + half.Y, max.Y - half.Y) - offset.Y, point.Z);
    }

    /// <summary>
    /// The box of a picture hung on a piece at <paramref name="at"/> once the piece has grown from its local
    /// <paramref name="scale"/> to <paramref name="grownScale"/>; a piece that shrinks keeps its box.
    /// </summary>
    public static Bounds Grown(Bounds picture, Vector3 at, Vector3 scale, Vector3 grownScale)
    {
        if (scale.X == 0f || scale.Y == 0f) return picture;
        var grow = new Vector3(MathF.Max(1f, grownScale.X / scale.X), MathF.Max(1f, grownScale.Y / scale.Y), 1f);
        return new Bounds(at + (picture.Center - at) * grow, picture.Size * grow);
    }

    static float Within(float value, float low, float high) => low > high ? (low + high) / 2f : Mathf.Clamp(value, low, high);

    /// <summary>
    /// Moves a carried piece to its new point. A piece that glides to the finger after a press keeps the point as
    /// the glide's target (<paramref name="glideTarget"/>, with <paramref name="glidePending"/> set); while that
    /// glide runs (<paramref name="gliding"/>) the piece itself stays where the glide has it.
    /// </summary>
    public static void MoveTo(Transform piece, Vector3 point, bool glides, bool gliding, ref Vector3 glideTarget, ref bool glidePending)
    {
        if (glides)
        {
            glideTarget = point;
            glidePending = true;
        }
        if (!gliding) piece.Position = point;
    }
}
