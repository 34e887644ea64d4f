namespace Sudsy.Game.Tests.Scenes.Toilet;

/// <summary>
/// Things that fall where a child drops them and must be taken again (the paper sheets, the sprays) never
/// settle out of reach: dropped anywhere on the screen, at least half of the thing stays in view and uncovered,
/// and a press at the middle of what shows takes it again.
/// </summary>
public class ToiletDropTests
{
    /// <summary>The sheets fall past the character, which carries nothing they land on, so one character serves.</summary>
    [Fact]
    public void A_dropped_sheet_settles_where_it_shows_and_can_be_taken_again()
    {
        using var toilet = new ToiletPlayer(1);
        var faults = new List<string>();
        foreach (var drop in DropReach.Points())
        {
            var sheet = toilet.UnrollSheet();
            DropReach.Drop(toilet, sheet.GameObject, drop);
            // A sheet dropped over the toilet goes down it: the toilet takes it.
            if (!sheet || !sheet.isEnabledControl) continue;
            faults.AddRange(DropReach.Faults(toilet, sheet, drop));
            EngineObject.Destroy(sheet.GameObject);
            toilet.Run.Frame();
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A sheet let go over the toilet's opening, out to its sides, goes down the toilet: it is not held there, to come
    /// down beside the bowl onto the floor where no press could take it again.
    /// </summary>
    [Theory]
    [InlineData(-3.5f, 6f)]
    [InlineData(-3.5f, 0f)]
    [InlineData(3.5f, 0f)]
    [InlineData(3.7f, 3f)]
    public void A_sheet_let_go_over_the_side_of_the_toilet_goes_down_it(float x, float y)
    {
        using var toilet = new ToiletPlayer(1);
        var sheet = toilet.UnrollSheet();
        DropReach.Drop(toilet, sheet.GameObject, new Vector3(x, y, 0f));
        Assert.True(!sheet || sheet.isEnabledControl, $"the sheet let go at ({x}, {y}) was held by the toilet and lies at {sheet.Transform.Position}, out of reach");
    }

    /// <summary>
    /// A sheet comes to rest lying as paper lies, flat or at a small angle: not standing on its end against a wall,
    /// nor leaning on a sheet already on the floor. Each sheet is left lying where it fell, so later ones land on it.
    /// </summary>
    [Theory]
    [InlineData(-7.8f, 2f)]
    [InlineData(7.8f, 6f)]
    [InlineData(-7.8f, -5f)]
    [InlineData(7.6f, -11f)]
    [InlineData(-3.5f, 6f)]
    public void A_dropped_sheet_comes_to_rest_lying(float x, float y)
    {
        using var toilet = new ToiletPlayer(1);
        var sheets = new List<SheetOfPaper>();
        foreach (var drop in new[] { new Vector3(x, y, 0f), new Vector3(x, y, 0f), new Vector3(x * 0.8f, -11f, 0f) })
        {
            var sheet = toilet.UnrollSheet();
            DropReach.Drop(toilet, sheet.GameObject, drop);
            sheets.Add(sheet);
        }
        toilet.Seconds(2f);
        foreach (var sheet in sheets.Where(s => s && s.isEnabledControl))
        {
            float fromLying = 90f - MathF.Abs(Mathf.DeltaAngle(sheet.Transform.EulerAngles.Z, 0f));
            Assert.True(MathF.Abs(fromLying) <= 30f, $"a sheet let go about ({x}, {y}) rests at {sheet.Transform.Position}, {fromLying:0}° from lying");
        }
    }

    /// <summary>
    /// A sheet lying where it fell, taken again, is back in the pose it came out of the roll in for as long as the
    /// finger holds it, and lies down again once let go.
    /// </summary>
    [Theory]
    [InlineData(-5f, -11f)]
    [InlineData(3.5f, -11f)]
    [InlineData(-7.8f, 2f)]
    public void A_lying_sheet_taken_again_is_held_as_it_came_out_of_the_roll(float x, float y)
    {
        using var toilet = new ToiletPlayer(1);
        var sheet = toilet.UnrollSheet();
        float pose = sheet.Transform.EulerAngles.Z;
        DropReach.Drop(toilet, sheet.GameObject, new Vector3(x, y, 0f));
        Assert.True(FromLying(sheet) <= 30f, $"the sheet let go about ({x}, {y}) lies, {FromLying(sheet):0}° from lying");

        var at = sheet.Transform.Position;
        toilet.Press(at);
        Assert.True(sheet.isDraggingNow, $"a press where the sheet lies at {at} takes it again");
        var bottom = ToiletPlayer.Find("Bottom To Wipe").Transform.Position;
        for (int i = 1; i <= 30; i++)
        {
            toilet.MoveTo(Vector3.Lerp(at, bottom, i / 30f));
            float off = MathF.Abs(Mathf.DeltaAngle(sheet.Transform.EulerAngles.Z, pose));
            Assert.True(off <= 1f, $"held {i} frames after taking it from ({x}, {y}), the sheet is {off:0}° off the pose it came out in");
        }
        toilet.DragAlong(8, bottom, at);
        toilet.Lift();
        toilet.Seconds(2f);
        Assert.True(FromLying(sheet) <= 30f, $"let go again about ({x}, {y}), the sheet lies, {FromLying(sheet):0}° from lying");
    }

    /// <summary>
    /// A sheet or a spray in the finger shoves nothing: carried through the sprays on the shelf it pushes none of the
    /// others off, and it stays drawn in front of them while held; let go there, right into the other spray, or
    /// elsewhere, the others still stand where they stood.
    /// </summary>
    [Theory]
    [InlineData(Sheet, -5f, -11f, 2)]
    [InlineData(Sheet, 6.1f, -0.8f, 2)]
    [InlineData(Sheet, 5.3f, 0.7f, 2)]
    [InlineData("Lilac Spray", -5f, -11f, 1)]
    [InlineData("Lilac Spray", 6.1f, 3f, 3)]
    [InlineData("Mint Spray", -5f, -11f, 4)]
    [InlineData("Mint Spray", 4.5f, 3f, 2)]
    [InlineData("Lilac Spray", 6.9f, 0.3f, 1)]
    [InlineData("Mint Spray", 5.3f, 0.3f, 4)]
    public void A_held_sheet_or_spray_carried_through_the_sprays_leaves_them_standing(string held, float x, float y, int character)
    {
        using var toilet = new ToiletPlayer(character);
        var sprays = new[] { ScenePlayer.Named<BottleOfSpray>("Lilac Spray"), ScenePlayer.Named<BottleOfSpray>("Mint Spray") };
        MovableObject2D carried = held == Sheet ? toilet.UnrollSheet() : ScenePlayer.Named<BottleOfSpray>(held);
        // The sprays settle on the shelf in the scene's first moments.
        toilet.Seconds(1f);
        var stood = sprays.Select(s => s.Transform.Position).ToArray();
        var from = carried.Transform.Position;
        toilet.Press(from);
        toilet.Seconds(0.15f);
        toilet.DragAlong(8, from, stood[0] + new Vector3(0f, -0.4f, 0f), stood[1] + new Vector3(0f, -0.8f, 0f), stood[0], stood[1], new Vector3(x, y, 0f));
        Assert.True(carried.spriteRenderer!.SortingOrder == carried.inAirSortingOrder, $"carried through the sprays, the held {held} draws at {carried.spriteRenderer.SortingOrder}, behind them");
        toilet.Lift();
        toilet.Seconds(2f);
        for (int i = 0; i < sprays.Length; i++)
            if (sprays[i] != carried)
                Assert.True(Vector3.Distance(sprays[i].Transform.Position, stood[i]) < 0.1f,
                    $"the {held} carried through the sprays and let go at ({x}, {y}) moved the {sprays[i].GameObject.Name} from {stood[i]} to {sprays[i].Transform.Position}");
    }

    const string Sheet = "a sheet";

    static float FromLying(SheetOfPaper sheet) => MathF.Abs(90f - MathF.Abs(Mathf.DeltaAngle(sheet.Transform.EulerAngles.Z, 0f)));

    [Theory]
    [InlineData("Lilac Spray", 2)]
    [InlineData("Mint Spray", 4)]
    public void A_dropped_spray_settles_where_it_shows_and_can_be_taken_again(string spray, int character)
    {
        using var toilet = new ToiletPlayer(character);
        var bottle = ScenePlayer.Named<BottleOfSpray>(spray);
        var faults = new List<string>();
        foreach (var drop in DropReach.Points())
        {
            DropReach.Drop(toilet, bottle.GameObject, drop);
            faults.AddRange(DropReach.Faults(toilet, bottle, drop));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A spray let go over the other one comes down beside it, on the shelf or the floor, not standing on its cap;
    /// the other waits on the shelf, or on the floor where a child put it.
    /// </summary>
    [Theory]
    [InlineData("Lilac Spray", "Mint Spray", false, 1)]
    [InlineData("Mint Spray", "Lilac Spray", false, 3)]
    [InlineData("Lilac Spray", "Mint Spray", true, 2)]
    [InlineData("Mint Spray", "Lilac Spray", true, 4)]
    public void A_spray_let_go_over_the_other_comes_down_beside_it(string spray, string other, bool otherOnFloor, int character)
    {
        using var toilet = new ToiletPlayer(character);
        var bottle = ScenePlayer.Named<BottleOfSpray>(spray);
        var under = ScenePlayer.Named<BottleOfSpray>(other);
        if (otherOnFloor) DropReach.Drop(toilet, under.GameObject, new Vector3(2f, -11f, 0f));
        foreach (float high in new[] { 0.5f, 3f })
        {
            var above = under.Transform.Position + new Vector3(-bottle.xOffsetOnMouseDrag, high + 3f - bottle.yOffsetOnMouseDrag, 0f);
            DropReach.Drop(toilet, bottle.GameObject, above);
            AssertBeside(toilet, bottle, under, above);
        }
    }

    /// <summary>A spray let go over a sheet lying on the floor comes down beside it.</summary>
    [Theory]
    [InlineData("Lilac Spray", 1)]
    [InlineData("Mint Spray", 4)]
    public void A_spray_let_go_over_a_sheet_on_the_floor_comes_down_beside_it(string name, int character)
    {
        using var toilet = new ToiletPlayer(character);
        var spray = ScenePlayer.Named<BottleOfSpray>(name);
        var sheet = toilet.UnrollSheet();
        DropReach.Drop(toilet, sheet.GameObject, new Vector3(2.5f, -11f, 0f));
        var above = sheet.Transform.Position + new Vector3(-spray.xOffsetOnMouseDrag, 3.5f - spray.yOffsetOnMouseDrag, 0f);
        DropReach.Drop(toilet, spray.GameObject, above);
        AssertBeside(toilet, spray, sheet, above);
    }

    /// <summary>
    /// A spray let go high over the shelf comes down on the shelf where it was let go: a sheet lying on the floor
    /// under the shelf is not in its way, so it is not moved aside onto the shelf's end or past it.
    /// </summary>
    [Theory]
    [InlineData("Lilac Spray", 3)]
    [InlineData("Mint Spray", 2)]
    public void A_spray_let_go_over_the_shelf_is_not_moved_aside_for_a_sheet_below_it(string name, int character)
    {
        using var toilet = new ToiletPlayer(character);
        var spray = ScenePlayer.Named<BottleOfSpray>(name);
        DropReach.Drop(toilet, toilet.UnrollSheet().GameObject, new Vector3(6f, -11f, 0f));
        var home = spray.Transform.Position;
        toilet.Press(home);
        toilet.Seconds(0.15f);
        toilet.DragAlong(8, home, new Vector3(home.X, 7f, 0f));
        float letGo = spray.Transform.Position.X;
        toilet.Lift();
        toilet.Seconds(3f);
        var at = spray.Transform.Position;
        Assert.True(MathF.Abs(at.X - letGo) < 0.1f && MathF.Abs(at.Y - home.Y) < 0.1f,
            $"the {name} let go high over the shelf at x {letGo} came down at {at}, not on the shelf at {home.Y}");
    }

    /// <summary>
    /// A sheet let go over a spray, on the shelf or on the floor, comes down beside it, not lying on its cap where
    /// moving the spray would drop the sheet into the toilet.
    /// </summary>
    [Theory]
    [InlineData("Lilac Spray", false, 1)]
    [InlineData("Mint Spray", false, 2)]
    [InlineData("Lilac Spray", true, 3)]
    [InlineData("Mint Spray", true, 4)]
    public void A_sheet_let_go_over_a_spray_comes_down_beside_it(string name, bool sprayOnFloor, int character)
    {
        using var toilet = new ToiletPlayer(character);
        var spray = ScenePlayer.Named<BottleOfSpray>(name);
        if (sprayOnFloor) DropReach.Drop(toilet, spray.GameObject, new Vector3(2f, -11f, 0f));
        // Just over its cap, high over it, and over the gap between the two; high over a spray on the floor is over
        // the toilet, which takes the sheet.
        foreach (var over in new[] { new Vector3(0f, 3f, 0f), new Vector3(0f, 9f, 0f), new Vector3(0.8f, 5f, 0f) })
        {
            if (sprayOnFloor && over.Y > 5f) continue;
            var sheet = toilet.UnrollSheet();
            var above = spray.Transform.Position + over - new Vector3(sheet.xOffsetOnMouseDrag, sheet.yOffsetOnMouseDrag, 0f);
            DropReach.Drop(toilet, sheet.GameObject, above);
            Assert.True(sheet && sheet.isEnabledControl, $"the sheet let go at {above} over {name} at {spray.Transform.Position} went into the toilet");
            foreach (var bottle in new[] { "Lilac Spray", "Mint Spray" }) AssertBeside(toilet, sheet, ScenePlayer.Named<BottleOfSpray>(bottle), above);
            EngineObject.Destroy(sheet.GameObject);
            toilet.Run.Frame();
        }
    }

    static void AssertBeside(ToiletPlayer toilet, MovableObject2D dropped, MovableObject2D under, Vector3 above)
    {
        Bounds mine = dropped.GetComponent<BoxCollider2D>()!.Bounds, theirs = under.GetComponent<BoxCollider2D>()!.Bounds;
        bool onIt = mine.Min.X < theirs.Max.X && mine.Max.X > theirs.Min.X && mine.Min.Y > theirs.Center.Y;
        Assert.False(onIt, $"{dropped.Name} let go over {under.Name} at {under.Transform.Position} stands on it at {dropped.Transform.Position}");
        var faults = DropReach.Faults(toilet, dropped, above).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
