namespace Sudsy.Game.Tests.Scenes;

/// <summary>
/// Drops a falling tool from points all over the screen and says where it settled out of a child's reach: less
/// than half of it in view and uncovered, or a press at the middle of what shows that does not take it.
/// </summary>
static class DropReach
{
    const float HalfWidth = 8f, HalfHeight = 12f;
    /// <summary>Sample points across the thing's picture, a side, to measure how much of it shows.</summary>
    const int Samples = 12;
    /// <summary>How far a settled thing's picture may reach below the view (rounding).</summary>
    const float Slack = 0.02f;

    /// <summary>
    /// A grid out to the screen's edges, where a child's finger may end a drag, with extra rows near the bottom
    /// edge, where a tool let go reaches into the floor under the view.
    /// </summary>
    public static IEnumerable<Vector3> Points()
    {
        foreach (float y in Rows())
            for (float x = -7.8f; x <= 7.8f; x += 1.56f) yield return new Vector3(x, y, 0f);
    }

    static IEnumerable<float> Rows()
    {
        yield return -11.5f;
        yield return -11f;
        for (float y = -11.8f; y <= 11.8f; y += 2.36f) yield return y;
    }

    /// <summary>Takes the thing where it lies, carries it to the drop point, lets go and lets it settle.</summary>
    public static void Drop(ScenePlayer player, GameObject thing, Vector3 at)
    {
        var from = thing.Transform.Position;
        player.Press(from);
        player.Seconds(0.15f);
        player.DragAlong(8, from, at);
        player.Lift();
        player.Seconds(3f);
    }

    /// <summary>What is wrong with where the thing has settled: too little of it shows, or a press on it misses.</summary>
    public static IEnumerable<string> Faults(ScenePlayer player, MovableObject2D thing, Vector3 drop)
    {
        // A thing whose look hangs on a child (a tissue) is seen by that child's picture.
        var picture = thing.GetComponent<SpriteRenderer>() ?? thing.objectWithSprite!.GetComponent<SpriteRenderer>()!;
        var (shown, centre) = Showing(player, thing.Transform, picture);
        string where = $"{thing.GameObject.Name} dropped at {drop} settled at {thing.Transform.Position}";
        if (shown < 0.5f)
        {
            yield return $"{where}: {shown:P0} of it shows";
            yield break;
        }
        // What comes to rest on the floor stands on it whole, not cut by the bottom of the view.
        if (picture.Bounds.Min.Y < -HalfHeight - Slack) yield return $"{where}: the bottom of the view cuts it off at {picture.Bounds.Min.Y:0.00}";
        if (CornerButtonOver(player, picture.Bounds) is { } button) yield return $"{where}: it lies under the {button}";
        player.Press(centre);
        bool taken = thing.isDraggingNow;
        player.Lift();
        player.Seconds(1f);
        if (!taken) yield return $"{where}: a press at {centre} does not take it";
    }

    /// <summary>The corner button (the home button, a room button) whose picture overlaps the box by more than a sliver, if any.</summary>
    static string? CornerButtonOver(ScenePlayer player, Bounds box)
    {
        foreach (var root in player.Run.Runtime.Scenes.ActiveScene.GetRootObjects())
            foreach (var face in root.GetComponentsInChildren<SpriteRenderer>())
            {
                if (!face.IsVisible || face.GetComponentInParent<ExitButton>() is null && face.GetComponentInParent<RoomButton>() is null) continue;
                var b = face.Bounds;
                if (MathF.Min(box.Max.X, b.Max.X) - MathF.Max(box.Min.X, b.Min.X) > Slack && MathF.Min(box.Max.Y, b.Max.Y) - MathF.Max(box.Min.Y, b.Min.Y) > Slack) return face.GameObject.Name;
            }
        return null;
    }

    /// <summary>The share of the picture's box inside the view and under nothing drawn in front, and the middle of that part.</summary>
    static (float Shown, Vector3 Centre) Showing(ScenePlayer player, Transform thing, SpriteRenderer picture)
    {
        var fronts = new List<Bounds>();
        foreach (var root in player.Run.Runtime.Scenes.ActiveScene.GetRootObjects())
            foreach (var other in root.GetComponentsInChildren<SpriteRenderer>())
                if (other != picture && other.IsVisible && other.Sprite is not null && other.Color.A > 0.5f && other.SortingOrder >= picture.SortingOrder && !other.Transform.IsChildOf(thing)) fronts.Add(other.Bounds);
        var box = picture.Bounds;
        int shown = 0;
        var sum = Vector3.Zero;
        for (int i = 0; i < Samples; i++)
            for (int j = 0; j < Samples; j++)
            {
                var p = new Vector3(box.Min.X + box.Size.X * (i + 0.5f) / Samples, box.Min.Y + box.Size.Y * (j + 0.5f) / Samples, 0f);
                if (MathF.Abs(p.X) > HalfWidth || MathF.Abs(p.Y) > HalfHeight || fronts.Exists(f => Inside(f, p))) continue;
                shown++;
                sum += p;
            }
        return (shown / (float)(Samples * Samples), shown == 0 ? box.Center : sum / shown);
    }

    static bool Inside(Bounds b, Vector3 p) => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
}
