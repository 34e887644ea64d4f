/*
 * Checks the way home of a tool that has been let go: eased or at a steady speed, direct or by way
 * of an intermediate point, and interrupted by a new press. Each test sets the tool's return
 * fields before the first frame, carries the tool off with a simulated finger, then steps the
 * clock until it arrives. Put-down clips are counted on the sound channel to show that a return
 * sounds once, at home and not on the way. Releasing already runs one frame of the return.
 */
using Sudsy.Content;

namespace Sudsy.Game.Tests.Kit;

public class ReturnableObjectTests
{
    /// <summary>
    /// Makes a tool resting at home with sorting order 5 and gives it its own sounds, returned too
    /// so that a test can count the plays.
    /// </summary>
    static (Returnable2DObject tool, ToolSounds sounds) Tool(Vector3 home)
    {
        var sounds = new ToolSounds();
        var tool = KitParts.DraggedTool<Returnable2DObject>("tool", DragFixture.Square(2f), home, 5);
        sounds.GiveTo(tool);
        return (tool, sounds);
    }

    /// <summary>Picks the tool up, carries it to the point and lets go there.</summary>
    static void CarryAndRelease(KitStage stage, MovableObject2D tool, Vector3 to)
    {
        DragFixture.PickUp(stage, tool);
        stage.MoveTo(to);
        stage.Release();
    }

    /// <summary>Taken again on its way home, while it still shrinks or once it has, it grows in the hand as one taken from its rest does.</summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.2f)]
    public void Taken_again_while_flying_home_it_grows_in_the_hand(float afterRelease)
    {
        using var stage = new KitStage();
        var (tool, _) = Tool(Vector3.Zero);
        tool.isReturnableWithLerp = true;
        tool.returnMultiplyer = ToolPresets.HomePace;
        tool.isScalingOnPressNRelease = true;
        tool.inAirScale = new Vector3(ToolPresets.PressScale, ToolPresets.PressScale, 1f);
        tool.scaleSpeed = 2f;
        stage.Run.Frame();
        // Let go about 11.7 units from home, the tool is still flying at both delays, which the
        // check on lerpEnd confirms before the second press.
        CarryAndRelease(stage, tool, new Vector3(6f, 10f, 0f));
        stage.Run.Seconds(afterRelease);
        Assert.False(tool.lerpEnd, "it is still on its way home");

        // Presses where the tool is at this moment, because it is moving and no longer lies at the
        // release point.
        stage.Press(tool.Transform.Position);
        stage.Run.Seconds(0.5f);
        Assert.Equal(tool.inAirScale, tool.Transform.LocalScale);
    }

    [Fact]
    public void Released_five_units_away_it_glides_home_in_a_fifth_of_a_second_slowing_down_with_one_put_down_sound()
    {
        using var stage = new KitStage();
        var (tool, sounds) = Tool(Vector3.Zero);
        tool.isReturnableWithLerp = true;
        tool.Transform.EulerAngles = Vector3.Zero;
        stage.Run.Frame();

        DragFixture.PickUp(stage, tool);
        Assert.Equal(1, sounds.PickUps);
        stage.MoveTo(new Vector3(5f, 0f, 0f));
        stage.Release();
        // Starts at 1, and the list with one step, because the release has already moved the tool
        // for a frame.
        int frames = 1;
        var steps = new List<float> { 5f - tool.Transform.Position.X };
        // The cap of 60 frames ends the loop if the tool never gets home, and the count below then
        // fails.
        while (tool.Transform.Position.X > 0f && frames < 60)
        {
            float before = tool.Transform.Position.X;
            stage.Run.Frame();
            frames++;
            steps.Add(before - tool.Transform.Position.X);
        }

        Assert.Equal(12, frames); // 0.2 s at 60 frames a second
        Assert.Equal(Vector3.Zero, tool.Transform.Position);
        // Each step must be shorter than the one before; the last is left out, as it is whatever
        // remains to reach home exactly.
        for (int i = 1; i < steps.Count - 1; i++) Assert.True(steps[i] < steps[i - 1], $"step {i} is no slower than the one before");
        Assert.True(tool.lerpEnd && tool.playedSoundOnFullBack);
        // Waits on after the arrival, so that a put-down sound repeated at home would be counted.
        stage.Run.Seconds(0.5f);
        Assert.Equal(1, sounds.PutDowns);
    }

    [Fact]
    public void A_leg_whose_ends_differ_only_in_depth_ends_at_once_instead_of_losing_the_tool()
    {
        using var stage = new KitStage();
        var (tool, sounds) = Tool(new Vector3(2f, 3f, 0f));
        tool.isReturnableWithLerp = true;
        tool.justZSortingOrder = true; // held at depth -5, so it is let go right over home but 5 units nearer
        stage.Run.Frame();
        DragFixture.PickUp(stage, tool);
        stage.MoveTo(new Vector3(2f, 3f, 0f));
        Assert.Equal(-5f, tool.Transform.Position.Z);

        // A paused clock leaves the return timer at 0, where the eased progress of a zero-length leg is 0 / 0.
        Time.TimeScale = 0f;
        try
        {
            // The release runs its frame with no time passing, so the leg has to end by its zero
            // length in x and y and not by its timer.
            stage.Release();
            // A position spoilt by 0 / 0 would be NaN, which equals nothing, so this comparison
            // would fail.
            Assert.Equal(new Vector3(2f, 3f, 0f), tool.Transform.Position);
        }
        finally { Time.TimeScale = 1f; }
        stage.Run.Frame();
        Assert.Equal(1, sounds.PutDowns);
    }

