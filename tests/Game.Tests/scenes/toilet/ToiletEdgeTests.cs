/*
 * Drives the toilet scene through ToiletPlayer into states beside the usual course of play: extra
 * presses, an early flush, a finger sliding off a button, a doubled room change, a missing
 * reference. Some tests act only by finger; others write the progress flags or fields directly and
 * then run frames, since the scene's reaction shows only after it has updated. The button tests
 * read the outcome from scale, particle emission and which room is active.
 */
namespace Sudsy.Game.Tests.Scenes.Toilet;

/// <summary>The toilet scene's rules that a child can run into off the shortest path.</summary>
public class ToiletEdgeTests
{
    [Fact]
    public void More_presses_than_push_clips_still_empty_the_stomach()
    {
        using var toilet = new ToiletPlayer(1);
        var stomach = ToiletPlayer.Stomach;
        // Pins the premise: with three clips, presses four and five have none of their own, and
        // indexing clips by press number would run past the array.
        Assert.Equal(3, stomach.stomachPushSounds.Length);
        stomach.pressCount = 5;
        toilet.EmptyStomach();
        Assert.Equal(5, stomach.pressCounter);
    }

    [Fact]
    public void A_used_sheet_dropped_down_the_toilet_before_it_was_used_does_not_count()
    {
        using var toilet = new ToiletPlayer(2);
        toilet.Tap("Paper Roll");
        var sheet = toilet.WipeAndFlushSheet();
        Assert.True(sheet.isUsed);
        // A destroyed engine object tests as false, so this waits for the sheet to be gone.
        Assert.True(toilet.Run.Until(() => !sheet, 3f), "the sheet went down the toilet");
        // Being marked used and going down the toilet is not enough to count a sheet.
        Assert.Equal(0, ToiletPlayer.Roll.paperSheetCounter);
        Assert.True(ToiletPlayer.Emotions.IsLeanBackwards());
    }

    /// <summary>A finger that left the button draws no curtains, even when it comes back onto it to let go.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finger_that_left_a_room_button_brings_its_size_back_and_draws_no_curtains(bool comesBack)
    {
        using var toilet = new ToiletPlayer(3);
        // The global:: prefix is needed because inside this namespace plain Sink would mean the
        // sibling namespace Scenes.Sink, not the component.
        var button = ScenePlayer.Named<global::Sink>("Sink Button");
        var at = button.Transform.Position;
        toilet.Press(at);
        toilet.Seconds(0.6f);
        Assert.True(button.Transform.LocalScale.X < 0.85f, "a pressed button shrinks");
        toilet.MoveTo(at + new Vector3(0f, -4f, 0f));
        toilet.Seconds(0.1f);
        // Coming back must not arm the button again: the lift then happens right on it, and the
        // room still has to stay.
        if (comesBack) toilet.MoveTo(at);
        toilet.Lift();
        toilet.Seconds(1.5f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 2);
        Assert.True(ToiletPlayer.Rooms.toiletScene);
    }

    [Fact]
    public void A_second_close_request_while_the_curtains_close_swaps_the_rooms_once()
    {
        using var toilet = new ToiletPlayer(4);
        toilet.Tap("Sink Button");
        // The second tap comes while the first change is under way. Were both carried out, two
        // swaps would end in the toilet room again, so ending in the sink room shows there was
        // one.
        toilet.Tap("Toilet Button");
        toilet.Seconds(2f);
        Assert.False(ToiletPlayer.Rooms.toiletScene);
        Assert.True(ToiletPlayer.Rooms.sinkRootObj!.ActiveSelf);
        Assert.False(ToiletPlayer.Rooms.toiletRootObj!.ActiveSelf);
    }

    [Fact]
    public void The_sink_button_drips_while_only_the_hands_remain_and_stops_once_they_are_done()
    {
        using var toilet = new ToiletPlayer(1);
        var sink = ScenePlayer.Named<global::Sink>("Sink Button");
        var progress = ToiletPlayer.Progress;
        toilet.Seconds(0.5f);
        Assert.False(sink.particleSys!.EmissionEnabled);
        // Sets the toilet's work as done, leaving the four hand flags as the only work open.
        progress.state = CurrentToiletState.stateEnum.Paper;
        progress.paper = progress.toiletFlush = progress.spray = true;
        toilet.Run.Frame();
        Assert.True(sink.particleSys.EmissionEnabled);
        // Three of the four hand flags are set, and one wet hand is enough to keep the drip going.
        progress.leftHandIsWahsed = progress.rightHandIsWashed = progress.leftHandIsDry = true;
        toilet.Run.Frame();
        Assert.True(sink.particleSys.EmissionEnabled);
        progress.rightHandIsDry = true;
        toilet.Run.Frame();
        Assert.False(sink.particleSys.EmissionEnabled);
    }

    [Fact]
    public void A_hand_without_its_wet_place_is_reported_when_the_sink_room_opens()
    {
        // Capturing starts before the scene is built and, as usings are disposed in reverse order,
        // ends after the scene is gone.
        using var log = new LogCapture();
        using var toilet = new ToiletPlayer(2);
        // Cleared before the room change, as the report comes when the sink room opens; the right
        // hand keeps its place and must stay out of the log.
        ToiletPlayer.Hand(left: true).wetPlace = null;
        toilet.GoTo("Sink Button", toToilet: false);
        Assert.True(log.Contains("Left Hand: no wet place"));
        Assert.False(log.Contains("Right Hand: no wet place"));
    }

    /// <summary>Toilet work done, hands done: whether the toilet button and the sink button pulse.</summary>
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, false)]
    [InlineData(false, true, true, false)]
    public void The_room_buttons_pulse_toward_the_work_left(bool toiletDone, bool handsDone, bool toiletPulses, bool sinkPulses)
    {
        // The sink button pulses in just one case, toilet work done and hands not. In the other
        // three the toilet button does, even with everything done.
        using var toilet = new ToiletPlayer(3);
        var progress = ToiletPlayer.Progress;
        if (toiletDone)
        {
            progress.state = CurrentToiletState.stateEnum.Paper;
            progress.paper = progress.toiletFlush = progress.spray = true;
        }
        if (handsDone) progress.leftHandIsWahsed = progress.rightHandIsWashed = progress.leftHandIsDry = progress.rightHandIsDry = true;
        var toiletButton = ScenePlayer.Named<global::Toilet>("Toilet Button");
        var sinkButton = ScenePlayer.Named<global::Sink>("Sink Button");
        // The resting scales are read before any time runs; a pulse is then any difference from
        // them after 0.3 s.
        var toiletBefore = toiletButton.pulsingPicture!.LocalScale;
        var sinkBefore = sinkButton.pulsingPicture!.LocalScale;
        toilet.Seconds(0.3f);
        Assert.Equal(toiletPulses, toiletButton.pulsingPicture.LocalScale != toiletBefore);
        Assert.Equal(sinkPulses, sinkButton.pulsingPicture.LocalScale != sinkBefore);
    }
}
