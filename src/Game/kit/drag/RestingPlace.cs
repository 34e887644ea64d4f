/// <summary>
/// Where a tool that stays where it is let go comes to rest: its picture moved the shortest way into the area
/// where it shows whole (inside the curtains, under the rail), then clear of the corner buttons (down, or
/// toward the middle when that is shorter). A button is a trigger and holds nothing up, and a tool resting
/// under one is half hidden and a press there takes the button.
/// </summary>
public static class RestingPlace
{
    const float ButtonGap = 0.1f;

    /// <summary>The move that brings <paramref name="picture"/> to rest; an area of no size leaves it where it is.</summary>
    public static Vector3 Shift(Bounds picture, Bounds area, IReadOnlyList<GameObject> buttons)
    {
        var shift = area.Size == Vector3.Zero ? Vector3.Zero : Inside(picture, area);
        for (int i = 0; i < buttons.Count; i++)
        {
            if (!buttons[i] || buttons[i].GetComponentInChildren<SpriteRenderer>() is not { } face) continue;
            var button = face.Bounds;
            var moved = picture with { Center = picture.Center + shift };
            if (!moved.Overlaps2D(button)) continue;
            float down = button.Min.Y - ButtonGap - moved.Max.Y;
            float aside = button.Center.X > moved.Center.X ? button.Min.X - ButtonGap - moved.Max.X : button.Max.X + ButtonGap - moved.Min.X;
            if (-down <= MathF.Abs(aside)) shift.Y += down;
            else shift.X += aside;
        }
        return shift;
    }

    static Vector3 Inside(Bounds picture, Bounds area)
        => new(Into(picture.Min.X, picture.Max.X, area.Min.X, area.Max.X), Into(picture.Min.Y, picture.Max.Y, area.Min.Y, area.Max.Y), 0f);

    /// <summary>The move along one axis that brings min..max within from..to (its low end first when it is too long).</summary>
    static float Into(float min, float max, float from, float to)
        => min < from ? from - min : max > to ? MathF.Max(to - max, from - min) : 0f;
}