    /// <summary>
    /// Counts the calls of the hook that follows the restoring of the draw order, to show that it
    /// runs once per return.
    /// </summary>
    sealed class CountingTool : Returnable2DObject
    {
        public int restored;
        public override void AfterDefaultSortingOrderAppliedAction() => restored++;
    }

    [Fact]
    public void With_an_intermediate_point_it_goes_there_first_restores_its_draw_order_and_sounds_only_at_home()
    {
        using var stage = new KitStage();
        var sounds = new ToolSounds();
        var tool = KitParts.DraggedTool<CountingTool>("tool", DragFixture.Square(2f), Vector3.Zero, 5);
        sounds.GiveTo(tool);
        tool.isReturnableWithLerp = true;
        tool.needToPartialyReturn = true;
        tool.partialyReturnPosition = new Vector3(0f, 6f, 0f);
        // Only the arrival at the intermediate point may restore the order; with the mouse-up
        // restore on, the check for 105 after the release would fail.
        tool.needToRestoreSortingOrderOnMouseUp = false;
        tool.needToRestoreSortingOrderOnPartialyBack = true;
        var renderer = tool.GetComponent<SpriteRenderer>()!;
        stage.Run.Frame();
        Assert.Equal(-5f, tool.partialyReturnPosition.Z); // the point lies at the held depth

        CarryAndRelease(stage, tool, new Vector3(5f, 6f, 0f));
        // The order is still the raised one, 100 above the resting 5.
        Assert.Equal(105, renderer.SortingOrder);
        Assert.True(stage.Run.Until(() => tool.partialyReturned, 1f));
        Assert.Equal(5, renderer.SortingOrder);
        Assert.Equal(1, tool.restored);
        Assert.Equal(0, sounds.PutDowns);
        // Compares x and y alone, since the point was moved to the held depth, and allows a small
        // distance around it.
        Assert.True(Vector2.Distance(new Vector2(0f, 6f), tool.Transform.Position.XY()) < 0.1f);

        Assert.True(stage.Run.Until(() => tool.lerpEnd, 1f));
        Assert.Equal(Vector3.Zero, tool.Transform.Position);
        Assert.Equal(1, sounds.PutDowns);
    }

    [Fact]
    public void The_steady_return_is_stopped_by_a_new_press_and_sounds_once_at_home()
    {
        using var stage = new KitStage();
        var (tool, sounds) = Tool(Vector3.Zero);
        tool.isReturnableWithTowards = true;
        tool.returnSpeedWithMoveTowards = 10f;
        stage.Run.Frame();

        CarryAndRelease(stage, tool, new Vector3(6f, 0f, 0f));
        stage.Run.Seconds(0.25f);
        float caught = tool.Transform.Position.X;
        // At 10 units a second, 0.25 s covers 2.5 units, so the tool is near 3.5, or a frame's
        // 0.17 further when the release frame counts.
        Assert.InRange(caught, 2.9f, 3.6f);
        DragFixture.PickUp(stage, tool);
        stage.Release();
        // The tool is let go where it was caught, so the press did stop the first return.
        Assert.Equal(caught, tool.lastPositionOnHand.X, 2);

        // The remaining way takes its length divided by 10, for example 0.35 s from 3.5 units,
        // with 0.05 s to spare.
        stage.Run.Seconds(caught / 10f + 0.05f);
        Assert.True(tool.Transform.Position.Length() < 1e-4f);
        stage.Run.Seconds(0.5f);
        // The interrupted return made no sound; only the completed one did.
        Assert.Equal(1, sounds.PutDowns);
    }

    /// <summary>Resting tilted by 20°, held at 60° and drawn above the room, let go 8 units from home.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_tool_let_go_arrives_home_at_its_resting_angle_and_draw_order(bool turnsWhileReturning, bool sortedByDepth)
    {
        using var stage = new KitStage();
        var (tool, _) = Tool(new Vector3(0f, 0f, 2f));
        tool.Transform.EulerAngles = new Vector3(0f, 0f, 20f);
        tool.isReturnableWithLerp = true;
        tool.needToRotateOnMouseDown = true;
        tool.rotationOnMouseDown = new Vector3(0f, 0f, 60f);
        tool.needToRotateOnReturnWithLerp = turnsWhileReturning;
        tool.justZSortingOrder = sortedByDepth;
        tool.needToRestoreSortingOrderOnMouseUp = false;
        tool.needToRestoreSortingOrderOnFullBack = true;
        var renderer = tool.GetComponent<SpriteRenderer>()!;
        stage.Run.Frame();
        // Taken after the first frame and before the press, this is the angle the tool has to come
        // back to.
        var rest = tool.Transform.Rotation;

        CarryAndRelease(stage, tool, new Vector3(8f, 0f, 0f));
        // 20° and 60° lie 40° apart, and the dot product is the cosine of half of that, about
        // 0.94. Staying under 0.99 means more than 16° of tilt is left after the release frame.
        Assert.True(Quaternion.Dot(rest, tool.Transform.Rotation) < 0.99f, "the tool is tilted as it leaves the finger");
        // A depth-sorted tool keeps sorting order 5 in the hand, so its raised state shows in z
        // instead.
        if (sortedByDepth) Assert.True(tool.Transform.Position.Z < 0f, "the tool sets off from its held depth, nearer than home");
        else Assert.Equal(105, renderer.SortingOrder);
        Assert.True(stage.Run.Until(() => tool.lerpEnd, 1f), "the tool came home");

        Assert.Equal(rest, tool.Transform.Rotation);
        Assert.Equal(new Vector3(0f, 0f, 2f), tool.Transform.Position);
        Assert.Equal(5, renderer.SortingOrder);
        // Runs on after the arrival to show that nothing turns the tool away from its resting
        // angle again.
        stage.Run.Seconds(0.5f);
        Assert.Equal(rest, tool.Transform.Rotation);
    }
}
