/*
 * Checks easing values, how tweens replace, delay, stop and end, and that running tweens and
 * animations allocate no managed memory per frame. Apart from the easing table, a test starts a
 * HeadlessRun before it creates objects, starts tweens through the static Tween calls, steps time
 * with Frame, Frames or Seconds, and then reads transforms and completion flags. The two
 * allocation tests run their work once to warm it up and then compare the thread's allocation
 * counter before and after. One steps TweenSystem and AnimationSystem directly; the other runs
 * whole frames with a Performer, whose methods are named by the clip events.
 */
namespace Sudsy.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// The midpoint tells curves apart that share the ends 0 and 1. InSine gives 1 - cos(45°) =
    /// 0.292893. The back curves leave the 0 to 1 range on purpose and mirror each other:
    /// -0.0876975 and 1.0876975 add up to 1. Code that clamps eased values to 0..1 would fail those
    /// rows and OutElastic.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InSine, 0.292893f)]
    [InlineData(Ease.OutSine, 0.707107f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    public void Easings_start_at_0_end_at_1_and_pass_their_midpoint(Ease ease, float half)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// Replacement goes by object and property: the second Scale ends the first, while the Move on
    /// the same button runs on.
    /// </summary>
    [Fact]
    public void A_new_tween_of_the_same_property_replaces_the_running_one_from_where_it_stands()
    {
        using var run = HeadlessRun.Start();
        var button = new GameObject("Button");
        bool pressDone = false, releaseDone = false;
        Tween.Scale(button, new Vector3(0.8f), 0.5f, Ease.OutBack, onComplete: () => pressDone = true);
        Tween.Move(button, new Vector3(5, 0, 0), 1f, Ease.Linear);
        // The sample has to come early. Halfway through, OutBack is already 1.0877 of the way,
        // which puts the scale at 1 - 0.2 * 1.0877 = 0.782, below the range checked next.
        run.Frames(10);
        float shrunk = button.Transform.LocalScale.X;
        Assert.InRange(shrunk, 0.8f, 0.99f);

        Tween.Scale(button, Vector3.One, 0.5f, Ease.Linear, onComplete: () => releaseDone = true);
        run.Frame();
        // Starting again from 0.8 or jumping ahead to 1 would break this range. The climb is at
        // most 0.2 in 0.5 s, so 0.02 leaves room for a frame of up to 0.05 s.
        Assert.InRange(button.Transform.LocalScale.X, shrunk, shrunk + 0.02f);
        run.Seconds(0.5f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 5);
        Assert.True(releaseDone);
        // A replaced tween never reports completion, even though its 0.5 s have passed by now.
        Assert.False(pressDone);
        Assert.True(Tween.IsTweening(button), "the move on the same object is another property and goes on");
    }

    /// <summary>
    /// The two moves share one property, yet the delayed one must not replace the first when it is
    /// created, only when its 2 s are over.
    /// </summary>
    [Fact]
    public void A_delayed_tween_counts_as_tweening_and_takes_over_only_when_it_begins()
    {
        using var run = HeadlessRun.Start();
        var bin = new GameObject("Bin");
        Tween.MoveLocal(bin, new Vector3(0, 1, 0), 1f);
        Tween.MoveLocal(bin, new Vector3(0, -1, 0), 1f, delay: 2f);
        run.Seconds(1.5f);
        // At 1.5 s the first move has finished at 1 and the second is still waiting, so IsTweening
        // can only be true because of the waiting one.
        Assert.Equal(1f, bin.Transform.LocalPosition.Y, 5);
        Assert.True(Tween.IsTweening(bin));
        // This reaches 3 s in total: 2 s of delay plus 1 s of movement.
        run.Seconds(1.5f);
        Assert.Equal(-1f, bin.Transform.LocalPosition.Y, 5);
        Assert.False(Tween.IsTweening(bin));
    }

    [Fact]
    public void Rotation_turns_the_short_way_and_stopping_leaves_objects_where_they_stand()
    {
        using var run = HeadlessRun.Start();
        var handle = new GameObject("Handle");
        var drawer = new GameObject("Drawer");
        // From 350 to 10 the short way is +20 degrees and passes 360 at half time; the long way,
        // -340, would stand at 180 there. DeltaAngle folds 360 to 0, so the check accepts a
        // reading on either side of the wrap.
        handle.Transform.LocalEulerAngles = new Vector3(0, 0, 350);
        Tween.RotateLocal(handle, new Vector3(0, 0, 10), 1f, Ease.Linear);
        bool drawerDone = false;
        Tween.Move(drawer, new Vector3(4, 0, 0), 1f, Ease.Linear, onComplete: () => drawerDone = true);
        run.Seconds(0.5f);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, handle.Transform.LocalEulerAngles.Z), 1);

        // Stop ends the tweens of one object, so the drawer keeps moving until StopAll.
        Tween.Stop(handle);
        Assert.False(Tween.IsTweening(handle));
        Assert.True(Tween.IsTweening(drawer));
        Tween.StopAll();
        float x = drawer.Transform.Position.X;
        run.Seconds(1f);
        // Compared without a tolerance: a stopped tween may not write the position again, neither
        // to finish the move nor to undo it.
        Assert.Equal(x, drawer.Transform.Position.X);
        Assert.False(drawerDone);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_end_silently()
    {
        using var run = HeadlessRun.Start();
        var toy = new GameObject("Toy");
        bool done = false;
        var handle = Tween.Scale(toy, Vector3.Zero, 0.5f, onComplete: () => done = true);
        EngineObject.Destroy(toy);
        // Twice the tween's length, so a tween that outlived its object would have called
        // onComplete by now.
        run.Seconds(1f);
        Assert.False(done);
        Assert.False(handle.IsActive);
        // The system must also let go of the entry, not just skip it, or tweens of destroyed
        // objects would pile up.
        Assert.Equal(0, TweenSystem.Of(run.Runtime).Count);
    }

    [Fact]
    public void Running_tweens_and_animators_allocate_nothing_per_frame()
    {
        using var run = HeadlessRun.Start();
        var root = new GameObject("Rig");
        var arm = new GameObject("Arm", root.Transform);
        arm.AddComponent<SpriteRenderer>();
        // The track path "Arm" names the child of the animated object; the empty path used for the
        // Swing clip below means the object itself. The event names a method that no component
        // here has, so an event without a receiver is part of the measured work.
        var clip = new AnimationClip("Wave", length: 1f)
            .KeyLocalEulerAngles("Arm", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, 30)), (1f, Vector3.Zero))
            .KeyColor("Arm", (0f, Color.White), (1f, Color.Red))
            .AddEvent(0.5f, "NoSuchMethodIsFine");
        var controller = new AnimatorController("Wave");
        controller.AddLayer("Base").AddState("Wave", clip, loop: true);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        var player = new GameObject("Door").AddComponent<LegacyAnimation>();
        player.AddClip(new AnimationClip("Swing").Key("", AnimatedProperty.PositionX, AnimationCurve.Smooth((0f, 0f), (0.5f, 1f), (1f, 0f))), "swing").WrapMode = WrapMode.Loop;
        player.Play("swing");
        var animation = AnimationSystem.Of(run.Runtime);
        var movers = new GameObject[20];
        for (int i = 0; i < movers.Length; i++)
        {
            movers[i] = new GameObject("m" + i);
            // At 1000 s these tweens cannot end during the 203 steps of 0.01 s, so only the
            // running path is measured.
            Tween.Move(movers[i], new Vector3(100, 0, 0), 1000f, Ease.OutBack);
        }
        var tweens = TweenSystem.Of(run.Runtime);
        // Warm-up, so that work done only on first use is not counted. Steps of 1 s carry the 1 s
        // Wave clip past its event and round its loop each time.
        for (int i = 0; i < 3; i++)
        {
            animation.FrameStep(1f);
            tweens.FrameStep(0.01f);
        }

        // The counter covers this thread only. FrameStep is called directly to keep the rest of
        // the engine's frame out of the figures.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) tweens.FrameStep(0.01f);
        long t = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        // Two seconds in all, or two rounds of the Wave clip with its event.
        for (int i = 0; i < 200; i++) animation.FrameStep(0.01f);
        // Both figures are taken before Assert.Equal runs, so what the assertion allocates does
        // not count.
        Assert.Equal((0L, 0L), (t, GC.GetAllocatedBytesForCurrentThread() - before));
        // Shows that the animator and the legacy player were both registered, so the zero does not
        // come from an idle system.
        Assert.Equal(2, animation.PlayerCount);
    }

    /// <summary>Hears the clip events; every 30 frames jumps the animator, swaps the legacy clips and sends a tween back.</summary>
    sealed class Performer : Component
    {
        public Animator animator = null!;
        public LegacyAnimation player = null!;
        /// <summary>
        /// Totals raised by the event methods below; the test compares them to prove that events
        /// kept arriving.
        /// </summary>
        public int steps, words, counted, frame;
        Action? returnHome;

        /// <summary>
        /// Step, Say and Count are reached through the names given to AddEvent, so renaming one
        /// means changing those strings too.
        /// </summary>
        void Step() => steps++;
        void Say(string word) => words += word.Length;
        void Count(int n) => counted += n;

        protected internal override void OnStarted()
        {
            // Created once and kept: a lambda written inside OnFrame would allocate a delegate at
            // each jump and fail the test.
            returnHome = () => Tween.Move(GameObject, Vector3.Zero, 0.2f, Ease.InOutSine);
        }

        protected internal override void OnFrame()
        {
            if (++frame % 30 != 0) return;
            animator.SetTrigger("Jump");
            // Frame 30 gives 1, odd, so "sway"; frame 60 gives 2, so "swing". As the test starts
            // with "swing", each fade goes to the other clip.
            player.CrossFade((frame / 30) % 2 == 0 ? "swing" : "sway", 0.2f);
            Tween.Move(GameObject, new Vector3(1f, 0f, 0f), 0.2f, Ease.OutBack, onComplete: returnHome);
        }
    }

    [Fact]
    public void Cross_fades_triggered_transitions_clip_events_and_restarted_tweens_allocate_nothing_per_frame()
    {
        using var run = HeadlessRun.Start();
        var go = new GameObject("Performer");
        new GameObject("Arm", go.Transform);
        var idle = new AnimationClip("Idle", length: 0.5f)
            .KeyLocalEulerAngles("Arm", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, 10)))
            .AddEvent(0.25f, "Step");
        var jump = new AnimationClip("Jump", length: 0.4f)
            .KeyLocalEulerAngles("Arm", (0f, Vector3.Zero), (0.4f, new Vector3(0, 0, 90)))
            .AddEvent(0.1f, "Say", "hop")
            .AddEvent(0.3f, "Count", 3);
        var controller = new AnimatorController("Moves").AddTrigger("Jump");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", idle, loop: true).To("Jump", 0.1f).WhenTrigger("Jump");
        // The trigger is heard only by the transition out of Idle, so without this way back a
        // second Jump would have no effect.
        layer.AddState("Jump", jump).ExitTo("Idle", 1f, 0.1f);
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        var player = go.AddComponent<LegacyAnimation>();
        player.AddClip(new AnimationClip("Swing", length: 0.6f).Key("", AnimatedProperty.PositionY, AnimationCurve.Smooth((0f, 0f), (0.6f, 1f))).AddEvent(0.3f, "Step"), "swing").WrapMode = WrapMode.Loop;
        player.AddClip(new AnimationClip("Sway", length: 0.6f).Key("", AnimatedProperty.PositionZ, AnimationCurve.Smooth((0f, 0f), (0.6f, 1f))), "sway").WrapMode = WrapMode.Loop;
        player.Play("swing");
        var performer = go.AddComponent<Performer>();
        performer.animator = animator;
        performer.player = player;
        // Warm-up of four rounds, at frames 30, 60, 90 and 120, so both fade directions and the
        // tween's return have run before measuring.
        run.Frames(120);
        var heard = (performer.steps, performer.words, performer.counted);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Eight more rounds, with the same mix of fades, transitions, events and tweens.
        run.Frames(240);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: zero bytes would also result if events had stopped.
        // Words and counts come only from the Jump clip, so they prove that the transitions kept
        // happening.
        Assert.True(performer.steps > heard.steps && performer.words > heard.words && performer.counted > heard.counted,
            $"events heard: {heard} then {(performer.steps, performer.words, performer.counted)}");
    }
}
