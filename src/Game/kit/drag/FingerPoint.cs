/// <summary>Where a carried piece goes under a finger: the finger's world point shifted by the carry offsets, kept on screen.</summary>
public static class FingerPoint
{
    /// <summary>
    /// The finger's screen point (z = depth along the camera's forward axis) to a world point shifted by the offsets, at
    /// <paramref name="worldZ"/>, not yet kept on screen; the screen's world corners are given back in <paramref name="min"/> and <paramref name="max"/>.
    /// </summary>
    public static Vector3 InWorld(Camera cam, Vector3 screen, float xOffset, float yOffset, float worldZ, out Vector3 min, out Vector2 max)
    {
        var world = cam.ScreenToWorldPoint(screen);
        min = cam.ScreenToWorldPoint(Vector3.Zero);
        var corner = cam.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, 0f));
        max = new Vector2(corner.X, corner.Y);
        return new Vector3(world.X + xOffset, world.Y + yOffset, worldZ);
    }

    /// <summary>The point clamped between the screen's world corners, its depth unchanged.</summary>
    public static Vector3 KeptOnScreen(Vector3 point, Vector3 min, Vector2 max) => Within(point, new Vector2(min.X, min.Y), max);

    /// <summary>The point clamped between <paramref name="low"/> and <paramref name="high"/>, its depth unchanged.</summary>
    public static Vector3 Within(Vector3 point, Vector2 low, Vector2 high)
        => new(Mathf.Clamp(point.X, low.X, high.X), Mathf.Clamp(point.Y, low.Y, high.Y), point.Z);

    /// <summary>
    /// The point moved the least way that keeps a picture carried there whole between the screen's world corners:
    /// <paramref name="picture"/> is its box now, with the piece at <paramref name="at"/>. A picture larger than
    /// the screen is centred on it. Then it is moved clear of the corner buttons in <paramref name="clearOf"/>
    /// (<see cref="ClearOf"/>). The depth is unchanged.
    /// </summary>
    public static Vector3 KeptWhole(Vector3 point, Bounds picture, Vector3 at, Vector3 min, Vector2 max, IReadOnlyList<GameObject>? clearOf = null)
    {
        WholeRange(picture, at, min, max, out var low, out var high);
        return ClearOf(Within(point, low, high), picture, at, min, max, clearOf);
    }

    /// <summary>
    /// The point moved so that a picture carried there (<paramref name="picture"/> is its box now, with the piece at
    /// <paramref name="at"/>) stays clear of the corner buttons, which draw over it (<see cref="RestingPlace.ClearOfCorners"/>,
    /// the screen's middle between <paramref name="min"/> and <paramref name="max"/>). The depth is unchanged.
    /// </summary>
    public static Vector3 ClearOf(Vector3 point, Bounds picture, Vector3 at, Vector3 min, Vector2 max, IReadOnlyList<GameObject>? buttons)
    {
        if (buttons is not { Count: > 0 }) return point;
        var carried = picture with { Center = picture.Center + new Vector3(point.X - at.X, point.Y - at.Y, 0f) };
        return point + RestingPlace.ClearOfCorners(carried, buttons, (min.X + max.X) / 2f);
    }

    /// <summary>
    /// Where a piece's point may go for its picture (its box now, with the piece at <paramref name="at"/>) to show whole
    /// between the screen's world corners: <paramref name="low"/> to <paramref name="high"/>, on an axis where the
    /// picture is larger than the screen the one point that centres it.
    /// </summary>
    public static void WholeRange(Bounds picture, Vector3 at, Vector3 min, Vector2 max, out Vector2 low, out Vector2 high)
    {
        var offset = picture.Center - at;
        var half = picture.Extents;
        low = new Vector2(min.X + half.X - offset.X, min.Y + half.Y - offset.Y);
        high = new Vector2(max.X - half.X - offset.X, max.Y - half.Y - offset.Y);
        if (low.X > high.X) low.X = high.X = (low.X + high.X) / 2f;
        if (low.Y > high.Y) low.Y = high.Y = (low.Y + high.Y) / 2f;
    }

    /// <summary>
    /// As the other <see cref="KeptWhole(Vector3, Bounds, Vector3, Vector3, Vector2)"/>, for one picture of a piece, at the size
    /// the piece grows to (<paramref name="grownScale"/>) while it <paramref name="grows"/>; without a shown picture, the point alone is kept on screen.
    /// </summary>
    public static Vector3 KeptWhole(Vector3 point, SpriteRenderer? picture, Transform piece, bool grows, Vector3 grownScale, Vector3 min, Vector2 max,
        IReadOnlyList<GameObject>? clearOf = null)
    {
        if (picture is not { Enabled: true, Sprite: not null }) return KeptOnScreen(point, min, max);
        var box = grows ? Grown(picture.Bounds, piece.Position, piece.LocalScale, grownScale) : picture.Bounds;
        return KeptWhole(point, box, piece.Position, min, max, clearOf);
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
