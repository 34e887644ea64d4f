/*
 * Tries each toilet tool separately in the real scene, covering the stomach, paper, rope, sprays,
 * soap, towel and tap. Each test builds its own ToiletPlayer, moves the scripted finger through
 * it, and reads the outcome from the tool's component and the shared CurrentToiletState. Several
 * goals count only after the toilet was used, so tests either set that state by hand or leave it
 * unset to show that nothing counts. Sink room tools need GoTo first, which returns once the rooms
 * have swapped.
 */
using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes.Toilet;

/// <summary>The toilet scene's tools one by one, in the real scene.</summary>
public class ToiletToolsTests
{
    /// <summary>
    /// Skips the tummy taps by writing the state that ToiletPlayerState.Used looks for. It needs a
    /// live scene, so call it after the ToiletPlayer is created.
    /// </summary>
    static void UseToilet() => ToiletPlayer.Progress.state = CurrentToiletState.stateEnum.Paper;

    /// <summary>The tool, whether it lies in the sink room, and the character.</summary>
    public static TheoryData<string, bool, int> HeldTools => new()
    {
        { "Lilac Spray", false, 1 }, { "Mint Spray", false, 2 }, { Sheet, false, 3 }, { FlushHandle, false, 4 },
        { "Soap", true, 1 }, { "Towel", true, 2 },
    };

    /// <summary>
    /// A marker for the test data and messages, not an object's name: a case carrying it has to
    /// unroll a sheet before there is one to hold.
    /// </summary>
    const string Sheet = "a sheet of paper";
    const string FlushHandle = "Flush Handle";
    /// <summary>
    /// Found again at each read, because every test case has its own scene and its own button
    /// objects.
    /// </summary>
    static GameObject[] CornerButtons => [ScenePlayer.Find("Toilet Button"), ScenePlayer.Find("Sink Button"), ScenePlayer.Find("ExitButton")];

    /// <summary>
    /// A tool carried into every corner and edge of the screen stays whole on screen there and reaches it, and comes to
    /// rest there; the flush handle, held on its rope, stays whole wherever the finger pulls, and none is ever hidden
    /// under the corner buttons: it stops short of the corner below or beside them.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldTools))]
    public void A_tool_carried_into_the_screens_corners_and_edges_stays_whole_on_screen(string name, bool inSinkRoom, int character)
    {
        using var toilet = new ToiletPlayer(character);
        if (inSinkRoom) toilet.GoTo("Sink Button", toToilet: false);
        // The finger's start is taken from the tool after any room change and unrolling, so it
        // matches where the tool really lies when picked up.
        var tool = name == Sheet ? toilet.UnrollSheet().GameObject : ScenePlayer.Find(name);
        var finger = tool.Transform.Position;
        toilet.PickUp(tool.Name);
        toilet.CarryIntoEveryCornerAndEdge(finger, () => ScenePlayer.ShownPictures(tool), name, ridesBeside: name is FlushHandle or Sheet, settles: true, CornerButtons);
        toilet.Lift();
    }

    [Fact]
    public void A_tap_while_peeing_does_nothing_and_the_toilet_counts_as_used_only_once_the_last_push_has_ended()
    {
        using var toilet = new ToiletPlayer(1);
        var stomach = ToiletPlayer.Stomach;
        toilet.Tap(stomach.Transform.Position);
        Assert.True(stomach.peeingNow);
        // The first tap started the peeing, so this one must be ignored; pressCounter still at 0
        // shows that neither tap was counted as a push.
        toilet.Tap(stomach.Transform.Position);
        Assert.Equal(0, stomach.pressCounter);
        // Each counted push has to wait for the reminder animation, the sign that the stomach
        // accepts a tap again. The loop ends at the last press, before its sound has finished.
        while (stomach.pressCounter < stomach.pressCount)
        {
            Assert.True(toilet.Run.Until(() => stomach.playReminderAnimation, 5f), "the stomach waits for the next press");
            toilet.Tap(stomach.Transform.Position);
        }
        Assert.False(ToiletPlayerState.Used, "the last push is still sounding");
        // The limit is the last push's own sound length plus 0.1 seconds of slack, so a late
        // change of state fails as well as an early one.
        Assert.True(toilet.Run.Until(() => ToiletPlayerState.Used, stomach.timeOfCurrentSound + 0.1f), "the toilet counts as used when the push has ended");
        Assert.True(stomach.soundTimer >= stomach.timeOfCurrentSound);
    }

