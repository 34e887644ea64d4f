/*
 * Tests the helpers that drive a LegacyAnimation player: playing clips by name, moving between two
 * states, posing at a factor, and drawing a random start and speed. Player builds an inactive
 * object, the test or a small factory adds the helper and fills its fields, and SetActive(true)
 * then starts it. Time advances through HeadlessRun, and the results are read from the transform,
 * the player's state and recorded callbacks. Clips that are played by name come from templates
 * registered in TemplateCatalog under "Animations/folder/name".
 */
using Mirravel.Services.Utils;

namespace Sudsy.Framework.Tests.Animation;

public class LegacyAnimationHelperTests
{
    /// <summary>Moves the object's x from 0 to 10 over the clip's length.</summary>
    static AnimationClip Slide(string name, float seconds = 1f)
        => new AnimationClip(name, seconds).Key("", AnimatedProperty.PositionX, AnimationCurve.Linear((0f, 0f), (seconds, 10f)));

    /// <summary>An inactive object with a clip player, so helpers added to it get their fields before their creation hooks.</summary>
    static (GameObject go, LegacyAnimation player) Player(AnimationClip? clip = null)
    {
        var go = new GameObject("Door");
        go.SetActive(false);
        var player = go.AddComponent<LegacyAnimation>();
        // Otherwise the player could start its clip on activation, and the tests could not tell
        // that from the helper's work.
        player.PlayAutomatically = false;
        if (clip is not null) player.Clip = clip;
        return (go, player);
    }

    /// <summary>
    /// Only the factory is registered; its GameObject is created when the factory runs. That is why
    /// tests may call this before HeadlessRun.Start. The clip is captured, so each template made
    /// this way carries the same instance.
    /// </summary>
    static void RegisterClip(string folder, string name, AnimationClip clip)
        => TemplateCatalog.Register($"Animations/{folder}/{name}", () =>
        {
            var go = new GameObject(name);
            go.AddComponent<OptiListAnimationTemplate>().Clip = clip;
            return go;
        });

    /// <summary>
    /// Call it while the player's object is still inactive. The caller may set further fields, such
    /// as m_InitialAnimation, before activating it.
    /// </summary>
    static OptiListAnimation ListAnimation(LegacyAnimation player, string folder)
    {
        var list = player.GameObject.AddComponent<OptiListAnimation>();
        list.m_Animation = player;
        list.m_FolderName = folder;
        return list;
    }

