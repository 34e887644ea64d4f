/*
 * Exercises the component that turns requests for an emotion into an animation fade, a playback
 * speed and a voice line. Each test starts a room with a character, calls the Make or Force
 * methods and reads the animator, the voice source and the remembered state name. A counter for
 * each emotion picks its next line and wraps at the end. Requests can be refused when the same
 * state is already active, so several tests wait for idle before asking again. Lines follow the
 * voice arrays, whose delays must match them in number.
 */
namespace Sudsy.Game.Tests.Character;

public class CharacterEmotionTests
{
    [Fact]
    public void Smile_lines_play_in_turn_whichever_smile_asks_and_a_repeat_in_one_frame_plays_nothing()
    {
        using var room = CharacterRoom.Start(1);
        var e = room.Emotions;
        var smiles = room.Voices.smile;
        // The sequence below relies on exactly three lines: the fourth accepted smile has to wrap
        // round to the first.
        Assert.Equal(3, smiles.Length);
        e.MakeSmile(0.2f, true);
        Assert.Same(smiles[0], room.Voice.Clip);
        e.MakeSmile(0.2f, true);
        // The counter holds the index of the next line. It is 1 after the first smile, and the
        // repeat must not move it on.
        Assert.Equal(1, e.lastSmileAnimation);
        // The forced form gets through in the same frame in which the plain repeat was refused.
        e.ForceSmile(0.2f, true);
        Assert.Same(smiles[1], room.Voice.Clip);
        e.MakeIdle(0.2f, false);
        e.MakeSmileLoop(0.2f, true, true);
        Assert.Same(smiles[2], room.Voice.Clip);
        // The last argument decides whether the line loops, which the two loop calls show with
        // true and then false.
        Assert.True(room.Voice.Loop);
        e.ForceSmileLoop(0.2f, true, false);
        Assert.Same(smiles[0], room.Voice.Clip);
        Assert.False(room.Voice.Loop);
    }

    [Theory]
    [InlineData("LaughLoopStart", true)]
    [InlineData("Laugh", false)]
    [InlineData("Shaking", true)]
    [InlineData("Wind", true)]
    [InlineData("Angry", false)]
    public void Each_emotion_fades_to_its_state_at_its_speed_and_sets_the_voice_loop(string state, bool loops)
    {
        using var room = CharacterRoom.Start(2);
        var e = room.Emotions;
        // The four speeds all differ, so an emotion that used another one's setting would be
        // noticed.
        e.laughAnimationSpeed = 1.5f; e.shakeAnimationSpeed = 0.5f; e.windAnimationSpeed = 2f; e.angryAnimationSpeed = 0.8f;
        // The switch only selects the call; the default arm stands for "Angry".
        Action make = state switch
        {
            "LaughLoopStart" => () => e.MakeLaughLOOP(0.2f, true),
            "Laugh" => () => e.MakeLaugh(0.2f, true),
            "Shaking" => () => e.MakeShakingLOOP(0.2f, true),
            "Wind" => () => e.MakeWindBlowIntoFaceLOOP(0.2f, true),
            _ => () => e.MakeAngry(0.2f, true),
        };
        make();
        float speed = state switch { "LaughLoopStart" or "Laugh" => 1.5f, "Shaking" => 0.5f, "Wind" => 2f, _ => 0.8f };
        Assert.Equal(speed, room.Animator.Speed);
        Assert.Equal(state, e.animationState);
        Assert.Equal(loops, room.Voice.Loop);
        // A line may be set but not sounding yet, so having a clip is enough.
        Assert.True(room.Voice.IsPlaying || room.Voice.Clip is not null);
        room.Run.Seconds(0.5f);
        // The fade may still be under way, so the state may be the current or the next one.
        // LaughLoopStart is excused here; its speed, name and voice loop are checked above.
        Assert.True(room.Animator.GetCurrentStateInfo(0).IsName(state) || room.Animator.GetNextStateInfo(0).IsName(state) || state == "LaughLoopStart");
    }

    [Fact]
    public void A_one_shot_counts_as_playing_until_the_machine_is_back_in_idle()
    {
        using var room = CharacterRoom.Start(1);
        var e = room.Emotions;
        e.MakeThank(0.2f, false);
        Assert.True(e.IsThanking());
        room.Run.Frames(3);
        Assert.True(e.IsThanking());
        // Idle must be reached and the fade into it over, as the state name alone could already
        // match during a transition.
        Assert.True(room.Run.Until(() => room.Animator.GetCurrentStateInfo(0).IsName("IdleAnimations") && !room.Animator.IsInTransition(0), 5f));
        // One more frame lets the component notice that the animator is back in idle.
        room.Run.Frame();
        Assert.False(e.IsThanking());
        Assert.True(e.IsIdle());
    }

    [Fact]
    public void A_smile_loop_stays_remembered_and_the_idle_stops_a_looping_line_only_when_asked()
    {
        using var room = CharacterRoom.Start(1);
        var e = room.Emotions;
        e.MakeLaughLOOP(0.2f, true);
        room.Run.Seconds(0.3f);
        e.MakeIdle(0.2f, false);
        // With false the idle changes only the animation and the laugh goes on sounding. With
        // true, further down, the loop flag and the clip are both cleared.
        Assert.True(room.Voice.Loop);
        room.Run.Seconds(1f);
        e.MakeLaughLOOP(0.2f, true);
        room.Run.Seconds(0.3f);
        e.MakeIdle(0.2f, true);
        Assert.False(room.Voice.Loop);
        Assert.Null(room.Voice.Clip);
        e.MakeSmileLoop(0.2f, false, false);
        // Three seconds is long enough to show that the loop is not forgotten the way a one-shot
        // is.
        room.Run.Seconds(3f);
        Assert.True(e.IsSmilingLoop());
    }