    [Fact]
    public void A_sheet_coming_out_cannot_be_taken_and_the_roll_gives_no_second_sheet_while_one_waits()
    {
        using var toilet = new ToiletPlayer(2);
        toilet.Tap("Paper Roll");
        // Stops as soon as the sheet exists, while it is still coming out, so that the press below
        // lands before initialCompleted is set.
        Assert.True(toilet.Run.Until(() => ToiletPlayer.Roll.paperSheet, 1f), "a sheet comes out");
        var sheet = ToiletPlayer.Roll.paperSheet!.GetComponent<SheetOfPaper>()!;
        toilet.Press(sheet.Transform.Position);
        Assert.False(sheet.isDraggingNow);
        toilet.Lift();
        Assert.True(toilet.Run.Until(() => sheet.initialCompleted, 3f), "the sheet finishes coming out");
        toilet.Tap("Paper Roll");
        // Gives a wrongly accepted second tap a full second to add another sheet to the list.
        toilet.Seconds(1f);
        Assert.Single(ToiletPlayer.Roll.paperSheetList);
    }

    [Fact]
    public void The_paper_goal_waits_until_no_taken_sheet_is_left_lying_about()
    {
        using var toilet = new ToiletPlayer(3);
        toilet.Tap("Paper Roll");
        Assert.True(toilet.Run.Until(() => ToiletPlayer.WaitingSheet() is not null, 3f));
        var lying = ToiletPlayer.WaitingSheet()!;
        // Taking the sheet and letting it go away from the toilet leaves it lying in the room, and
        // WaitingSheet no longer offers it to WipeAndFlushSheet.
        toilet.Press(lying.Transform.Position);
        toilet.Seconds(0.2f);
        toilet.Lift();
        UseToilet();
        // A taken sheet is the roll's newest until another comes: the roll feeds on a tap, then by itself.
        toilet.Tap("Paper Roll");
        for (int i = 0; i < 3; i++) toilet.WipeAndFlushSheet();
        toilet.Seconds(3f);
        // The count has reached the three sheets that meet the goal in the other tests, so only
        // the sheet left lying can be holding it back.
        Assert.Equal(3, ToiletPlayer.Roll.paperSheetCounter);
        Assert.False(ToiletPlayer.Progress.paper, "a taken sheet still lies in the room");
        EngineObject.Destroy(lying.GameObject);
        toilet.Seconds(0.1f);
        Assert.True(ToiletPlayer.Progress.paper);
    }

    [Fact]
    public void The_rope_stays_in_its_circle_flushes_once_a_hold_and_counts_only_after_the_toilet_was_used()
    {
        using var toilet = new ToiletPlayer(4);
        var rope = ScenePlayer.Named<ToiletRope>("Flush Handle");
        var centre = rope.radiusCenterObj!.Transform.Position;
        toilet.PickUp("Flush Handle");
        // One unbroken hold pulls far below the centre and then out to the side. The handle must
        // stay within its reach, with 0.001 allowed for rounding, and both stretches together may
        // sound only one flush.
        toilet.DragAlong(10, rope.Transform.Position, centre + new Vector3(0f, -9f, 0f), centre + new Vector3(6f, -2f, 0f));
        Assert.True(Vector2.Distance(rope.Transform.Position.XY(), centre.XY()) <= rope.ropeReachRadius + 1e-3f);
        Assert.Equal(1, ChannelShots.Count(AudioPlayer.instance!.sfxPlayer, rope.toiletFlushSound));
        toilet.Lift();
        // The flush was heard, but the toilet had not been used yet, so the goal stays unmet.
        Assert.False(ToiletPlayer.Progress.toiletFlush);
        Assert.True(ToiletPlayer.Emotions.IsAmazed());

        UseToilet();
        toilet.Tap(rope.Transform.Position);
        Assert.True(ToiletPlayer.Progress.toiletFlush, "a mere tap flushes once the toilet was used");
    }

