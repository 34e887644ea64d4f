/*
 * Drives a draggable tool with simulated fingers and checks how it follows, stays on screen,
 * sorts, scales, rubs targets and runs its rubbing sound. A test builds a KitStage, sets the
 * tool's fields and runs one frame before the first touch. Presses, moves and releases on the
 * stage advance the clock themselves, so the expected numbers count those frames too, at 60 frames
 * a second. The world seen is 16 by 24 units on 640 by 960 pixels, which makes 40 pixels a unit.
 */
namespace Sudsy.Game.Tests.Kit;

public class MovableObjectTests
{
    /// <summary>
    /// Compares to three decimals, since positions that went through screen pixels and back carry
    /// rounding errors.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }

    [Fact]
    public void A_press_glides_the_tool_to_the_finger_then_it_follows_exactly_with_its_offset()
    {
        using var stage = new KitStage();
        var start = new Vector3(0f, -6f, 0f);
        var tool = DragFixture.Tool(start);
        tool.xOffsetOnMouseDrag = 1f;
        tool.yOffsetOnMouseDrag = 0.5f;
        var offset = new Vector3(1f, 0.5f, 0f);
        stage.Run.Frame();

        stage.Press(start);
        // The glide lasts 0.1 s, or 6 frames, and the press has already run one of them: a sixth
        // of the way from (0, -6) to (1, -5.5).
        Near(Vector3.Lerp(start, start + offset, 1f / 6f), tool.Transform.Position);
        var during = new Vector3(3f, 4f, 0f);
        stage.MoveTo(during);
        // The glide's target is now at y 4.5, so a tool that jumped to the finger would already be
        // above 0.
        Assert.True(tool.Transform.Position.Y < 0f, "a drag during the glide only moves its target");
        stage.Run.Seconds(0.1f);
        Near(during + offset, tool.Transform.Position);

        var after = new Vector3(-2f, 1f, 0f);
        stage.MoveTo(after);
        // With the glide over, a single move is enough to land exactly on finger plus offset, here
        // (-1, 1.5).
        Near(after + offset, tool.Transform.Position);
        Assert.False(tool.needToFollowSmoothly);
    }

