namespace Sudsy.Game.Tests.Scenes.Toilet;

/// <summary>
/// Things that fall where a child drops them and must be taken again (the paper sheets, the sprays) never
/// settle out of reach: dropped anywhere on the screen, at least half of the thing stays in view and uncovered,
/// and a press at the middle of what shows takes it again.
/// </summary>
public class ToiletDropTests
{
    const float HalfWidth = 8f, HalfHeight = 12f;
    /// <summary>Sample points across the thing's picture, a side, to measure how much of it shows.</summary>
    const int Samples = 12;

    static IEnumerable<Vector3> DropPoints()
    {
        // Out to the screen's edges, where a child's finger may end a drag.
        for (float y = -11.8f; y <= 11.8f; y += 2.36f)
            for (float x = -7.8f; x <= 7.8f; x += 1.56f) yield return new Vector3(x, y, 0f);
    }

    /// <summary>The sheets fall past the character, which carries nothing they land on, so one character serves.</summary>
    [Fact]
    public void A_dropped_sheet_settles_where_it_shows_and_can_be_taken_again()
    {
        using var toilet = new ToiletPlayer(1);
        var faults = new List<string>();
        foreach (var drop in DropPoints())
        {
            toilet.Tap("Paper Roll");
            Assert.True(toilet.Run.Until(() => ToiletPlayer.WaitingSheet() is not null, 4f), "a sheet came out of the roll");
            var sheet = ToiletPlayer.WaitingSheet()!;
            Drop(toilet, sheet.GameObject, drop);
            // A sheet dropped over the toilet goes down it: the toilet takes it.
            if (!sheet || !sheet.isEnabledControl) continue;
            faults.AddRange(CheckReach(toilet, sheet, drop));
            EngineObject.Destroy(sheet.GameObject);
            toilet.Run.Frame();
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("Lilac Spray", 2)]
    [InlineData("Mint Spray", 4)]
    public void A_dropped_spray_settles_where_it_shows_and_can_be_taken_again(string spray, int character)
    {
        using var toilet = new ToiletPlayer(character);
        var bottle = ScenePlayer.Named<BottleOfSpray>(spray);
        var faults = new List<string>();
        foreach (var drop in DropPoints())
        {
            Drop(toilet, bottle.GameObject, drop);
            faults.AddRange(CheckReach(toilet, bottle, drop));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Takes the thing where it lies, carries it to the drop point, lets go and lets it settle.</summary>
    static void Drop(ToiletPlayer toilet, GameObject thing, Vector3 at)
    {
        var from = thing.Transform.Position;
        toilet.Press(from);
        toilet.Seconds(0.15f);
        toilet.DragAlong(8, from, at);
        toilet.Lift();
        toilet.Seconds(3f);
    }

    /// <summary>What is wrong with where the thing has settled: too little of it shows, or a press on it misses.</summary>
    static IEnumerable<string> CheckReach(ToiletPlayer toilet, MovableObject2D thing, Vector3 drop)
    {
        var picture = thing.GetComponent<SpriteRenderer>()!;
        var (shown, centre) = Showing(toilet, picture);
        string where = $"{thing.GameObject.Name} dropped at {drop} settled at {thing.Transform.Position}";
        if (shown < 0.5f)
        {
            yield return $"{where}: {shown:P0} of it shows";
            yield break;
        }
        toilet.Press(centre);
        bool taken = thing.isDraggingNow;
        toilet.Lift();
        toilet.Seconds(1f);
        if (!taken) yield return $"{where}: a press at {centre} does not take it";
    }

    /// <summary>The share of the picture's box inside the view and under nothing drawn in front, and the middle of that part.</summary>
    static (float Shown, Vector3 Centre) Showing(ToiletPlayer toilet, SpriteRenderer picture)
    {
        var fronts = new List<Bounds>();
        foreach (var root in toilet.Run.Runtime.Scenes.ActiveScene.GetRootObjects())
            foreach (var other in root.GetComponentsInChildren<SpriteRenderer>())
                if (other != picture && other.IsVisible && other.Sprite is not null && other.Color.A > 0.5f && other.SortingOrder > picture.SortingOrder) fronts.Add(other.Bounds);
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