    [Fact]
    public void List_animation_cross_fades_fresh_copies_and_drops_the_faded_ones()
    {
        RegisterClip("Door", "Open", new AnimationClip("Open", 1f) { WrapMode = WrapMode.Loop }.Key("", AnimatedProperty.PositionX, AnimationCurve.Constant(4f)));
        using var run = HeadlessRun.Start();
        var (go, player) = Player();
        var list = ListAnimation(player, "Door");
        go.SetActive(true);

        // Playing the same name twice must fade between two copies. Their names have to differ for
        // the player to hold both at once.
        list.Play("Open");
        list.Play("Open");
        Assert.Equal(2, list.Clips.Count);
        Assert.NotEqual(list.Clips[0].Name, list.Clips[1].Name);
        Assert.StartsWith("Open", list.Clips[0].Name);
        // Looking a clip up gives the same instance each time; only Play makes copies.
        Assert.Same(list.GetClip("Open"), list.GetClip("Open"));

        run.Seconds(0.3f);
        // The fade is still going on at 0.3 s, so both copies are present. By 0.5 s the older one
        // must be gone from the list and from the player.
        Assert.Equal(2, player.ClipCount);
        run.Seconds(0.2f);
        Assert.Single(list.Clips);
        Assert.Equal(1, player.ClipCount);
        // The removal may not leave a routine running behind it.
        Assert.Equal(0, run.Runtime.RoutineCount);
        Assert.True(player.Enabled);
        // Both copies hold x at 4, so any blend of them is 4 as well.
        Assert.Equal(4f, go.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void List_animation_samples_a_pose_once_and_switches_the_player_off()
    {
        // No length and one constant key: the clip is a pose with nothing to play over time,
        // unlike the looping 1 s Open clip above.
        RegisterClip("Door", "Shut", new AnimationClip("Shut").Key("", AnimatedProperty.PositionX, AnimationCurve.Constant(-2f)));
        using var run = HeadlessRun.Start();
        var (go, player) = Player();
        var list = ListAnimation(player, "Door");
        go.SetActive(true);
        list.Play("Shut");
        // Read without running a frame, so the pose must be applied and the player switched off
        // inside Play itself.
        Assert.False(player.Enabled);
        Assert.Equal(-2f, go.Transform.LocalPosition.X);
    }

    [Fact]
    public void List_animation_ignores_names_without_a_clip_template_and_starts_its_initial_clip()
    {
        // The two failures differ: "Bare" has a template without the component that holds a clip,
        // while "Missing" has no template at all.
        TemplateCatalog.Register("Animations/Door/Bare", () => new GameObject("Bare"));
        RegisterClip("Door", "Ajar", Slide("Ajar"));
        using var run = HeadlessRun.Start();
        var (go, player) = Player();
        var list = ListAnimation(player, "Door");
        go.SetActive(true);
        list.Play("Missing");
        list.Play("Bare");
        Assert.Empty(list.Clips);
        Assert.Equal(0, player.ClipCount);

        var (_, second) = Player();
        var initial = ListAnimation(second, "Door");
        initial.m_InitialAnimation = "Ajar";
        // No frame runs after this, so the initial clip has to start during activation.
        second.GameObject.SetActive(true);
        Assert.Single(initial.Clips);
        // The player knows the clip by the name of the copy, which need not be "Ajar".
        Assert.True(second.IsPlaying(initial.Clips[0].Name));
    }

    /// <summary>
    /// Records what a two-state helper reports: progress values, the direction passed at each end,
    /// and how often the halfway event of each direction ran.
    /// </summary>
    sealed class TwoStateProbe
    {
        public readonly List<float> progress = new();
        public readonly List<bool> ends = new();
        public int forwardHalf, backwardHalf;

        /// <summary>
        /// Callbacks, speed and events are in place before activation, so reports made while the
        /// helper starts are recorded too.
        /// </summary>
        public OptiTwoStateAnimation Attach(LegacyAnimation player, float speed = 1f)
        {
            var two = player.GameObject.AddComponent<OptiTwoStateAnimation>();
            two.m_Animation = player;
            two.SetSpeed(speed);
            two.SetAnimationProcessMethod(progress.Add);
            two.SetAnimationEndMethod(ends.Add);
            two.AddEvent(new OTADelegateTimeEvent(() => forwardHalf++, true, 0.5f));
            two.AddEvent(new OTADelegateTimeEvent(() => backwardHalf++, false, 0.5f));
            player.GameObject.SetActive(true);
            return two;
        }
    }

    [Fact]
    public void Two_state_moves_under_its_own_clock_and_reports_its_end()
    {
        using var run = HeadlessRun.Start();
        var (go, player) = Player(Slide("Slide"));
        var probe = new TwoStateProbe();
        var two = probe.Attach(player, speed: 2f);
        run.Frame();
        Assert.False(player.Enabled);
        // The helper moves the clip's time itself. With a state speed other than 0, the player
        // would advance it a second time.
        Assert.Equal(0f, player["Slide"]!.Speed);
        // Drops reports from the start, so the counts below cover the move alone.
        probe.progress.Clear();

        float start = Time.GameTime;
        two.Play(true, false);
        // A repeated request in the same direction must neither restart the move nor add a second
        // end call.
        two.Play(true, false);
        Assert.True(two.IsForwardDirection());
        Assert.True(two.GetLastState());
        Assert.True(run.Until(() => probe.ends.Count > 0, 2f));
        // A 1 s clip at speed 2 takes 0.5 s.
        Assert.InRange(Time.GameTime - start, 0.45f, 0.55f);
        Assert.Equal(new[] { true }, probe.ends);
        Assert.Equal(1f, probe.progress[^1]);
        // Once, although each progress value is reported twice: a repeated 0.5 or later value is
        // not a new crossing.
        Assert.Equal(1, probe.forwardHalf);
        Assert.Equal(0, probe.backwardHalf);
        Assert.False(player.Enabled);
        Assert.Equal(10f, go.Transform.LocalPosition.X, 2);
        // Every value is reported twice: during the move and again at the frame's end.
        Assert.All(probe.progress.GroupBy(f => f), g => Assert.Equal(2, g.Count()));
        Assert.Equal(probe.progress[^1], probe.progress[^2]);
    }

    [Fact]
    public void Two_state_reverses_from_the_present_time()
    {
        using var run = HeadlessRun.Start();
        var (go, player) = Player(Slide("Slide"));
        var probe = new TwoStateProbe();
        var two = probe.Attach(player);
        run.Frame();
        two.Play(true, false);
        run.Seconds(0.3f);
        float turnedAt = go.Transform.LocalPosition.X;
        // At speed 1 the slide covers 10 units per second, so 0.3 s gives about 3.
        Assert.InRange(turnedAt, 2.5f, 3.5f);
        two.Play(false, false);
        run.Frame();
        // The way back starts from the present place: after one frame x is only a little lower,
        // and it takes further frames to reach 0.
        Assert.True(go.Transform.LocalPosition.X < turnedAt);
        Assert.True(run.Until(() => probe.ends.Count > 0, 1f));
        // The forward move that was cut short reports no end; only the finished backward one does.
        Assert.Equal(new[] { false }, probe.ends);
        Assert.Equal(0f, go.Transform.LocalPosition.X, 3);
        // The move turned at about 0.3 and never reached 0.5, so neither halfway event may run.
        Assert.Equal(0, probe.forwardHalf);
        Assert.Equal(0, probe.backwardHalf);
    }

    [Fact]
    public void Two_state_fast_jump_poses_at_once_without_an_end_call_and_a_zero_length_clip_ends_at_once()
    {
        using var run = HeadlessRun.Start();
        var (go, player) = Player(Slide("Slide"));
        var probe = new TwoStateProbe();
        var two = probe.Attach(player);
        run.Frame();
        two.Play(true, true);
        run.Frame();
        // A jump poses at 0.999 of the clip, 9.99 on this slide, whereas a played move ends at the
        // full 10. The reported progress is still 1.
        Assert.Equal(9.99f, go.Transform.LocalPosition.X, 2);
        Assert.False(player.Enabled);
        // The second argument of Play asks for the jump, and a jump does not call the end method.
        Assert.Empty(probe.ends);
        Assert.Equal(1f, probe.progress[^1]);

        var (_, posePlayer) = Player(new AnimationClip("Pose").Key("", AnimatedProperty.PositionY, AnimationCurve.Constant(3f)));
        var poseProbe = new TwoStateProbe();
        var pose = poseProbe.Attach(posePlayer);
        run.Frame();
        pose.Play(true, false);
        run.Frames(2);
        Assert.Equal(new[] { true }, poseProbe.ends);
        // Dividing time by a length of 0 would give NaN, so the helper needs a path of its own for
        // such clips.
        Assert.All(poseProbe.progress, f => Assert.False(float.IsNaN(f)));
        Assert.Equal(1f, poseProbe.progress[^1]);
    }

    /// <summary>
    /// In the first row the event runs at the first 0.5 and stays quiet for the repeated 0.5 and
    /// for 0.9. In the third, a backward event ignores forward movement even though 0.5 is passed.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0.2f, 0.5f, 0.5f, 0.9f }, 1)]
    [InlineData(true, new[] { 0.6f, 0.9f }, 1)] // the first report, from −1, crosses the ramp
    [InlineData(false, new[] { 0.6f, 0.9f }, 0)]
    [InlineData(false, new[] { 0.9f, 0.5f, 0.2f }, 1)]
    public void Time_events_fire_once_per_crossing_in_their_direction(bool eventForward, float[] forwardThenBack, int expected)
    {
        int runs = 0;
        var e = new OTADelegateTimeEvent(() => runs++, eventForward, 0.5f);
        // The direction is worked out from the values. Starting from -1 makes the first value
        // count as forward, an equal value keeps the direction, and the first lower one turns it
        // backward for good.
        bool movingForward = true;
        float previous = -1f;
        foreach (var f in forwardThenBack)
        {
            if (f < previous) movingForward = false;
            e.RunIfNeeded(movingForward, f);
            previous = f;
        }
        Assert.Equal(expected, runs);
    }

    [Fact]
    public void Moment_factor_poses_just_short_of_the_end_for_one_frame_and_again_when_enabled()
    {
        using var run = HeadlessRun.Start();
        var (go, player) = Player(Slide("Slide"));
        var moment = go.AddComponent<OptiMomentFactorAnimation>();
        moment.m_Animation = player;
        go.SetActive(true);
        run.Frame();
        moment.SetF(1f);
        // The player has to be on for one frame to apply the pose, and goes off again so that it
        // does not keep writing the transform.
        Assert.True(player.Enabled);
        run.Frame();
        Assert.False(player.Enabled);
        Assert.Equal(9.99f, go.Transform.LocalPosition.X, 3);
        // GetF returns the factor that was set, not the 0.999 used for the pose.
        Assert.Equal(1f, moment.GetF());

        // Clears the earlier pose, so the 9.99 below can only come from the stored factor being
        // applied again on activation, without another SetF.
        go.Transform.LocalPosition = Vector3.Zero;
        go.SetActive(false);
        go.SetActive(true);
        run.Frame();
        Assert.Equal(9.99f, go.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Random_time_and_speed_draw_within_their_ranges()
    {
        using var run = HeadlessRun.Start();
        var (go, player) = Player(new AnimationClip("Sway", 2f) { WrapMode = WrapMode.Loop });
        var random = go.AddComponent<RandomAnimationTimeAndSpeed>();
        random.m_Animation = player;
        random.m_AnimationName = "Sway";
        random.m_RandomSpeed = new Vector2(0.5f, 1.5f);
        // A share of the clip's length, not seconds: 0.25 of this 2 s clip is 0.5 s in. The range
        // leaves out 0, so a state still at its start fails.
        random.m_RandomOffset = new Vector2(0.25f, 0.75f);
        for (int i = 0; i < 20; i++)
        {
            // The draw happens on activation. No frame runs before the checks, so NormalizedTime
            // is still the value drawn.
            go.SetActive(true);
            Assert.InRange(player["Sway"]!.Speed, 0.5f, 1.5f);
            Assert.InRange(player["Sway"]!.NormalizedTime, 0.25f, 0.75f);
            go.SetActive(false);
        }
    }
}
