/*
 * Exercises the tween component and its entities on a headless loop with a fixed frame time. A
 * chain starts with Begin, adds entities with New, returns to the tween with Next and runs after
 * Go. Begin on the same object gives back its existing tween, so a new chain replaces the one in
 * progress. In a frame the entities are handled before the tween's own update action. Expected
 * values follow from 60 frames a second.
 */
using Mirravel.Services.Utils;

namespace Sudsy.Framework.Tests.Tween;

public class TweenAdaptiveTests
{
    /// <summary>An object whose tween already exists (added a frame earlier), so frame counts start at the chain's own frame.</summary>
    static Transform Prepared(HeadlessRun run)
    {
        var t = new GameObject("moved").Transform;
        TweenAdaptive.Begin(t).Stop();
        run.Frame();
        return t;
    }

    [Fact]
    public void A_tween_without_entities_is_a_timer_that_waits_its_frames_then_runs_all_actions_and_disables()
    {
        using var run = HeadlessRun.Start();
        var t = Prepared(run);
        var seen = new List<string>();
        // The finish action asks the tween for its state from inside the callback, which shows
        // that the tween is already stopped when its finish action runs.
        var tween = TweenAdaptive.Begin(t).DelayUpdateFrames(2)
            .StartMethod(() => seen.Add("start")).UpdateMethod(() => seen.Add("update")).FinishMethod(() => seen.Add($"finish running={TweenAdaptive.Begin(t).IsRunning}"))
            .Go();
        // The two delay frames pass without any action; the third runs start, update and finish
        // together, as there is no entity to wait for.
        run.Frames(2);
        Assert.Empty(seen);
        run.Frame();
        Assert.Equal(["start", "update", "finish running=False"], seen);
        Assert.False(tween.IsRunning);
    }