    /// <summary>
    /// The handle pushed up toward the cistern, straight or to a side, and let go hangs again under the rope's entry
    /// where it was: it is never lifted to or past the entry, where the spring would fling it about above the rope.
    /// </summary>
    [Theory]
    [InlineData(0f, 8f)]
    [InlineData(2.1f, 8.3f)]
    [InlineData(-1.5f, 3f)]
    public void The_handle_pushed_up_and_let_go_hangs_again_under_the_rope(float x, float up)
    {
        using var toilet = new ToiletPlayer(1);
        var rope = ScenePlayer.Named<ToiletRope>("Flush Handle");
        // The resting place is noted before the handle is touched, since the end of the test
        // measures the return against it.
        var hangs = rope.Transform.Position;
        float entry = rope.ropeEntry!.Transform.Position.Y;
        toilet.PickUp("Flush Handle");
        toilet.DragAlong(6, hangs, hangs + new Vector3(x, up, 0f));
        float highest = rope.Transform.Position.Y;
        toilet.Lift();
        // Follows the released handle for 240 frames, four seconds at 60 a second, keeping its
        // greatest height so that a brief swing over the entry is caught even if it settles back.
        for (int frame = 0; frame < 240; frame++)
        {
            toilet.Run.Frame();
            highest = MathF.Max(highest, rope.Transform.Position.Y);
        }
        Assert.True(highest < entry, $"pushed up by ({x}, {up}), the handle rose to {highest:0.00}, at or over the rope's entry at {entry:0.00}");
        Assert.True(Vector3.Distance(rope.Transform.Position, hangs) < 0.3f, $"let go, the handle hangs at {rope.Transform.Position}, not back at {hangs}");
    }

    /// <summary>
    /// Three grips for each of four characters make twelve cases.
    /// </summary>
    public static TheoryData<int, float, float> PullsByCharacter()
    {
        var data = new TheoryData<int, float, float>();
        // Where on the handle the finger lands (a fraction of its half height) and which way it pulls (x of a 2-unit pull).
        foreach (var (grip, sideways) in new[] { (0.8f, 0f), (0f, -1.2f), (-0.8f, 0f) })
            for (int character = 1; character <= 4; character++) data.Add(character, grip, sideways);
        return data;
    }

    /// <summary>
    /// A child's pull of 2 units, wherever the finger lands on the handle and down or down toward the character,
    /// plays the flush and counts; while held the handle and its rope draw in front of the character and the sprays.
    /// </summary>
    [Theory]
    [MemberData(nameof(PullsByCharacter))]
    public void A_normal_pull_flushes_with_the_handle_in_front_of_the_character_and_the_sprays(int character, float grip, float sideways)
    {
        using var toilet = new ToiletPlayer(character);
        UseToilet();
        ToiletPlayer.Progress.paper = true;
        toilet.Seconds(1.5f);
        var rope = ScenePlayer.Named<ToiletRope>("Flush Handle");
        var picture = rope.GetComponent<SpriteRenderer>()!;
        // A grip of 0 is the handle's middle, and 0.8 lies four fifths of the way from there to
        // its top edge.
        var press = rope.Transform.Position + new Vector3(0f, grip * picture.Bounds.Extents.Y, 0f);
        // Solves for the downward part that keeps the pull 2 units long: sideways -1.2 gives -√(4
        // - 1.44) = -1.6, and sideways 0 gives -2. Sideways must stay between -2 and 2, or the
        // root is not a number.
        var pull = new Vector3(sideways, -MathF.Sqrt(4f - sideways * sideways), 0f);
        toilet.Press(press);
        toilet.DragAlong(12, press, press + pull);
        Assert.Equal(1, ChannelShots.Count(AudioPlayer.instance!.sfxPlayer, rope.toiletFlushSound));
        // Collects the highest sorting order among the character's pictures and both sprays. The
        // comparison has to come before the lift, as it is the held handle that must be in front.
        int front = 0;
        foreach (var part in CharacterCreator.instance!.character!.GetComponentsInChildren<SpriteRenderer>()) front = Math.Max(front, part.SortingOrder);
        foreach (var spray in new[] { "Lilac Spray", "Mint Spray" }) front = Math.Max(front, ScenePlayer.Named<SpriteRenderer>(spray).SortingOrder);
        Assert.True(picture.SortingOrder > front, $"the held handle draws at {picture.SortingOrder}, in front of {front}");
        Assert.True(ScenePlayer.Named<SpriteRenderer>("Flush Cord").SortingOrder > front, "the rope comes to the front with its handle");
        toilet.Lift();
        Assert.True(ToiletPlayer.Progress.toiletFlush);
        Assert.True(ToiletPlayer.Emotions.IsSmiling() || ToiletPlayer.Emotions.IsSmilingLoop(), "the character smiles at the flush");
    }

