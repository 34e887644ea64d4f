/*
 * Covers the tasks around the face: teeth, nose, cotton pads and tissues, plus how the hands and
 * the nose drip line up with the character. Each test builds its own SinkPlayer, and the static
 * lookups on that class then find the objects of the running scene. In the teeth and drip tests
 * the condition given to ScrubTeeth doubles as a probe: it is evaluated before each finger move,
 * so it can record or assert on the scene while the brush works.
 */
namespace Sudsy.Game.Tests.Scenes.Sink;

public class SinkFaceTests
{
    [Fact]
    public void A_bare_brush_on_the_teeth_angers_the_character_at_most_once_every_two_seconds()
    {
        using var sink = new SinkPlayer(1);
        int angers = 0;
        bool was = false;
        // Returning false keeps the brush going for the full 5 seconds, and expectDone is off
        // because the condition is never met. Only a change from calm to angry is counted, so one
        // long anger counts once.
        sink.ScrubTeeth(() =>
        {
            bool now = SinkPlayer.Brush.angryNow;
            if (now && !was) angers++;
            was = now;
            return false;
        }, maxSeconds: 5f, expectDone: false);
        // With two seconds between them, angers could start at about 0, 2 and 4 seconds, which
        // makes three the most that fit in 5 seconds.
        Assert.InRange(angers, 1, 3);
        Assert.Equal(0, SinkPlayer.Teeth.timerToClean);
    }

    [Fact]
    public void The_teeth_whiten_by_at_most_a_step_of_0_15_every_half_second_however_fast_the_brush_scrubs()
    {
        using var sink = new SinkPlayer(2);
        sink.PutPasteOnBrush();
        // One red value is kept per check, so the index serves as a frame number. ScrubTeeth
        // checks once more after its loop, which repeats the last sample and can only make the
        // final window a frame shorter.
        var reds = new List<float>();
        sink.ScrubTeeth(() =>
        {
            reds.Add(SinkPlayer.Teeth.ColourOf(0).R);
            return SinkPlayer.States.washedTeeths;
        });
        // The script runs at 60 frames a second, so 30 samples span half a second.
        const int halfSecond = 30;
        // The window slides one frame at a time, so a rise from 0.30 to 0.45 passes wherever it
        // starts, while two steps within 30 frames fail. The extra 1e-4 absorbs float rounding.
        for (int i = 0; i + halfSecond < reds.Count; i++)
            Assert.True(reds[i + halfSecond] - reds[i] <= 0.15f + 1e-4f, $"whitened {reds[i + halfSecond] - reds[i]} in half a second");
        Assert.True(reds[^1] >= 0.85f);
        sink.Lift();
        // Brushing may stop at 0.85, and the remaining whitening up to exactly 1 has to happen
        // without the brush.
        sink.Seconds(5f);
        Assert.Equal(1f, SinkPlayer.Teeth.ColourOf(0).R);
        Assert.False(SinkPlayer.Teeth.needToClean);
    }

    /// <summary>
    /// The second value is the lower row's index in teethList, which differs between characters.
    /// The upper row is then 1 minus it.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void Each_row_of_teeth_is_its_own_tooth_shown_with_the_open_mouth_and_whitened_by_the_brush(int character, int lowerEntry)
    {
        using var sink = new SinkPlayer(character);
        var teeth = SinkPlayer.Teeth.teethList;
        Assert.Equal(2, teeth.Count);
        SpriteRenderer Row(int i) => teeth[i].GetComponent<SpriteRenderer>()!;
        Assert.Equal("sink/teeth_lower", Row(lowerEntry).Sprite!.Name);
        Assert.Equal("sink/teeth_upper", Row(1 - lowerEntry).Sprite!.Name);
        Assert.False(Row(0).Enabled || Row(1).Enabled);
        sink.PutPasteOnBrush();
        bool bothShown = false;
        sink.ScrubTeeth(() =>
        {
            // Both rows must be enabled in the same frame. The flag stays set after that, since
            // the mouth may shut again before the scrubbing ends.
            bothShown |= Row(0).Enabled && Row(1).Enabled;
            return SinkPlayer.States.washedTeeths;
        });
        Assert.True(bothShown, "both rows show while the mouth is open for the brush");
        for (int i = 0; i < 2; i++) Assert.True(SinkPlayer.Teeth.ColourOf(i).G >= 0.85f, $"tooth {i} whitened");
    }