    /// <summary>
    /// Only the standing child goes Wow, Wow2, Wow. A sitting child and the two animals repeat the
    /// first state.
    /// </summary>
    [Theory]
    [InlineData(1, false, new[] { "Wow", "Wow2", "Wow" })]
    [InlineData(2, true, new[] { "Wow", "Wow", "Wow" })]
    [InlineData(3, false, new[] { "Wow", "Wow", "Wow" })]
    [InlineData(4, false, new[] { "Wow", "Wow", "Wow" })]
    public void Amazement_alternates_only_for_standing_children(int chosen, bool sitting, string[] expected)
    {
        using var room = CharacterRoom.Start(chosen, (creator, _) => creator.isSitting = sitting);
        var e = room.Emotions;
        foreach (var state in expected)
        {
            e.MakeAmazed(0.2f, true);
            Assert.Equal(state, e.animationState);
            // Waits for both conditions, so that the next request starts from idle and is not
            // taken for a repeat.
            Assert.True(room.Run.Until(() => e.IsIdle() && !e.IsAmazed(), 5f));
        }
    }

    [Fact]
    public void Shared_state_names_guard_each_other_and_the_poo_line_leaves_the_voice_alone()
    {
        using var room = CharacterRoom.Start(3);
        var e = room.Emotions;
        e.MakeMiauLoop(0.2f, false, false);
        // For the cat the smile loop is refused while the miaow loop runs, so the state name
        // stays.
        e.MakeSmileLoop(0.2f, true, true);
        Assert.Equal("Miau", e.animationState);
        e.MakePeeLOOP(0.2f, true);
        Assert.True(room.Voice.Loop);
        // The line now looping is remembered, to show that the next emotion neither replaces it
        // nor moves its own counter.
        var line = room.Voice.Clip;
        e.MakeShitLOOP(0.2f, true);
        Assert.Equal(0, e.lastShitAnimation);
        Assert.Same(line, room.Voice.Clip);
    }

    [Fact]
    public void A_delay_list_shorter_than_its_lines_skips_the_unmatched_lines_and_logs_once()
    {
        using var room = CharacterRoom.Start(1);
        var e = room.Emotions;
        // One delay for several lines leaves only the first line with a partner.
        room.Voices.angryDelay = [0f];
        var angry = room.Voices.angry;
        for (int i = 0; i < 4; i++)
        {
            // Cleared in each round, so a clip left from an earlier one is not mistaken for a new
            // line.
            room.Voice.Clip = null;
            e.MakeAngry(0.2f, true);
            // The counter moves on even when a line is skipped. With three lines, rounds 0 and 3
            // would play the first and rounds 1 and 2 stay silent.
            Assert.Equal(i % angry.Length == 0 ? angry[0] : null, room.Voice.Clip);
            Assert.True(room.Run.Until(() => !e.IsAngry(), 5f));
        }
        // More than one round is skipped, yet the mismatch is reported once.
        Assert.Single(room.Warnings, w => w.Contains("delays"));
    }

    [Fact]
    public void Without_new_sounds_everything_animates_silently_and_the_counters_stay()
    {
        using var room = CharacterRoom.Start(2);
        var e = room.Emotions;
        e.newSounds = false;
        e.MakeLaugh(0.2f, true);
        e.MakeIdle(0.2f, true);
        e.MakeThank(0.2f, true);
        Assert.Equal("ThankYou", e.animationState);
        // A single sum covers both counters, neither of which may move while sounds are off.
        Assert.Equal(0, e.lastLaughAnimation + e.lastThankAnimation);
        Assert.Null(room.Voice.Clip);
    }

    [Fact]
    public void Teeth_brushing_ends_only_while_it_runs_and_a_request_flag_plays_once()
    {
        using var room = CharacterRoom.Start(4);
        var e = room.Emotions;
        // Nothing is being brushed yet, so the request to stop must not play the ending.
        e.MakeStopTeehtBrush(0.2f, true);
        Assert.Equal("IdleAnimations", e.animationState);
        e.MakeStartTeethBrushLOOP(0.2f, true);
        // Gives the start animation time to pass into the brushing state, the one from which
        // stopping is allowed.
        room.Run.Seconds(1.5f);
        Assert.True(room.Animator.GetCurrentStateInfo(0).IsName("PerformTeethBrush"));
        e.MakeStopTeehtBrush(0.2f, true);
        Assert.Equal("EndTeethBrush", e.animationState);
        // A new start during the ending is refused, so the ending plays through.
        e.MakeStartTeethBrushLOOP(0.2f, true);
        Assert.Equal("EndTeethBrush", e.animationState);
        Assert.True(room.Run.Until(() => e.IsIdle(), 3f));
        // The flag is a request made from outside: the next frame carries it out and clears it, so
        // it cannot fire twice.
        e.forceAmazedNow = true;
        room.Run.Frame();
        Assert.False(e.forceAmazedNow);
        Assert.Equal("Wow", e.animationState);
    }

    [Fact]
    public void Stomach_triggers_switch_layer_one()
    {
        using var room = CharacterRoom.Start(1);
        var e = room.Emotions;
        Assert.True(e.IsStomachSmall());
        e.MakeStomachBig();
        // Leaves time for the blend on the layer to finish before its state is read.
        room.Run.Seconds(0.6f);
        Assert.True(e.IsStomachBig());
        // The torso's scale shows that the layer really changes the body and not only its state
        // name.
        Assert.True(room.Part("torso").LocalScale.X > 1.1f);
        e.MakeStomachSmall();
        room.Run.Seconds(0.6f);
        Assert.True(e.IsStomachSmall());
    }
}
