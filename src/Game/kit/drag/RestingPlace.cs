/// <summary>
/// Where a tool that stays where it is let go comes to rest: its picture moved the shortest way into the area
/// where it shows whole (inside the curtains, under the rail), then clear of the corner buttons (down, or
/// toward the middle when that is shorter). A button is a trigger and holds nothing up, and a tool resting
/// under one is half hidden and a press there takes the button.
/// </summary>
public static class RestingPlace
{
    const float ButtonGap = 0.1f;
    /// <summary>Between a held picture and the buttons' touch areas: a button that pulses grows past its touch area by a tenth.</summary>
    const float HeldGap = 0.2f;

    /// <summary>The move that brings <paramref name="picture"/> to rest; an area of no size leaves it where it is.</summary>
    public static Vector3 Shift(Bounds picture, Bounds area, IReadOnlyList<GameObject> buttons)
    {
        var shift = area.Size == Vector3.Zero ? Vector3.Zero : Inside(picture, area);
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i] && buttons[i].GetComponentInChildren<SpriteRenderer>() is { } face)
            {
                var moved = picture with { Center = picture.Center + shift };
                shift += OutFrom(moved, face.Bounds, 0f, ButtonGap, rightward: face.Bounds.Center.X <= moved.Center.X);
            }
        return shift;
    }

    /// <summary>
    /// The move that keeps a held picture clear of the corner buttons' touch areas: the buttons on each side of
    /// <paramref name="middleX"/> are one block, since a picture fits between none of a corner's, and the block is
    /// left the shorter way, down or toward the middle, so the picture stays on screen. A button without a touch area
    /// keeps nothing clear.
    /// </summary>
    public static Vector3 ClearOfCorners(Bounds picture, IReadOnlyList<GameObject> buttons, float middleX)
    {
        var shift = Vector3.Zero;
        for (int side = 0; side < 2; side++)
        {
            bool any = false;
            var block = default(Bounds);
            for (int i = 0; i < buttons.Count; i++)
            {
                if (!buttons[i] || !buttons[i].ActiveInHierarchy || buttons[i].GetComponent<Collider2D>() is not { Enabled: true } area) continue;
                var box = area.Bounds;
                if (box.Center.X < middleX != (side == 0)) continue;
                if (any) block.Encapsulate(box);
                else block = box;
                any = true;
            }
            if (any) shift += OutFrom(picture with { Center = picture.Center + shift }, block, HeldGap, HeldGap, rightward: side == 0);
        }
        return shift;
    }

    /// <summary>
    /// The move that takes the picture off a button it comes nearer than <paramref name="near"/> to: below it, or aside (to
    /// its right or left) when that is shorter, <paramref name="gap"/> away.
    /// </summary>
    static Vector3 OutFrom(Bounds picture, Bounds button, float near, float gap, bool rightward)
    {
        // Just short of the gap, so a picture put at the gap is left there.
        float reach = near * 0.999f;
        if (!picture.Overlaps2D(button with { Size = button.Size + new Vector3(2f * reach, 2f * reach, 0f) })) return Vector3.Zero;
        float down = button.Min.Y - gap - picture.Max.Y;
        float aside = rightward ? button.Max.X + gap - picture.Min.X : button.Min.X - gap - picture.Max.X;
        return -down <= MathF.Abs(aside) ? new Vector3(0f, down, 0f) : new Vector3(aside, 0f, 0f);
    }

    static Vector3 Inside(Bounds picture, Bounds area)
        => new(Into(picture.Min.X, picture.Max.X, area.Min.X, area.Max.X), Into(picture.Min.Y, picture.Max.Y, area.Min.Y, area.Max.Y), 0f);

    /// <summary>The move along one axis that brings min..max within from..to (its low end first when it is too long).</summary>
    static float Into(float min, float max, float from, float to)
        => min < from ? from - min : max > to ? MathF.Max(to - max, from - min) : 0f;
}