    [Fact]
    public void Linear_move_covers_its_distance_at_constant_speed_and_arrives_on_time_running_the_finish_once()
    {
        using var run = HeadlessRun.Start();
        var t = Prepared(run);
        int finished = 0;
        TweenAdaptive.Begin(t).New<LocalPositionTA>().Set(new Vector3(10f, 0f, 0f), 1f).Next().FinishMethod(() => finished++).Go();
        run.Seconds(0.5f);
        // Half of the 1 s should cover about 5 units. One frame moves 10 / 60 = 0.17, so the range
        // leaves room for a frame or two of offset.
        Assert.InRange(t.LocalPosition.X, 4.6f, 5.2f);
        // This brings the total to 1.05 s, slightly over the duration, so the arrival does not
        // hang on the exact last frame.
        run.Seconds(0.55f);
        Assert.Equal(new Vector3(10f, 0f, 0f), t.LocalPosition);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Ease_in_multiplier_restarts_at_zero_and_grows_by_a_tenth_of_its_rate_per_second()
    {
        using var run = HeadlessRun.Start();
        var t = Prepared(run);
        var move = TweenAdaptive.Begin(t).New<LocalPositionTA>().Set(new Vector3(10f, 0f, 0f), 5f).SmoothIn(10f);
        Assert.Equal(0f, move.SmoothMultiplier);
        move.Next().Go();
        run.Frame();
        // A rate of 10 grows by 10 × 0.1 = 1 per second, so one frame adds exactly the frame time,
        // about 0.0167.
        Assert.Equal(HeadlessBackend.FrameSeconds, move.SmoothMultiplier, 4);
        run.Seconds(1f);
        // One frame plus one second would add up to about 1.017, so this also shows that the
        // multiplier stops at 1.
        Assert.Equal(1f, move.SmoothMultiplier);
    }

    [Fact]
    public void New_returns_the_existing_entity_and_after_completion_it_is_reset()
    {
        using var run = HeadlessRun.Start();
        var t = Prepared(run);
        var tween = TweenAdaptive.Begin(t);
        // A duration of 0 completes the move in the first frame. SmoothIn sets the multiplier to
        // 0, which makes the reset visible below.
        var first = tween.New<LocalPositionTA>().Set(Vector3.One, 0f).SmoothIn(5f);
        Assert.Same(first, tween.New<LocalPositionTA>());
        tween.Go();
        run.Frame();
        Assert.True(first.IsCompleted());
        // Growth at rate 5 would have reached only about 0.008 after one frame, so a value of 1
        // can come only from the reset.
        Assert.Equal(1f, tween.New<LocalPositionTA>().SmoothMultiplier);
    }

    [Fact]
    public void A_redirected_tween_drops_the_previous_chains_finish_action()
    {
        using var run = HeadlessRun.Start();
        var t = Prepared(run);
        var closed = false;
        TweenAdaptive.Begin(t).New<LocalPositionTA>().Set(new Vector3(0f, -10f, 0f), 0.5f).Next().FinishMethod(() => closed = true).Go();
        // Five frames is well short of the 0.5 s duration, so the first chain is redirected while
        // still moving.
        run.Frames(5);
        TweenAdaptive.Begin(t).New<LocalPositionTA>().Set(Vector3.Zero, 0.2f).Next().Go();
        // One second outlasts both durations; a finish action left over from the first chain would
        // have run by now.
        run.Seconds(1f);
        Assert.False(closed);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
    }

    [Fact]
    public void Scale_flipping_sign_jumps_to_the_targets_sign_then_grows()
    {
        using var run = HeadlessRun.Start();
        var t = Prepared(run);
        TweenAdaptive.Begin(t).New<LocalScaleTA>().Set(new Vector3(-2f, 1f, 1f), 0.5f).Next().Go();
        run.Frame();
        // The scale starts at 1 and jumps to -1, the same size with the target's sign. The first
        // frame then adds a thirtieth of the remaining way, giving about -1.03.
        Assert.InRange(t.LocalScale.X, -1.2f, -1f);
        run.Seconds(0.6f);
        Assert.Equal(-2f, t.LocalScale.X);
    }

    /// <summary>
    /// From 350 to 10 the plain difference is -340, which becomes +20 the short way round. 730
    /// wraps to 10 and leaves nothing to turn. Without wrapping, its difference of -720 is
    /// corrected by one full turn only and stays at -360.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, true, 20f)]
    [InlineData(10f, 350f, true, -20f)]
    [InlineData(-30f, 10f, true, 40f)]
    [InlineData(730f, 10f, true, 0f)]
    [InlineData(730f, 10f, false, -360f)]
    [InlineData(90f, 100f, false, 10f)]
    public void Angle_difference_takes_the_shorter_way_round_of_wrapped_angles(float current, float target, bool validate, float expected)
    {
        var turn = new LocalRotationTA();
        // An entity made directly has not been through New, so the test puts it in its starting
        // state itself. Wrapping is on after a reset.
        turn.Reset();
        if (!validate) turn.NoValidateRotation();
        Assert.Equal(expected, turn.GetAngleDifference(current, target), 3);
    }

    [Fact]
    public void Rotation_from_350_to_10_degrees_turns_forward_through_360()
    {
        using var run = HeadlessRun.Start();
        var t = Prepared(run);
        t.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        TweenAdaptive.Begin(t).New<LocalRotationTA>().Set(new Vector3(0f, 0f, 10f), 1f).Next().Go();
        run.Seconds(0.5f);
        // Adding 360 before the remainder brings a negative reading such as -1 to 359. The short
        // way passes 0 at half time, while the long way would be near 180.
        float z = (t.LocalEulerAngles.Z + 360f) % 360f;
        Assert.True(z > 355f || z < 5f, $"halfway at {z}");
        run.Seconds(0.6f);
        Assert.Equal(10f, (t.LocalEulerAngles.Z + 360f) % 360f, 2);
    }

    [Fact]
    public void Position_entities_finish_before_the_tweens_update_action_of_that_frame()
    {
        using var run = HeadlessRun.Start();
        var t = Prepared(run);
        var seen = new List<string>();
        // The update action is registered first but expected last, so the order comes from the
        // kind of action and not from its place in the chain.
        TweenAdaptive.Begin(t).UpdateMethod(() => seen.Add("tween update"))
            .New<PositionTA>().Set(Vector3.One, 0f).FinishMethod(() => seen.Add("world")).Next()
            .New<LocalPositionTA>().Set(Vector3.One, 0f).FinishMethod(() => seen.Add("local")).Next()
            .Go();
        run.Frame();
        Assert.Equal(["world", "local", "tween update"], seen);
    }

    /// <summary>One float step a frame, as an entity of the tween takes it.</summary>
    sealed class FloatStep : TweenAdaptiveEntity<FloatStep>
    {
        /// <summary>
        /// Plain fields, because MoveFloat takes the value by reference and the test sets the
        /// inputs directly.
        /// </summary>
        public float value, target, timeLeft;
        public bool arrived;

        /// <summary>
        /// Keeps the returned flag, as the test can look at it only after the frame is over.
        /// </summary>
        public override void Update() => arrived = MoveFloat(ref value, target, timeLeft);
    }

    // At 60 frames a second: a frame is 1/60 s, so a second left covers a sixtieth of the way.
    [Theory]
    [InlineData(0f, 10f, 1f, 10f / 60f, false)]
    [InlineData(10f, 0f, 0.5f, 10f - 10f / 30f, false)]
    [InlineData(0f, 10f, 0.01f, 10f, false)]
    [InlineData(0f, 10f, 0.0002f, 10f, false)]
    [InlineData(0f, 10f, 0.0001f, 10f, true)]
    [InlineData(0f, 10f, 0f, 10f, true)]
    [InlineData(5f, 5.00005f, 1f, 5.00005f, true)]
    [InlineData(5f, 5.0005f, 1f, 5f + 0.0005f / 60f, false)]
    public void A_float_step_covers_its_share_of_the_way_and_arrives_only_within_a_ten_thousandth_or_with_no_time_left(
        float from, float to, float timeLeft, float expected, bool arrives)
    {
        using var run = HeadlessRun.Start();
        var t = Prepared(run);
        var step = TweenAdaptive.Begin(t).New<FloatStep>();
        (step.value, step.target, step.timeLeft) = (from, to, timeLeft);
        step.Next().Go();
        run.Frame();
        // With 0.01 s left, less than a frame, the value reaches 10 but the step does not yet
        // report arrival. 0.0001 s counts as no time left, 0.0002 s does not. A gap of 0.00005
        // counts as arrived even with a whole second left.
        Assert.Equal(arrives, step.arrived);
        Assert.Equal(expected, step.value, 5);
    }

    [Fact]
    public void An_entity_hands_out_its_finish_action_until_it_is_reset()
    {
        var done = () => { };
        var move = new LocalPositionTA();
        move.Reset();
        Assert.Null(move.GetFinishMethod());
        move.FinishMethod(done);
        Assert.Same(done, move.GetFinishMethod());
        // A reset must drop the action, or an entity handed out again would run the finish of an
        // earlier chain.
        move.Reset();
        Assert.Null(move.GetFinishMethod());
    }
}