    /// <summary>While the soap foams, bubbles rise from the mouth in front of the face, the basin and the held soap, and burst in front of them too.</summary>
    [Fact]
    public void Bubbles_from_the_mouth_and_their_bursts_draw_in_front_of_the_face_the_basin_and_the_soap()
    {
        using var toilet = new ToiletPlayer(1);
        toilet.GoTo("Sink Button", toToilet: false);
        toilet.PickUp("Soap");
        // Read after the pick-up, so the order compared is that of the held soap rather than the
        // resting one.
        int front = ScenePlayer.Named<SpriteRenderer>("Soap").SortingOrder;
        foreach (var part in CharacterCreator.instance!.character!.GetComponentsInChildren<SpriteRenderer>()) front = Math.Max(front, part.SortingOrder);
        foreach (var part in ScenePlayer.Find("Basin").GetComponentsInChildren<SpriteRenderer>()) front = Math.Max(front, part.SortingOrder);
        var hand = ToiletPlayer.Hand(left: true);
        // Rubbing stops at the first bubble, so one is sure to exist when its sorting order is
        // read next.
        toilet.Rub(hand.Transform.Position, () => EngineObject.FindObjectOfType<Bubble>() is not null, 10f);
        Assert.True(EngineObject.FindObjectOfType<Bubble>()!.GetComponent<SpriteRenderer>()!.SortingOrder > front, "a rising bubble is seen over the face");
        Assert.True(toilet.Run.Until(() => EngineObject.FindObjectOfType<BubbleExplosion>() is not null, 10f), "a bubble bursts at the top");
        Assert.True(EngineObject.FindObjectOfType<BubbleExplosion>()!.GetComponent<SpriteRenderer>()!.SortingOrder > front, "its burst is seen too");
    }

    [Fact]
    public void Spraying_counts_only_after_the_toilet_was_used_and_the_second_bottle_feeds_the_main_one()
    {
        using var toilet = new ToiletPlayer(1);
        var main = ScenePlayer.Named<BottleOfSpray>("Lilac Spray");
        toilet.Spray(1f);
        // A whole second of spraying adds nothing to the timer while the toilet is unused.
        Assert.Equal(0f, main.toSprayTimer);
        UseToilet();
        toilet.PickUp("Mint Spray");
        toilet.Hold(1f);
        toilet.Lift();
        // One second with the second bottle shows up on the main bottle's timer; the range leaves
        // room for the frames spent picking up and letting go.
        Assert.InRange(main.toSprayTimer, 0.9f, 1.2f);
        // About one second is not enough for the goal, which the full visits reach with 2.7
        // seconds.
        Assert.False(ToiletPlayer.Progress.spray);
    }

    [Fact]
    public void Picking_up_the_soap_or_the_towel_closes_the_running_tap()
    {
        using var toilet = new ToiletPlayer(2);
        toilet.GoTo("Sink Button", toToilet: false);
        var tap = ToiletSinkTap.instance!;
        foreach (var tool in new[] { "Soap", "Towel" })
        {
            // The tap is opened again for each tool, because the tool before has closed it.
            toilet.Tap("Tap");
            Assert.True(tap.opened);
            toilet.PickUp(tool);
            Assert.False(tap.opened, $"the {tool} closed the tap");
            toilet.Lift();
            toilet.Seconds(1f);
        }
    }