    /// <summary>Pulled past a corner (-1 or 1 in x and y), a tool stays whole on screen with its picture's edges there.</summary>
    [Theory]
    [InlineData(0f, 0f, -3f, -3f, -1, -1)]
    [InlineData(640f, 960f, 3f, 3f, 1, 1)]
    [InlineData(600f, 20f, 5f, -2f, 1, -1)]
    public void The_tool_stays_inside_the_screens_world_rectangle(float screenX, float screenY, float offsetX, float offsetY, int sideX, int sideY)
    {
        using var stage = new KitStage();
        var tool = DragFixture.Tool(Vector3.Zero);
        tool.xOffsetOnMouseDrag = offsetX;
        tool.yOffsetOnMouseDrag = offsetY;
        stage.Run.Frame();
        DragFixture.PickUp(stage, tool);

        // Finger and offset together aim past the corner: (600, 20) is the world point (7, -11.5),
        // and the offset (5, -2) takes it to (12, -13.5), outside the corner at (8, -12).
        stage.Run.Move(new Vector2(screenX, screenY));
        stage.Run.Frame();

        var picture = tool.GetComponent<SpriteRenderer>()!.Bounds;
        // The side's sign picks which edge of the picture is compared, so the test holds for the
        // picture's bounds and not for the tool's centre.
        Near(new Vector3(8f * sideX, 12f * sideY, 0f), new Vector3(sideX < 0 ? picture.Min.X : picture.Max.X, sideY < 0 ? picture.Min.Y : picture.Max.Y, 0f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_held_tool_draws_above_the_rest_by_sorting_order_or_by_depth(bool justZ)
    {
        using var stage = new KitStage();
        var tool = DragFixture.Tool(new Vector3(0f, 0f, 2f), sortingOrder: 5);
        tool.inAirSortingOrder = 50;
        tool.justZSortingOrder = justZ;
        var renderer = tool.GetComponent<SpriteRenderer>()!;
        stage.Run.Frame();

        DragFixture.PickUp(stage, tool);
        // Sorting by depth leaves the order at 5 and brings the tool to z -5; sorting by order
        // does the reverse and keeps z at 2.
        Assert.Equal(justZ ? 5 : 50, renderer.SortingOrder);
        Assert.Equal(justZ ? -5f : 2f, tool.Transform.Position.Z);
        Assert.True(tool.isDraggingNow);

        stage.Release();
        Assert.Equal(5, renderer.SortingOrder);
        // Letting go gives back the sorting order, but a depth-sorted tool of this kind stays at
        // its held depth.
        Assert.Equal(justZ ? -5f : 2f, tool.Transform.Position.Z);
        Assert.False(tool.isDraggingNow);
    }

    [Fact]
    public void A_tool_that_scales_on_press_grows_while_held_and_shrinks_back_after()
    {
        using var stage = new KitStage();
        var tool = DragFixture.Tool(Vector3.Zero);
        tool.isScalingOnPressNRelease = true;
        tool.inAirScale = new Vector3(1.2f, 1.2f, 1f);
        tool.scaleSpeed = 1f;
        stage.Run.Frame();

        DragFixture.PickUp(stage, tool);
        stage.Run.Seconds(0.3f);
        // Exact equality holds only if the growth ends on the target scale itself, without
        // overshooting or stopping just short.
        Assert.Equal(tool.inAirScale, tool.Transform.LocalScale);
        Assert.False(tool.needToScaleUp);

        stage.Release();
        stage.Run.Seconds(0.3f);
        Assert.Equal(Vector3.One, tool.Transform.LocalScale);
    }

    /// <summary>The finger rests 10 frames after the pick-up, rubs 5 frames of 20 pixels, then rests 3 frames.</summary>
    [Theory]
    [InlineData(true, 0f, false, 8)]
    [InlineData(true, 0f, true, 1)]
    [InlineData(true, 50f, false, 6)]
    [InlineData(false, 50f, false, 1)]
    [InlineData(false, 30f, false, 2)]
    public void First_principle_adds_the_fingers_screen_distance_over_a_target(bool toEnd, float threshold, bool oneTime, int expectedWipes)
    {
        using var stage = new KitStage();
        var (tool, target) = DragFixture.RubbingPair(newPrinciple: false);
        tool.needToAcculumateDistanceToEnd = toEnd;
        tool.distanceToBeAccumulated = threshold;
        tool.forOneTimeCheckWipe = oneTime;
        tool.canBeUsed = true;
        stage.Run.Frame();

        stage.Press(tool.Transform.Position);
        stage.Run.Frames(10);
        // Even a threshold of 0 gives no wipe at rest, because the distance has to exceed the
        // threshold and not merely equal it.
        Assert.Equal(0, target.wipes);
        Assert.False(tool.isUsed);

        DragFixture.Slide(stage, tool, new Vector3(0.5f, 0f, 0f), 5);
        stage.Run.Frames(3);

        // With toEnd the sum is kept, so wipes repeat each frame once it is passed: for 50 the
        // sums 20, 40, 60, 80, 100 pass at the third frame, giving 3 wipes and 3 more at rest.
        // Without toEnd a wipe restarts the sum: for 30 the second and fourth frames fire, giving
        // 2.
        Assert.Equal(expectedWipes, target.wipes);
        Assert.True(tool.isUsed);
    }

    [Fact]
    public void Second_principle_fires_once_the_tool_has_travelled_more_than_three_units_over_targets()
    {
        using var stage = new KitStage();
        var (tool, target) = DragFixture.RubbingPair(newPrinciple: true);
        stage.Run.Frame();
        DragFixture.PickUp(stage, tool);

        // Six steps of 0.5 make exactly 3 units, which is not yet more than 3; the seventh step
        // fires and empties the sum.
        DragFixture.Slide(stage, tool, new Vector3(0.5f, 0f, 0f), 6);
        Assert.Equal(0, target.wipes);
        Assert.Equal(3f, tool.distanceAccumulated, 4);

        DragFixture.Slide(stage, tool, new Vector3(0.5f, 0f, 0f), 1);
        Assert.Equal(1, target.wipes);
        Assert.Equal(0f, tool.distanceAccumulated);

        stage.Run.Frames(10);
        Assert.Equal(0f, tool.distanceAccumulated);
        // Moving back the other way counts just the same, since distance is summed without a sign.
        DragFixture.Slide(stage, tool, new Vector3(-0.5f, 0f, 0f), 7);
        Assert.Equal(2, target.wipes);
    }

    [Fact]
    public void The_rubbing_loop_stops_a_tenth_of_a_second_after_rest_and_resumes_where_it_stopped()
    {
        using var stage = new KitStage();
        var (player, tool) = DragFixture.RubbingToolWithLoop();
        var loop = player.sfxLoopingPlayer;
        stage.Run.Frame();
        DragFixture.PickUp(stage, tool);
        Assert.Null(loop.Clip);

        DragFixture.Slide(stage, tool, new Vector3(0.2f, 0f, 0f), 10);
        Assert.Same(tool.brushingSound, loop.Clip);
        Assert.True(loop.IsPlaying && loop.Loop);

        stage.Run.Frames(3);
        DragFixture.Slide(stage, tool, new Vector3(0f, 0.2f, 0f), 2);
        Assert.True(loop.IsPlaying, "a rest shorter than a tenth of a second keeps the loop");
        float playedBeforeRest = loop.Time;
        // About 15 frames have sounded, 10 of rubbing, 3 of rest and 2 more of rubbing, which is
        // 0.25 s.
        Assert.InRange(playedBeforeRest, 0.2f, 0.3f);

        // Six frames of rest are 0.1 s, the limit itself, and the loop still plays; two more take
        // it past.
        stage.Run.Frames(6);
        Assert.True(loop.IsPlaying);
        stage.Run.Frames(2);
        Assert.Null(loop.Clip);
        Assert.False(loop.Loop);
        // The loop kept sounding through the rest until it was stopped, at most 8 frames or 0.133
        // s later.
        Assert.InRange(tool.brushingSoundLastTime, playedBeforeRest, playedBeforeRest + 0.15f);

        DragFixture.Slide(stage, tool, new Vector3(0.2f, 0f, 0f), 1);
        Assert.Same(tool.brushingSound, loop.Clip);
        // Resuming continues from the remembered time, with room for the one frame played since; a
        // restart would be near 0.
        Assert.InRange(loop.Time, tool.brushingSoundLastTime, tool.brushingSoundLastTime + 0.02f);

        stage.Release();
        stage.Run.Seconds(0.12f);
        Assert.Null(loop.Clip);
    }

    [Fact]
    public void A_tool_put_away_while_rubbing_takes_its_loop_with_it()
    {
        using var stage = new KitStage();
        var (player, tool) = DragFixture.RubbingToolWithLoop();
        stage.Run.Frame();
        DragFixture.PickUp(stage, tool);
        DragFixture.Slide(stage, tool, new Vector3(0.2f, 0f, 0f), 5);
        stage.Run.Frames(2);
        Assert.Same(tool.brushingSound, player.sfxLoopingPlayer.Clip);

        // The tool goes away while its loop still sounds, so both the clip and the loop flag on
        // the shared player must be cleared.
        tool.GameObject.SetActive(false);
        stage.Run.Seconds(0.5f);

        Assert.Null(player.sfxLoopingPlayer.Clip);
        Assert.False(player.sfxLoopingPlayer.Loop);
    }
}
