/// <summary>
/// A spray or a paper sheet let go over a spray or a sheet would stand or lie on it: it is moved aside to fall
/// beside it, onto the shelf or the floor.
/// </summary>
public static class RestingBeside
{
    /// <summary>Room left between a thing moved aside and the one it was let go over.</summary>
    const float Gap = 0.05f;

    /// <summary>
    /// How far along x a thing whose box at rest is <paramref name="mine"/> must move to come down beside
    /// <paramref name="theirs"/> rather than on it: to the nearer side that stays between the room's walls; 0 when
    /// it is not over it. One that is <paramref name="solid"/> also moves aside when its box reaches into theirs from lower
    /// down, where it would shove them once solid.
    /// </summary>
    public static float Shift(Bounds mine, Bounds theirs, RoomBorders? borders, bool solid = false)
    {
        if (mine.Max.X <= theirs.Min.X || mine.Min.X >= theirs.Max.X) return 0f;
        if (mine.Min.Y < theirs.Min.Y && (!solid || mine.Max.Y <= theirs.Min.Y)) return 0f;
        float left = theirs.Min.X - Gap - mine.Max.X, right = theirs.Max.X + Gap - mine.Min.X;
        bool leftFits = !borders || mine.Min.X + left >= borders!.min.X;
        bool rightFits = !borders || mine.Max.X + right <= borders!.max.X;
        return leftFits && (!rightFits || -left <= right) ? left : right;
    }

    /// <summary>The thing's box at the size it shrinks back to once let go.</summary>
    public static Bounds AtRest(Collider2D box, Transform thing, Vector3 restingScale)
    {
        var held = box.Bounds;
        float ratio = thing.LocalScale.X > 0f ? restingScale.X / thing.LocalScale.X : 1f;
        return held with { Size = held.Size with { X = held.Size.X * ratio } };
    }

    /// <summary>
    /// How far along x the thing whose box at rest is <paramref name="mine"/> must move to come down beside
    /// <paramref name="other"/> when that one rests under it; <paramref name="mine"/> moves with it. One under the
    /// shelf the thing comes down on first is not in its way.
    /// </summary>
    public static float ShiftBeside(MovableObject2D? other, GameObject self, ref Bounds mine, RoomBorders? borders, GameObject? shelf, bool solid = false)
    {
        if (!Resting(other, self, out var theirs) || ShelfBetween(mine, theirs, shelf)) return 0f;
        float shift = Shift(mine, theirs, borders, solid);
        mine = mine with { Center = mine.Center + new Vector3(shift, 0f, 0f) };
        return shift;
    }

    /// <summary>Whether the shelf lies under the thing, over it and above the one resting below.</summary>
    static bool ShelfBetween(Bounds mine, Bounds theirs, GameObject? shelf)
    {
        if (!shelf || shelf!.GetComponent<Renderer>() is not { } board) return false;
        var b = board.Bounds;
        return mine.Max.X > b.Min.X && mine.Min.X < b.Max.X && mine.Min.Y >= b.Max.Y - Gap && theirs.Max.Y <= b.Min.Y + Gap;
    }

    /// <summary>The resting one's box, unless it is held, gone, or the thing itself.</summary>
    public static bool Resting(MovableObject2D? other, GameObject self, out Bounds box)
    {
        box = default;
        if (!other || other!.GameObject == self || other.isDraggingNow || other.GetComponent<BoxCollider2D>() is not { } collider) return false;
        box = collider.Bounds;
        return true;
    }
}
