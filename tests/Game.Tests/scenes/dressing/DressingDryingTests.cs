/*
 * Drives the drying tools with a scripted finger and compares what the room records with what it
 * shows. Each test opens its own DressPlayer, uses its helpers to reach the stage it needs, and
 * then reads the goals from DressStates, the reactions from Emotions and the looks from the
 * renderers. The towel, dryer and comb goals count only after the finger lifts, while perfume
 * counts with the bottle still held, so the place of Lift in each test matters. A few tests set
 * goal flags directly to reach a stage without playing up to it.
 */
namespace Sudsy.Game.Tests.Scenes.Dressing;

/// <summary>Towel, dryer, comb and perfume in the dressing room, for each character, through the real touch path.</summary>
public class DressingDryingTests
{
    public static TheoryData<int> Characters => new() { 1, 2, 3, 4 };

    /// <summary>
    /// Dripping is measured by the emitter's rate, so zero means the place has stopped dripping.
    /// </summary>
    static float Rate(GameObject place) => place.GetComponent<ParticleEmitter>()!.RateOverTime;

    [Theory]
    [MemberData(nameof(Characters))]
    public void Rubbing_the_last_listed_wet_place_down_stops_every_drip_and_thanks_once_on_release(int character)
    {
        using var room = new DressPlayer(character);
        var towel = DressPlayer.Towel;
        float start = Rate(DressPlayer.LastWetPlace);
        Assert.True(start > 0f);
        foreach (var place in towel.wetPlaces) Assert.True(Rate(place) > 0f, "every place drips at the start");

        room.PickUp("Towel");
        // Index 0 is the head, while LastWetPlace is the other end of the same list, so this rubs
        // a place that does not decide dryness.
        var onHead = DressPlayer.FingerFor(towel, towel.entryObj!, towel.wetPlaces[0].Transform.Position);
        // Swinging half a unit to either side moves the towel one whole unit between steps, which
        // keeps it rubbing instead of resting on the spot.
        for (int i = 0; i < 120; i++) room.MoveTo(onHead + new Vector3(i % 2 == 0 ? 0.5f : -0.5f, 0f, 0f));
        Assert.True(Rate(towel.wetPlaces[0]) < start, "the head was rubbed");
        Assert.False(towel.IsDry(), "only the last-listed place decides");
        // Rubs only the last-listed place, yet the check after the next frame expects zero from
        // the whole list: drying that place also stops the places that were not rubbed down.
        room.RubBodyDry();
        room.Run.Frame();
        Assert.All(towel.wetPlaces, place => Assert.Equal(0f, Rate(place)));
        Assert.False(DressPlayer.States.dryBody, "dry counts only once the towel is let go");

        room.Lift();
        room.Run.Frame();
        Assert.True(DressPlayer.States.dryBody);
        Assert.True(ScenePlayer.Emotions.IsThanking());
        Assert.True(room.Run.Until(() => ScenePlayer.Emotions.IsIdle(), 5f));
        // The face was idle again before this second release, so any thanks seen afterwards could
        // not be left over from the first.
        room.PickUp("Towel");
        room.Lift();
        room.Run.Seconds(0.5f);
        Assert.False(ScenePlayer.Emotions.IsThanking(), "a later release thanks no more");
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void Drying_the_hair_thanks_a_moment_later_and_brings_in_the_wardrobe_the_comb_and_the_perfume(int character)
    {
        using var room = new DressPlayer(character);
        room.RubBodyDry();
        room.Lift();
        // Waits out the thanks for the towel, which would otherwise be mistaken for thanks for the
        // hair further down.
        Assert.True(room.Run.Until(() => ScenePlayer.Emotions.IsIdle(), 5f));
        room.BlowHairDry();
        Assert.True(ScenePlayer.Emotions.IsWindBlowIntoFaceLOOP(), "the face turns into the wind");
        Assert.False(DressPlayer.States.dryHairs);

        room.Lift();
        room.Run.Frame();
        Assert.True(DressPlayer.States.dryHairs);
        Assert.True(DressPlayer.States.driveIn);
        // The goal flips in the first frame after the release but the thanks do not: they must be
        // absent here and present 0.3 s later.
        Assert.False(ScenePlayer.Emotions.IsThanking());
        room.Run.Seconds(0.3f);
        Assert.True(ScenePlayer.Emotions.IsThanking());

        var drive = ScenePlayer.Named<DriveIn>("Drive In");
        // This flag is already set before the wait for the drive to start, so it does not mean
        // arrival; arrival is toDrive going back to false.
        Assert.True(drive.drivenIn);
        Assert.True(room.Run.Until(() => drive.toDrive, drive.appearDelayTime + 0.1f), "the drive-in starts after its delay");
        Assert.True(room.Run.Until(() => !drive.toDrive, 5f), "the bath and the wardrobe reach their places");
        foreach (var tool in new DroppingInTool[] { DressPlayer.Comb, DressPlayer.Perfume })
            Assert.True(tool.touchObj!.ActiveSelf && tool.GetComponent<SpriteRenderer>()!.Enabled, $"{tool.Name} dropped in");
    }

    /// <summary>
    /// Hair under the dryer turns from wet to dry without ever showing two heads of hair: in every frame each hair
    /// part draws one look, whole, and the dry look takes over while the hair is still damp (drawn darker), so the
    /// child sees the drying happen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Characters))]
    public void Drying_hair_draws_one_whole_look_per_part_in_every_frame_and_turns_dry_while_still_damp(int character)
    {
        using var room = new DressPlayer(character);
        room.RubBodyDry();
        room.Lift();
        room.PickUp("Hair Dryer");
        var parts = ScenePlayer.Hair.hairParts.Select(p => p.GetComponent<HairLookLayers>()!).ToList();
        bool turnedDryWhileDamp = false;
        // One pass spans several frames, because Aim settles for three between its two moves, so
        // 600 limits the passes and the looks are sampled once per pass.
        for (int frame = 0; frame < 600 && !ScenePlayer.Hair.isHairDry; frame++)
        {
            room.Aim(DressPlayer.Dryer, DressPlayer.Dryer.entryObject!, DressPlayer.HeadCentre);
            foreach (var part in parts)
            {
                // A look counts as drawn only when it is both enabled and not fully transparent,
                // so a part may hide one either way. Exactly one must remain: none would be a bald
                // gap, two a cross-fade.
                var drawn = new[] { part.messy!, part.tidy!, part.wet! }.Where(look => look.Enabled && look.Color.A > 0f).ToList();
                Assert.True(drawn.Count == 1, $"frame {frame}: {part.Name} draws {string.Join(", ", drawn.Select(d => $"{d.Name} at {d.Color.A:0.00}"))}");
                Assert.Equal(1f, drawn[0].Color.A);
                // Dampness is read from the red channel: a messy look at 0.80 counts as damp, one
                // at 0.97 as practically dry. The flag latches, so one part in one pass is enough.
                turnedDryWhileDamp |= drawn[0] == part.messy && drawn[0].Color.R < 0.95f;
            }
        }
        Assert.True(ScenePlayer.Hair.isHairDry, "the dryer dried the hair");
        Assert.True(turnedDryWhileDamp, "the dry look came while the hair was still damp");
        Assert.All(parts, part => Assert.True(part.messy!.Enabled && part.messy.Color == Color.White, $"{part.Name} ends dry"));
    }

    public static TheoryData<string, string?> HeldTools => new()
    {
        { "Towel", null },
        { "Hair Dryer", null },
        { "Comb", null },
        { "Perfume", "Perfume Pump" },
        { "Dye Ball", null },
    };

    /// <summary>A tool a finger carries into every corner and edge of the screen stays whole on screen: the perfume with its pump head, the dye ball as it spins.</summary>
    [Theory]
    [MemberData(nameof(HeldTools))]
    public void A_tool_carried_into_the_screens_corners_and_edges_stays_whole_on_screen(string name, string? alsoDrawn)
    {
        using var room = new DressPlayer(3);
        room.DryEverything();
        room.Lift();
        room.Run.Seconds(2f);
        SpriteRenderer held;
        // A function and not a stored box, because the tool moves and the bounds must be measured
        // afresh wherever it is carried.
        Func<Bounds> drawn;
        if (name == "Dye Ball")
        {
            Assert.True(room.Run.Until(() => DressPlayer.DyeBox.touchObj!.ActiveSelf && !Tween.IsTweening(DressPlayer.DyeBox.GameObject), 6f), "the dye box came");
            room.Press(DressPlayer.DyeBox.Transform.Position);
            room.Hold(0.1f);
            held = DressPlayer.DyeBox.dyeBallInstance!.GetComponent<SpriteRenderer>()!;
            // The ball is round: its spin turns the picture's square, not what is seen.
            drawn = () => new Bounds(held.Transform.Position, new Vector3(held.Sprite!.WorldSize * held.Transform.LocalScale.X, 0f));
        }
        else
        {
            var tool = ScenePlayer.Named<MovableObject2D>(name);
            if (tool is DroppingInTool dropping) room.TakeDroppedIn(dropping);
            else room.PickUp(name);
            held = tool.GetComponent<SpriteRenderer>()!;
            // Only the perfume names a second picture; for the other tools this stays null and the
            // box is the tool's own.
            var extra = alsoDrawn is null ? null : ScenePlayer.Find(alsoDrawn).GetComponent<Renderer>()!;
            drawn = () =>
            {
                var box = held.Bounds;
                if (extra is not null) box.Encapsulate(extra.Bounds);
                return box;
            };
        }
        room.CarryIntoEveryCornerAndEdge(held.Transform.Position, drawn, name, clearOf: ScenePlayer.HomeButtonKeptClearBy(held.GameObject));
        room.Lift();
    }

    [Fact]
    public void A_comb_that_appears_while_the_hair_is_still_wet_angers_and_combs_nothing()
    {
        using var room = new DressPlayer(1);
        // Sets the flags without drying anything, so the comb is brought in while the hair itself
        // is still in its Wet state.
        DressPlayer.States.dryBody = DressPlayer.States.dryHairs = true;
        room.TakeDroppedIn(DressPlayer.Comb);
        room.Run.Frame();
        Assert.True(ScenePlayer.Emotions.IsAngry());
        room.MoveTo(ScenePlayer.Hair.Transform.Position);
        room.Run.Frames(10);
        Assert.Equal(CharacterHairMorpher.HairState.Wet, ScenePlayer.Hair.currHairState);
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void Combing_dry_hair_tidy_and_letting_go_meets_the_goal_with_thanks_a_moment_later(int character)
    {
        using var room = new DressPlayer(character);
        room.DryEverything();
        room.CombTidy();
        Assert.False(DressPlayer.States.hairCombed);
        room.Lift();
        room.Run.Frame();
        Assert.True(DressPlayer.States.hairCombed);
        Assert.False(ScenePlayer.Emotions.IsThanking());
        // The thanks must not start in the frame that meets the goal, but must be showing 0.35 s
        // later; a longer delay would fail here.
        room.Run.Seconds(0.35f);
        Assert.True(ScenePlayer.Emotions.IsThanking());
    }

    /// <summary>
    /// What a child sees is what counts: one brisk stroke of the comb over each side of every hair picture
    /// where it is drawn (the cat's cheek tufts lie far out at the sides) tidies the hair, and once it is tidy
    /// no messy picture is left showing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Characters))]
    public void One_stroke_over_each_side_of_every_drawn_hair_part_tidies_the_hair_and_leaves_no_messy_picture(int character)
    {
        using var room = new DressPlayer(character);
        room.DryEverything();
        room.TakeDroppedIn(DressPlayer.Comb);
        // Each stroke comes in from the screen's edge on its side and goes back out, and the comb travels
        // between the sides along the bottom of the screen, so only the strokes themselves comb.
        var comb = DressPlayer.Comb;
        // Remembers where the last stroke ended, so that the next drag starts there. Starting
        // elsewhere would make the comb jump, perhaps across hair that this stroke is not meant to
        // touch.
        var finger = comb.Transform.Position;
        foreach (float side in new[] { 1f, -1f })
            foreach (var part in ScenePlayer.Hair.hairParts)
            {
                var drawn = part.GetComponent<HairLookLayers>()!.messy!.Bounds;
                // Aims 0.3 of the width away from the centre, inside the half-width of 0.5: a
                // picture 2 wide centred on 0 is combed at 0.6 and then at -0.6.
                var teeth = drawn.Center with { X = drawn.Center.X + side * 0.3f * drawn.Size.X, Z = 0f };
                var site = DressPlayer.FingerFor(comb, comb.entryObj!, teeth);
                var outside = site with { X = 7.8f * side };
                // Goes straight down from the last position, along the bottom, up outside the
                // hair, in to the site and back out at the same height.
                room.DragAlong(6, finger, finger with { Y = -11.5f }, outside with { Y = -11.5f }, outside, site, outside);
                finger = outside;
            }
        // The goal is checked only after this, since tidy hair does not count while the comb is
        // held.
        room.Lift();
        room.Run.Frames(2);
        Assert.True(DressPlayer.States.hairCombed, "the comb goal is met");
        foreach (var part in ScenePlayer.Hair.hairParts)
        {
            var messy = part.GetComponent<HairLookLayers>()!.messy!;
            Assert.False(messy.Enabled && messy.Color.A > 0f, $"{messy.Name} still shows at {messy.Color.A:0.00}");
        }
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void The_fifth_spray_on_the_face_perfumes_the_character(int character)
    {
        using var room = new DressPlayer(character);
        room.DryEverything();
        var bottle = DressPlayer.Perfume;
        room.TakeDroppedIn(bottle);
        var face = bottle.face!.Transform.Position;
        // NaN marks that no spray has been counted yet, so the time is taken once, when the count
        // first reaches 1.
        float firstSpray = float.NaN;
        for (int i = 0; i < 300 && bottle.currentPerfumeSpraysToChangeState < 5f; i++)
        {
            room.MoveTo(DressPlayer.FingerFor(bottle, bottle.perfumeEntry!, face));
            if (float.IsNaN(firstSpray) && bottle.currentPerfumeSpraysToChangeState >= 1f) firstSpray = Time.GameTime;
            // Pins the threshold from below: with four sprays counted the goal must still be open.
            if (bottle.currentPerfumeSpraysToChangeState == 4f) Assert.False(DressPlayer.States.perfume);
        }
        Assert.Equal(5f, bottle.currentPerfumeSpraysToChangeState);
        // Five sprays have four gaps, 4 × 0.375 = 1.5 s; the limit of 1.45 leaves a little room
        // because the times are sampled between moves.
        Assert.True(Time.GameTime - firstSpray >= 1.45f, "sprays come about 0.375 s apart");
        room.Run.Frame();
        // The bottle has not been let go, so this goal, unlike those of the other tools, needs no
        // release.
        Assert.True(DressPlayer.States.perfume);
        Assert.True(ScenePlayer.Emotions.IsThanking());
    }

    [Fact]
    public void Steady_spraying_keeps_its_hiss_going_and_the_last_spray_leaves_another_tools_loop_alone()
    {
        using var room = new DressPlayer(2);
        room.DryEverything();
        var bottle = DressPlayer.Perfume;
        room.TakeDroppedIn(bottle);
        // The tools share this one looping player, so the clip it holds tells whose loop is
        // playing.
        var loop = AudioPlayer.instance!.sfxLoopingPlayer;
        var face = bottle.face!.Transform.Position;
        for (int i = 0; i < 150; i++)
        {
            room.MoveTo(DressPlayer.FingerFor(bottle, bottle.perfumeEntry!, face));
            // Checked in every pass once the first spray has counted, so a hiss that broke off
            // between two sprays would be caught.
            if (bottle.currentPerfumeSpraysToChangeState >= 1f) Assert.True(loop.Clip == bottle.perfume && loop.IsPlaying, $"the hiss plays on in frame {i}");
        }
        room.Lift();
        var other = AudioClips.Load("scenes/dressing/towel_rub_loop");
        // Takes over the shared player straight after the release, so that a stop still due from
        // the spraying meets a clip that is not the perfume's.
        AudioPlayer.instance!.PlaySfxLoop(other, 0f);
        room.Run.Seconds(1.5f);
        Assert.True(loop.Clip == other && loop.IsPlaying, "a spray's stop leaves a loop it does not own");
    }

    [Fact]
    public void With_every_goal_met_the_exit_is_readied_two_seconds_after_the_last_finger_lifts_once()
    {
        using var room = new DressPlayer(3);
        room.PickUp("Towel");
        var s = DressPlayer.States;
        s.dryBody = s.dryHairs = s.hairCombed = s.perfume = true;
        s.dressTop = s.dressBottom = s.dressBoots = true;
        // The dress flags are set by hand with no garment worn, so BodyClothes is switched off to
        // keep its own updates out of them.
        BodyClothes.instance!.Enabled = false;
        // Longer than the two-second delay, so a flag that is still false shows that the held
        // towel blocks the end, not that time was short.
        room.Run.Seconds(3f);
        Assert.False(s.readyForExit, "not while a finger holds the towel");

        room.Lift();
        room.Run.Frames(2);
        // Two flags share a name: this one on the states is set within two frames of the lift, the
        // exit button's own only after the delay.
        Assert.True(s.readyForExit);
        s.dressTop = false;
        var exit = ExitButton.instance!;
        // Brackets the delay: just over 1.8 s after the lift the button is not ready, and 0.3 s
        // later, past 2.1 s, it is.
        room.Run.Seconds(1.8f);
        Assert.False(exit.readyForExit);
        room.Run.Seconds(0.3f);
        Assert.True(exit.readyForExit, "taking a garment off after the end began does not stop it");
        // Leaves time for a second ending to start, which would raise the applause count above
        // one.
        room.Run.Seconds(5f);
        Assert.Equal(1, ScenePlayer.ApplauseCount);
        Assert.False(s.dyed, "body paint is not asked for");
    }
}
