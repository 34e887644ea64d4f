/// <summary>
/// The toilet room's keep-out rules for the paper sheets and the spray bottles: the round zone around the
/// sink's centre that they may not enter, and the shelf they fall through while they still overlap it.
/// </summary>
public static class SinkZone
{
    const float ShortDirection = 1e-5f;

    /// <summary>
    /// The point pushed out of the zone onto its rim, away from the centre; a rim point left of the left
    /// border's inner edge, or below the bottom border's top edge, is moved onto that edge instead.
    /// The result keeps the asker's depth.
    /// </summary>
    public static Vector3 PushOut(Vector3 p, GameObject? centreObj, float diameter, RoomBorders? borders, float z)
    {
        if (!centreObj) return p;
        var c = centreObj!.Transform.Position;
        if (Vector3.Distance(new Vector3(c.X, c.Y, z), p) >= diameter) return p;
        var d = new Vector2(p.X - c.X, p.Y - c.Y);
        d = d.Length() < ShortDirection ? Vector2.Zero : Vector2.Normalize(d);
        float x = c.X + diameter * d.X;
        float y = c.Y + diameter * d.Y;
        if (borders && InnerEdge(borders!.leftBorder, horizontal: true) is { } left && x < left)
        {
            x = left;
            y = c.Y + diameter;
        }
        if (borders && InnerEdge(borders!.bottomBorder, horizontal: false) is { } bottom && y < bottom)
            return new Vector3(c.X + diameter, bottom, z);
        return new Vector3(x, y, z);
    }

    /// <summary>
    /// The point out of the zone as <see cref="PushOut"/> has it, then kept between <paramref name="low"/> and
    /// <paramref name="high"/> (where the held piece shows whole); kept back into the zone across an edge, it slides
    /// along that edge onto the rim, away from the centre. Where both cannot hold, it shows whole.
    /// </summary>
    public static Vector3 PushOutWithin(Vector3 p, GameObject? centreObj, float diameter, RoomBorders? borders, float z, Vector2 low, Vector2 high)
    {
        var pushed = PushOut(p, centreObj, diameter, borders, z);
        var kept = FingerPoint.Within(pushed, low, high);
        if (!centreObj || kept == pushed) return kept;
        var c = centreObj!.Transform.Position;
        float dx = kept.X - c.X, dy = kept.Y - c.Y;
        if (dx * dx + dy * dy >= diameter * diameter) return kept;
        if (kept.X != pushed.X) kept.Y = c.Y + Away(dy, diameter, dx);
        else kept.X = c.X + Away(dx, diameter, dy);
        return FingerPoint.Within(kept, low, high);
    }

    /// <summary>How far from the centre along one axis the rim lies, on the side <paramref name="along"/> points to, for the other axis' offset given.</summary>
    static float Away(float along, float diameter, float across) => MathF.CopySign(MathF.Sqrt(MathF.Max(0f, diameter * diameter - across * across)), along);

    /// <summary>The room-facing edge of a left or bottom border: its centre plus half its box.</summary>
    static float? InnerEdge(GameObject? border, bool horizontal)
    {
        if (!border || border!.GetComponent<BoxCollider2D>() is not { } box) return null;
        var at = border.Transform.Position;
        return horizontal ? at.X + box.Size.X * 0.5f : at.Y + box.Size.Y * 0.5f;
    }

    /// <summary>Whether two pictures overlap on screen (x and y; depth plays no part).</summary>
    public static bool Overlaps(GameObject? a, GameObject? b)
    {
        if (!a || !b || a!.GetComponent<Renderer>() is not { } ra || b!.GetComponent<Renderer>() is not { } rb) return false;
        Bounds ba = ra.Bounds, bb = rb.Bounds;
        return ba.Min.X <= bb.Max.X && ba.Max.X >= bb.Min.X && ba.Min.Y <= bb.Max.Y && ba.Max.Y >= bb.Min.Y;
    }
}
