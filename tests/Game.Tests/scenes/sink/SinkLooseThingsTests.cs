namespace Sudsy.Game.Tests.Scenes.Sink;

/// <summary>
/// A used tissue or cotton pad let go anywhere over the room settles where at least half of it is seen, and a
/// press at the middle of what is seen takes it up again: the sink cannot end while one lies about.
/// </summary>
public class SinkLooseThingsTests
{
    static readonly float[] Across = [-7f, -5.25f, -3.5f, -1.75f, 0f, 1.75f, 3.5f, 5.25f, 7f];
    static readonly float[] Down = [10f, 6f, 2f, -1f, -3.5f, -5f, -6.5f, -8f, -9.5f, -11.7f];
    /// <summary>Points a side over the settled picture at which it is looked for.</summary>
    const int Samples = 12;

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void A_used_one_let_go_anywhere_settles_in_sight_and_is_taken_again_where_it_shows(bool pad, int character)
    {
        using var sink = new SinkPlayer(character);
        BinTool tool;
        if (pad)
        {
            var wool = sink.TakePad();
            sink.RubSpots(wool);
            Assert.True(wool.dirty, "the pad is worn");
            tool = wool;
        }
        else
        {
            var tissue = sink.TakeTissue();
            sink.WipeNoseWith(tissue);
            tool = tissue;
        }
        var look = tool.objectWithSprite!.GetComponent<SpriteRenderer>()!;
        var opening = ScenePlayer.Named<Collider2D>("Bin Opening").Bounds;
        var finger = look.Bounds.Center;
        foreach (float y in Down)
            foreach (float x in Across)
            {
                var point = new Vector3(x, y, 0f);
                // Let go over the bin, it falls in: the bin takes it.
                if (x >= opening.Min.X && x <= opening.Max.X && y >= opening.Min.Y) continue;
                sink.DragAlong(10, finger, point);
                sink.Lift();
                var body = tool.GetComponent<Rigidbody2D>()!;
                sink.Seconds(0.3f);
                sink.Run.Until(() => !tool || body.IsKinematic || body.Velocity.LengthSquared() < 1e-6f, 4f);
                sink.Seconds(0.3f);
                Assert.True(tool, $"let go at {point}, it stays in the room");
                var seen = SeenPart(tool.Transform, look, out var coveredBy);
                Assert.True(seen.Count * 2 >= Samples * Samples,
                    $"let go at {point}, it lies at {tool.Transform.Position} with {seen.Count} of {Samples * Samples} points in sight (covered by {coveredBy})");
                finger = new Vector3(seen.Average(p => p.X), seen.Average(p => p.Y), 0f);
                sink.Press(finger);
                sink.Seconds(0.15f);
                Assert.True(tool.isDraggingNow, $"let go at {point}, a press at {finger}, where it shows, takes it");
            }
    }

    /// <summary>The points of the picture's box that are on screen and under nothing drawn over it.</summary>
    static List<Vector3> SeenPart(Transform tool, SpriteRenderer look, out string coveredBy)
    {
        var over = EngineObject.FindObjectsOfType<SpriteRenderer>()
            .Where(r => r.IsActiveAndEnabled && r.Sprite is not null && r.Color.A > 0f && !r.Transform.IsChildOf(tool) && DrawnOver(r, look)).ToList();
        var names = new SortedSet<string>();
        var seen = new List<Vector3>();
        var box = look.Bounds;
        for (int i = 0; i < Samples; i++)
            for (int j = 0; j < Samples; j++)
            {
                var p = new Vector3(box.Min.X + box.Size.X * (i + 0.5f) / Samples, box.Min.Y + box.Size.Y * (j + 0.5f) / Samples, 0f);
                if (MathF.Abs(p.X) > 8f || MathF.Abs(p.Y) > 12f) continue;
                var cover = over.FirstOrDefault(r => r.Bounds.Contains2D(p.XY()));
                if (cover is null) seen.Add(p);
                else names.Add(cover.GameObject.Name);
            }
        coveredBy = string.Join(", ", names);
        return seen;
    }

    static bool DrawnOver(SpriteRenderer r, SpriteRenderer look)
        => r.SortingOrder > look.SortingOrder || (r.SortingOrder == look.SortingOrder && r.Transform.Position.Z < look.Transform.Position.Z);
}