    /// <summary>The hands at the basin are drawn in front of the character: each palm covers the end of its own arm, resting and raised.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_hand_at_the_basin_sits_on_the_end_of_its_arm_resting_and_raised(int character)
    {
        using var sink = new SinkPlayer(character);
        var places = CharacterPlaces.instance!;
        void EndsUnderHands(string pose)
        {
            foreach (var (hand, arm) in new[] { (SinkPlayer.LeftHand, places.leftArm!), (SinkPlayer.RightHand, places.rightArm!) })
            {
                // The wrist is looked up below the arm by the arm's own name with "arm" replaced
                // by "hand", so renaming one without the other breaks this lookup.
                var wrist = arm.FindDeep(arm.Name.Replace("arm", "hand"))!.Position;
                // The collider is found by the hand's name as well, for example "Left Hand Dirt
                // Collider".
                var palm = ScenePlayer.Named<BoxCollider2D>(hand.Name + " Dirt Collider").Bounds;
                Assert.True(palm.Contains2D(wrist.XY()), $"{pose}: the arm ends at {wrist}, off the palm of {hand.Name} ({palm.Min}..{palm.Max})");
            }
        }
        sink.Seconds(1f);
        EndsUnderHands("resting");
        sink.PickUp("Soap");
        sink.WaitUntilRaised();
        EndsUnderHands("raised");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_runny_noses_drip_never_hangs_over_the_teeth_of_the_open_mouth_and_comes_back_once_it_closes(int character)
    {
        using var sink = new SinkPlayer(character);
        var drip = ScenePlayer.Named<SpriteRenderer>("Nose Drip");
        var rows = SinkPlayer.Teeth.teethList.Select(t => t.GetComponent<SpriteRenderer>()!).ToArray();
        // A sprite faded to zero alpha counts as hidden even while its renderer is enabled.
        static bool Drawn(SpriteRenderer r) => r.IsActiveAndEnabled && r.Color.A > 0f;
        Assert.True(Drawn(drip), "the nose runs");
        sink.PutPasteOnBrush();
        int openFrames = 0;
        sink.ScrubTeeth(() =>
        {
            foreach (var row in rows)
            {
                if (!Drawn(row)) continue;
                // This counts drawn rows, not frames: with both rows showing it grows by 2 a frame
                // and passes 120 after 61 frames. If the mouth never opened, ScrubTeeth would fail
                // for want of them.
                openFrames++;
                Assert.False(Drawn(drip) && drip.Bounds.Intersects(row.Bounds), "the drip hangs over the teeth");
            }
            return openFrames > 120;
        });
        sink.Lift();
        Assert.True(sink.Run.Until(() => !rows.Any(Drawn) && Drawn(drip), 3f), "the drip shows again under the closed mouth");
    }

    [Fact]
    public void A_pad_whose_fall_into_the_bin_touched_something_still_lets_the_face_task_finish()
    {
        using var sink = new SinkPlayer(3);
        // WipeFace passes this action on only for the pad that leaves no dirty spot. It runs
        // straight after the finger lifts, before the wait for the pad to be gone, so the flag is
        // cleared early.
        sink.WipeFace(onLastRelease: () => SinkPlayer.Pads.isAtLeastOneInAir = false);
        Assert.True(sink.Run.Until(() => SinkPlayer.States.washedFace && SinkPlayer.States.noWool, 2f));
    }

    /// <summary>The bin opens by itself for the last used pad, and shuts once it is in: the pad waiting in the jar keeps it open no more.</summary>
    [Fact]
    public void Once_the_face_is_clean_and_its_pads_are_in_the_bin_the_bin_shuts_and_a_tap_opens_and_shuts_it()
    {
        using var sink = new SinkPlayer(2);
        var bin = SinkPlayer.Bin.GetComponent<RecycleBin>()!;
        sink.WipeFace();
        sink.Seconds(2f);
        Assert.False(bin.opened, "the bin shut after the last pad went in");
        // The first tap must open the bin and the second shut it, so the order of the two values
        // matters.
        foreach (bool open in new[] { true, false })
        {
            sink.Press(SinkPlayer.Bin.Transform.Position);
            sink.Run.Frame();
            sink.Lift();
            sink.Seconds(1.5f);
            Assert.Equal(open, bin.opened);
        }
    }

    [Fact]
    public void The_nose_stays_clean_once_wiped_twice_even_with_its_rerun_pending_or_a_fresh_tissue_taken()
    {
        using var sink = new SinkPlayer(4);
        sink.WipeNose();
        sink.WipeNose();
        Assert.True(SinkPlayer.States.nose);
        // Four seconds leave time for the pending rerun to play before the nose is looked at
        // again.
        sink.Seconds(4f);
        Assert.True(SinkPlayer.NoseLooksClean);
        sink.TakeTissue();
        sink.Seconds(1f);
        Assert.True(SinkPlayer.NoseLooksClean);
    }

    [Fact]
    public void A_fresh_tissue_taken_out_and_put_down_keeps_the_tissue_goal_open_until_it_is_in_the_bin()
    {
        using var sink = new SinkPlayer(1);
        var spare = sink.TakeTissue();
        sink.PutDownOnCounter(spare);
        // WipeNose takes the newest tissue from the box and bins it, so the spare on the counter
        // is the one that keeps the goal open.
        sink.WipeNose();
        sink.WipeNose();
        sink.Seconds(1f);
        Assert.False(SinkPlayer.States.noTissue);

        // The finger grabs 0.9 below the tissue's position, the same hold TakeTissue uses.
        sink.Press(spare.Transform.Position + new Vector3(0f, -0.9f, 0f));
        sink.Seconds(0.15f);
        sink.DropInBin(spare);
        Assert.True(sink.Run.Until(() => SinkPlayer.States.noTissue, 2f));
    }
}
