/*
 * Checks LegacyAnimation, which plays clips by name on its own object: fading, wrap modes,
 * sampling, clip lookup and cloning. Tests take a fresh run, object and player from Player(), add
 * clips that move or hold one property, advance simulated time and compare the transform with the
 * playback state. The caller owns the returned run and must dispose it.
 */
namespace Sudsy.Engine.Tests.Animation;

public class LegacyAnimationTests
{
    /// <summary>
    /// The empty path keys the player's own object. The last key sets the length, so with 0 to 1
    /// over one second the position equals the clip's time.
    /// </summary>
    static AnimationClip Slide(string name, float from, float to, float seconds = 1f)
        => new AnimationClip(name).Key("", AnimatedProperty.PositionX, AnimationCurve.Linear((0f, from), (seconds, to)));

    /// <summary>
    /// A constant curve alone would give a clip of zero length, so the length is stated; looping
    /// keeps the state alive throughout a fade.
    /// </summary>
    static AnimationClip Hold(string name, float x)
        => new AnimationClip(name, length: 1f) { WrapMode = WrapMode.Loop }.Key("", AnimatedProperty.PositionX, AnimationCurve.Constant(x));

    static (HeadlessRun run, GameObject go, LegacyAnimation player) Player()
    {
        var run = HeadlessRun.Start();
        var go = new GameObject("Door");
        var player = go.AddComponent<LegacyAnimation>();
        return (run, go, player);
    }

    [Fact]
    public void Cross_fade_blends_then_disables_the_faded_states()
    {
        var (run, go, player) = Player();
        using var _ = run;
        player.AddClip(Hold("Hold1", 1f), "a");
        player.AddClip(Hold("Hold3", 3f), "b");
        player.Play("a");
        run.Frame();
        Assert.Equal(1f, go.Transform.LocalPosition.X);

        player.CrossFade("b", 0.5f);
        run.Seconds(0.25f);
        // Half of the 0.5 s fade has passed, so 1 and 3 mix evenly to 2.
        Assert.Equal(2f, go.Transform.LocalPosition.X, 2);
        Assert.True(player["a"]!.Enabled);

        // Brings the total to 0.51 s, just past the end of the fade.
        run.Seconds(0.26f);
        Assert.False(player["a"]!.Enabled);
        Assert.Equal(1f, player["b"]!.Weight);
        Assert.Equal(3f, go.Transform.LocalPosition.X, 4);
        Assert.True(player.IsPlaying("b"));
    }

    /// <summary>
    /// All cases play a 1 s clip for 1.25 s. Loop wraps to 0.25, PingPong runs back to 1 - 0.25 =
    /// 0.75, and ClampForever holds the end; these three keep counting time unwrapped. Once leaves
    /// the object at the end pose, but disables the state and rewinds its time to 0.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1f, false, 0f)]
    [InlineData(WrapMode.Loop, 0.25f, true, 1.25f)]
    [InlineData(WrapMode.PingPong, 0.75f, true, 1.25f)]
    [InlineData(WrapMode.ClampForever, 1f, true, 1.25f)]
    public void Wrap_modes_decide_the_pose_and_state_past_the_clip_end(WrapMode mode, float x, bool enabled, float time)
    {
        var (run, go, player) = Player();
        using var _ = run;
        var state = player.AddClip(Slide("Slide", 0f, 1f), "slide");
        state.WrapMode = mode;
        player.Play("slide");
        run.Seconds(1.25f);
        Assert.Equal(x, go.Transform.LocalPosition.X, 3);
        Assert.Equal(enabled, state.Enabled);
        Assert.Equal(time, state.Time, 3);
    }

    [Fact]
    public void Disabled_player_keeps_its_last_pose_and_time()
    {
        var (run, go, player) = Player();
        using var _ = run;
        var state = player.AddClip(Slide("Slide", 0f, 1f), "slide");
        player.Play("slide");
        run.Seconds(0.5f);
        player.Enabled = false;
        float x = go.Transform.LocalPosition.X;
        run.Seconds(0.5f);
        Assert.Equal(x, go.Transform.LocalPosition.X);
        // The time stands where it was when the player was disabled, although the run went on for
        // another half second.
        Assert.Equal(0.5f, state.NormalizedTime, 3);
    }

    [Fact]
    public void A_zero_length_pose_clip_is_sampled_without_dividing_by_zero()
    {
        var (run, go, player) = Player();
        using var _ = run;
        var pose = player.AddClip(new AnimationClip("Pose").Key("", AnimatedProperty.ScaleY, AnimationCurve.Constant(0.5f)), "pose");
        Assert.Equal(0f, pose.Length);
        // Any fraction of a zero length is time 0, and reading it back must give 0 rather than 0 /
        // 0.
        pose.NormalizedTime = 0.7f;
        Assert.Equal(0f, pose.NormalizedTime);
        player.Play("pose");
        // Applies the pose at once, without a frame.
        player.Sample();
        Assert.Equal(0.5f, go.Transform.LocalScale.Y);
        // Looping wraps time by the clip's length, the case where a zero length could yield NaN.
        pose.WrapMode = WrapMode.Loop;
        run.Frames(2);
        Assert.Equal(0.5f, go.Transform.LocalScale.Y);
        Assert.False(float.IsNaN(go.Transform.LocalPosition.X));
    }

    [Fact]
    public void Clips_are_found_by_name_replaced_and_removed()
    {
        var (run, _, player) = Player();
        using var __ = run;
        var first = Slide("First", 0f, 1f);
        // Assigning the default clip also adds it under its own name, so the AddClip below
        // replaces that entry instead of adding a second.
        player.Clip = first;
        player.AddClip(Slide("Other", 0f, 2f), "First");
        Assert.Equal(1, player.ClipCount);
        // Lookup goes by the name given to AddClip; the clip keeps its own name, "Other".
        Assert.Equal("Other", player.GetClip("First")!.Name);
        player.RemoveClip("First");
        Assert.Null(player["First"]);
        Assert.False(player.Play("First"));

        AnimationClips.Register("door/Open", first);
        // A registered clip is loaded by its path as the same instance, and an unknown path gives
        // null.
        Assert.Same(first, Resources.Load<AnimationClip>("door/Open"));
        Assert.Null(Resources.Load<AnimationClip>("door/Missing"));
    }

    [Fact]
    public void A_cloned_player_has_the_clips_with_playback_of_its_own()
    {
        var (run, go, player) = Player();
        using var _ = run;
        player.AddClip(Slide("Slide", 0f, 1f), "slide");
        player.Play("slide");
        run.Seconds(0.5f);
        var copy = EngineObject.Instantiate(go).GetComponent<LegacyAnimation>()!;
        // The original is playing when it is copied, but the copy starts with its state stopped.
        Assert.False(copy["slide"]!.Enabled);
        copy.Play("slide");
        run.Seconds(0.25f);
        Assert.Equal(0.25f, copy["slide"]!.Time, 3);
        // The original ran on from 0.5 s while the copy began at 0, so the two times differ by
        // half a second.
        Assert.Equal(0.75f, player["slide"]!.Time, 3);
    }
}