    /// <summary>Every tool of both rooms shows in the hand the picture it shows where it rests, and again once back.</summary>
    [Fact]
    public void A_tool_looks_the_same_in_the_hand_as_where_it_rests()
    {
        using var toilet = new ToiletPlayer(1);
        // Compares the sprite object itself at rest, in the hand at the scene's origin, and three
        // seconds after release, so even an identical-looking copy would fail.
        void Check(string tool)
        {
            var picture = ScenePlayer.Named<SpriteRenderer>(tool);
            var resting = picture.Sprite;
            toilet.PickUp(tool);
            toilet.MoveTo(Vector3.Zero);
            toilet.Seconds(0.5f);
            Assert.Same(resting, picture.Sprite);
            toilet.Lift();
            toilet.Seconds(3f);
            Assert.Same(resting, picture.Sprite);
        }
        foreach (var tool in new[] { "Flush Handle", "Lilac Spray", "Mint Spray" }) Check(tool);
        // The sink tools are checked only after the room change, since the sink room is inactive
        // when the scene starts.
        toilet.GoTo("Sink Button", toToilet: false);
        foreach (var tool in new[] { "Soap", "Towel" }) Check(tool);
    }

    [Fact]
    public void Washing_before_the_toilet_was_used_does_not_count()
    {
        using var toilet = new ToiletPlayer(3);
        toilet.GoTo("Sink Button", toToilet: false);
        toilet.SoapHands();
        // Opens the tap directly because Rinse asserts that the hands become washed, which must
        // not happen here.
        toilet.Tap("Tap");
        toilet.Seconds(4f);
        Assert.Equal(0, ToiletPlayer.Hand(left: true).washedFoamCounter);
        Assert.False(ToiletPlayer.Progress.leftHandIsWahsed);
    }

    [Fact]
    public void A_towel_held_still_over_a_wet_hand_dries_nothing()
    {
        using var toilet = new ToiletPlayer(4);
        toilet.GoTo("Sink Button", toToilet: false);
        var wet = ToiletPlayer.Hand(left: true).wetPlace!.GetComponent<ParticleEmitter>()!;
        // Nothing was washed in this test, so the hand is made wet by setting its emitter's rate.
        wet.RateOverTime = 6f;
        toilet.PickUp("Towel");
        toilet.Seconds(0.5f);
        toilet.MoveTo(wet.Transform.Position + new Vector3(0f, 0.6f, 0f));
        // Read after the towel has arrived, so any drying done by the move itself is left out and
        // only the still hold is judged. The comparison is exact, so the slightest drying fails.
        float arrived = wet.RateOverTime;
        toilet.Hold(2f);
        Assert.Equal(arrived, wet.RateOverTime);
    }

    [Fact]
    public void Leaving_the_sink_room_with_the_tap_running_silences_and_shuts_it_and_the_basin_is_empty_on_return()
    {
        using var toilet = new ToiletPlayer(1);
        toilet.GoTo("Sink Button", toToilet: false);
        var tap = ToiletSinkTap.instance!;
        var loop = AudioPlayer.instance!.sfxLoopingPlayer2;
        toilet.Tap("Tap");
        toilet.Seconds(2f);
        Assert.Equal(tap.waterRunning, loop.Clip);
        // Confirms that water has gathered in the basin; without this, finding it empty on return
        // would prove nothing.
        Assert.True(tap.waterInTheSink!.Transform.Position.Y > tap.minWaterPos.Y);
        toilet.GoTo("Toilet Button", toToilet: true);
        Assert.Null(loop.Clip);
        Assert.False(tap.opened);
        // The tap's top must be turned back to its starting angle, compared to two decimals
        // because it is converted from a quaternion.
        Assert.Equal(tap.startRotation.Z, Quat.ToEuler(tap.sinkTapTop!.Transform.Rotation).Z, 2);
        toilet.GoTo("Sink Button", toToilet: false);
        Assert.Equal(tap.minWaterPos.Y, tap.waterInTheSink.Transform.Position.Y, 4);
    }
}
