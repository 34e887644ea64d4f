/*
 * Checks the Animator on simulated frames of a sixtieth of a second, without a window. The
 * state-machine tests build a Character, whose constructor wires a small object tree, four clips
 * and a two-layer controller; they then change states or parameters, advance the run and read back
 * both the state info and the posed transforms or sprite. Clip events reach components on the
 * animated object by method name, which is what the small counting and listening components are
 * for. The last test plays its clip through LegacyAnimation instead and needs no Character.
 * Expected numbers follow from the clip lengths and key times in the constructor, so changing
 * those shifts the assertions.
 */
namespace Sudsy.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Used as the tolerance when a moment can only be known to the nearest frame.
    /// </summary>
    const float Frame = 1f / 60f;

    sealed class StepCounter : Component
    {
        public int steps;
        /// <summary>
        /// Found by the name given to AddEvent in the idle clip, so renaming it silences the count.
        /// </summary>
        void OnStep() => steps++;
    }

    /// <summary>A character with a head, a mouth sprite below it and a belly; idle loops for 1 s, a smile lasts 0.5 s.</summary>
    sealed class Character : IDisposable
    {
        /// <summary>
        /// Field initialisers run in textual order, so the run has started before the objects and
        /// sprites below are made.
        /// </summary>
        public readonly HeadlessRun Run = HeadlessRun.Start();
        public readonly GameObject Root = new("Character");
        public readonly Transform Head, Belly;
        public readonly SpriteRenderer Mouth;
        /// <summary>
        /// The two sprites are compared by reference, so each must stay a single shared instance.
        /// </summary>
        public readonly Sprite Closed = Sprite.Create(new Texture2D("closed", 8, 8));
        public readonly Sprite Open = Sprite.Create(new Texture2D("open", 8, 8));
        public readonly Animator Animator;
        public readonly StepCounter Steps;

        public Character()
        {
            // Object names double as clip paths relative to the root: "Head", "Head/Mouth" and
            // "Belly" in the keys below must match them.
            Head = new GameObject("Head", Root.Transform).Transform;
            var mouth = new GameObject("Mouth", Head);
            Mouth = mouth.AddComponent<SpriteRenderer>();
            Mouth.Sprite = Closed;
            Belly = new GameObject("Belly", Root.Transform).Transform;
            Steps = Root.AddComponent<StepCounter>();

            // The height equals the time in seconds, so a test can read the clip's time off the
            // head. The last key, at 1 s, also gives the clip its length.
            var idle = new AnimationClip("Idle")
                .Key("Head", AnimatedProperty.PositionY, AnimationCurve.Linear((0f, 0f), (1f, 1f)))
                .AddEvent(0.5f, "OnStep");
            // The length is given outright because the constant curve has no extent and the last
            // sprite key sits at 0.25 s, halfway through the smile.
            var smile = new AnimationClip("Smile", length: 0.5f)
                .Key("Head", AnimatedProperty.RotationZ, AnimationCurve.Constant(10f))
                .KeySprites("Head/Mouth", (0f, Closed), (0.25f, Open));
            var small = new AnimationClip("Small").Key("Belly", AnimatedProperty.ScaleX, AnimationCurve.Constant(1f));
            var big = new AnimationClip("Big").Key("Belly", AnimatedProperty.ScaleX, AnimationCurve.Constant(2f));

            var controller = new AnimatorController("Kid").AddTrigger("StomachBig").AddTrigger("StomachSmall").AddInt("State");
            // Layers are numbered in the order they are added: the face is layer 0, the stomach
            // layer 1. The first state added to each is its entry state.
            var face = controller.AddLayer("Base");
            face.AddState("IdleAnimations", idle, loop: true);
            face.AddState("Smile", smile).ExitTo("IdleAnimations");
            face.AddState("SmileStart", smile).ExitTo("SmileLoop", exitTime: 1f, duration: 0.5f);
            // Loops until "State" equals 2; other values leave it running.
            face.AddState("SmileLoop", smile, loop: true).To("IdleAnimations").WhenEquals("State", 2);
            var stomach = controller.AddLayer("Stomach");
            stomach.AddState("StomachSmall", small, loop: true).To("StomachBig", 0.25f).WhenTrigger("StomachBig");
            stomach.AddState("StomachBig", big, loop: true).To("StomachSmall", 0.25f).WhenTrigger("StomachSmall");

            Animator = Root.AddComponent<Animator>();
            Animator.Controller = controller;
        }

        /// <summary>
        /// Euler angles may be reported as 0 to 360; the signed difference from zero keeps a small
        /// negative turn from reading as nearly 360.
        /// </summary>
        public float HeadTurn => Mathf.DeltaAngle(0f, Head.LocalEulerAngles.Z);
        public bool Current(string name, int layer = 0) => Animator.GetCurrentStateInfo(layer).IsName(name);
        public void Dispose() => Run.Dispose();
    }

    /// <summary>
    /// The fade's length is a fraction of the state being left, not seconds. CrossFade only records
    /// the request, so the state info stays as it was until a frame runs.
    /// </summary>
    [Fact]
    public void Cross_fade_lasts_its_fraction_of_the_state_left_and_shows_only_after_the_next_update()
    {
        using var c = new Character();
        c.Animator.Play("SmileLoop");
        c.Run.Frame();
        c.Animator.CrossFade("IdleAnimations", 0.4f);
        Assert.True(c.Current("SmileLoop"));
        Assert.False(c.Animator.IsInTransition(0));

        // 0.4 of the 0.5 s smile loop: 0.2 s, twelve frames.
        c.Run.Frames(6);
        // During a fade the state being left remains the current one, and the target is reported
        // as the next.
        Assert.True(c.Current("SmileLoop"));
        Assert.True(c.Animator.GetNextStateInfo(0).IsName("IdleAnimations"));
        // Halfway, the smile's 10 degrees blend evenly with the rest angle of 0, since idle has no
        // rotation key: 10 * 0.5 + 0 * 0.5 = 5.
        Assert.Equal(5f, c.HeadTurn, 2);

        // Eleven of the twelve frames are done here, so the fade must still be running; the next
        // frame ends it.
        c.Run.Frames(5);
        Assert.True(c.Animator.IsInTransition(0));
        c.Run.Frame();
        Assert.False(c.Animator.IsInTransition(0));
        Assert.True(c.Current("Base.IdleAnimations"));
        Assert.False(c.Animator.GetNextStateInfo(0).IsValid);
        Assert.Equal(0f, c.HeadTurn, 2);
    }

    [Fact]
    public void Exit_times_chain_states_and_return_to_idle_with_the_rest_pose_back()
    {
        using var c = new Character();
        c.Animator.Play("Smile");
        c.Run.Frame();
        Assert.True(c.Current("Smile"));
        Assert.Same(c.Closed, c.Mouth.Sprite);
        // Fifteen frames are 0.25 s, which reaches the key that opens the mouth.
        c.Run.Frames(15);
        Assert.Same(c.Open, c.Mouth.Sprite);

        Assert.True(c.Run.Until(() => c.Current("IdleAnimations"), 1f));
        // The smile lasts 0.5 s; the range allows one frame early and two late for the frame on
        // which the change is seen.
        Assert.InRange(Time.GameTime, 0.5f - Frame, 0.5f + 2 * Frame);
        c.Run.Frame();
        // Idle keys neither the head's rotation nor the mouth, so both must fall back to their
        // rest values instead of keeping the smile's last pose.
        Assert.Equal(0f, c.HeadTurn, 3);
        Assert.Same(c.Closed, c.Mouth.Sprite);

        c.Animator.CrossFade("SmileStart", 0.2f);
        Assert.True(c.Run.Until(() => c.Current("SmileLoop"), 2f));
        c.Animator.SetInteger("State", 2);
        // The transition on "State" was given no duration, so a single frame completes it.
        c.Run.Frame();
        Assert.True(c.Current("IdleAnimations"));
    }

    [Fact]
    public void Restart_puts_every_layer_back_at_the_start_of_its_entry_state_with_the_parameters_at_their_defaults()
    {
        using var c = new Character();
        c.Animator.Play("SmileLoop");
        c.Animator.SetTrigger("StomachBig");
        // Differs from the default 0, so the reset can be seen, yet is not the 2 that would leave
        // SmileLoop.
        c.Animator.SetInteger("State", 1);
        c.Run.Seconds(0.7f);
        Assert.True(c.Current("SmileLoop") && c.Current("StomachBig", 1));

        c.Animator.Restart();
        // Read before any frame runs: Restart takes effect at once, unlike CrossFade.
        Assert.True(c.Current("IdleAnimations") && c.Current("StomachSmall", 1));
        Assert.Equal(0f, c.Animator.GetCurrentStateInfo(0).NormalizedTime);
        Assert.Equal(0, c.Animator.GetInteger("State"));
        c.Run.Frame();
        Assert.True(c.Current("StomachSmall", 1), "no trigger was left over");
    }

    [Fact]
    public void Triggers_drive_layer_one_which_overrides_by_its_weight()
    {
        using var c = new Character();
        Assert.True(c.Current("StomachSmall", 1));
        c.Run.Frame();
        Assert.Equal(1f, c.Belly.LocalScale.X);

        c.Animator.SetTrigger("StomachBig");
        c.Run.Frame();
        // Starting the transition consumes the trigger.
        Assert.False(c.Animator.GetTrigger("StomachBig"));
        Assert.True(c.Animator.IsInTransition(1));
        Assert.True(c.Animator.GetNextStateInfo(1).IsName("StomachBig"));
        Assert.False(c.Animator.IsInTransition(0));
        // Longer than the 0.25 fade, so the stomach has settled on the big state while the face
        // layer stays in idle.
        c.Run.Seconds(0.3f);
        Assert.True(c.Current("StomachBig", 1));
        Assert.True(c.Current("IdleAnimations", 0));
        Assert.Equal(2f, c.Belly.LocalScale.X, 4);

        c.Animator.SetLayerWeight(1, 0.5f);
        c.Run.Frame();
        // At half weight the layer's 2 mixes with the 1 beneath it: 2 * 0.5 + 1 * 0.5 = 1.5.
        Assert.Equal(1.5f, c.Belly.LocalScale.X, 4);
    }

    [Fact]
    public void Looping_state_counts_loops_in_its_normalised_time_and_fires_each_event_once_per_loop()
    {
        using var c = new Character();
        c.Run.Seconds(2.25f);
        var info = c.Animator.GetCurrentStateInfo(0);
        // The whole part counts finished loops and the fraction is the place in the current one:
        // two loops and a quarter.
        Assert.Equal(2.25f, info.NormalizedTime, 2);
        Assert.Equal(1f, info.Length);
        // The event sits at 0.5 s of each loop, so it has fired at 0.5 and 1.5 s; the next second
        // passes 2.5 s and adds one.
        Assert.Equal(2, c.Steps.steps);
        c.Run.Seconds(1f);
        Assert.Equal(3, c.Steps.steps);
    }

    [Fact]
    public void Manual_evaluation_with_a_zero_step_poses_a_state_at_a_normalised_time()
    {
        using var c = new Character();
        // Switched off so that frames don't advance it; only the Evaluate call applies the pose.
        c.Animator.Enabled = false;
        c.Animator.Play("Smile", 0, 0.6f);
        c.Animator.Evaluate(0f);
        Assert.True(c.Current("Smile"));
        Assert.Equal(0.6f, c.Animator.GetCurrentStateInfo(0).NormalizedTime, 4);
        // 0.6 of the 0.5 s smile is 0.3 s, past the sprite key at 0.25 s.
        Assert.Same(c.Open, c.Mouth.Sprite);
        Assert.Equal(10f, c.HeadTurn, 2);
        c.Run.Frames(3);
        Assert.Equal(0.6f, c.Animator.GetCurrentStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void Animation_wins_over_a_tween_of_the_same_property()
    {
        using var c = new Character();
        Tween.MoveLocal(c.Head.GameObject, new Vector3(0, 50, 0), 1f, Ease.Linear);
        c.Run.Frames(30);
        // After half a second the tween alone would put the head at 25; the clip's 0.5 shows that
        // the animator writes last.
        Assert.Equal(0.5f, c.Head.LocalPosition.Y, 2);
    }

    [Fact]
    public void Unknown_states_and_parameters_are_logged_once_and_change_nothing()
    {
        using var c = new Character();
        var messages = new List<string>();
        void Collect(LogLevel level, string m) { if (level == LogLevel.Warning) messages.Add(m); }
        // The log event is shared by the whole process, so the handler is removed in the finally
        // block even when a call throws.
        EngineLog.MessageLogged += Collect;
        try
        {
            c.Animator.CrossFade("Dance", 0.2f);
            c.Animator.CrossFade("Dance", 0.2f);
            c.Animator.SetTrigger("Jump");
            c.Run.Frame();
        }
        finally { EngineLog.MessageLogged -= Collect; }
        // Three bad calls give two warnings: the repeated "Dance" is reported once, and "Jump"
        // once.
        Assert.Equal(2, messages.Count);
        Assert.True(c.Current("IdleAnimations"));
    }

    sealed class EventTaker : Component
    {
        public readonly List<string> heard = new();
        void Take(float amount) => heard.Add("take " + amount);
        /// <summary>
        /// The event carries no argument, so a null arrives here and is written as "none".
        /// </summary>
        void Call(string? word) => heard.Add("call " + (word ?? "none"));
        void Boom() => throw new InvalidOperationException("boom");
        void Ring() => heard.Add("ring");
    }

    /// <summary>
    /// Shares only Ring with EventTaker, to show that an event reaches every component on the
    /// object that has the method.
    /// </summary>
    sealed class Bystander : Component
    {
        public int rings;
        void Ring() => rings++;
    }

    [Fact]
    public void Clip_events_pass_converted_or_missing_arguments_and_a_throwing_method_is_logged_without_stopping_the_others()
    {
        using var run = HeadlessRun.Start();
        using var log = new LogCapture(LogLevel.Error);
        var go = new GameObject("Bell");
        var taker = go.AddComponent<EventTaker>();
        var bystander = go.AddComponent<Bystander>();
        // Boom comes before Ring, so hearing the ring proves that the exception did not cut off
        // later events. The integer 3 must be converted for Take's float parameter.
        var clip = new AnimationClip("Chime", length: 0.5f)
            .Key("", AnimatedProperty.PositionX, AnimationCurve.Constant(0f))
            .AddEvent(0.05f, "Take", 3)
            .AddEvent(0.1f, "Take", 0.5f)
            .AddEvent(0.15f, "Call")
            .AddEvent(0.2f, "Boom")
            .AddEvent(0.25f, "Ring");
        var player = go.AddComponent<LegacyAnimation>();
        player.AddClip(clip, "chime");
        player.Play("chime");
        // Past the last event at 0.25 s but short of the clip's 0.5 s end, so nothing can fire
        // twice.
        run.Seconds(0.4f);

        Assert.Equal(["take 3", "take 0.5", "call none", "ring"], taker.heard);
        Assert.Equal(1, bystander.rings);
        Assert.True(log.Contains("boom"), string.Join("\n", log.Messages));
    }
}
