/*
 * Feeds scripted fingers and keys to a headless run and checks what Engine.Input reports from
 * frame to frame. Every test starts its own HeadlessRun, scripts input between frames and reads
 * the state after run.Frame(), the step that makes the script visible.
 */
namespace Sudsy.Engine.Tests.Input;

public class InputTests
{
    [Fact]
    public void Finger_phases_follow_the_scripted_fingers_and_a_lift_reports_ended_once()
    {
        using var run = HeadlessRun.Start();
        var phases = new List<string>();
        // Input alone would bind to the enclosing test namespace, so the class is reached through
        // Engine. A frame without touches records an empty string, hence the last expected entry.
        void Record() => phases.Add(string.Join(",", Engine.Input.Touches.Select(t => $"{t.FingerId}{t.Phase}")));
        run.Press(new Vector2(10, 10)); run.Frame(); Record();
        run.Frame(); Record();
        run.Move(new Vector2(20, 10)); run.Press(new Vector2(50, 50), finger: 1); run.Frame(); Record();
        run.Release(); run.Frame(); Record();
        run.Fingers.Cancel(1); run.Frame(); Record();
        run.Frame(); Record();
        Assert.Equal(new[] { "0Began", "0Stationary", "0Moved,1Began", "0Ended,1Stationary", "1Canceled", "" }, phases);
    }

    [Fact]
    public void Key_down_is_true_only_in_the_first_frame_the_key_is_held()
    {
        using var run = HeadlessRun.Start();
        run.Fingers.HoldKey(Key.Escape);
        run.Frame();
        Assert.True(Engine.Input.BackKeyDown);
        run.Frame();
        Assert.False(Engine.Input.BackKeyDown);
        Assert.True(Engine.Input.GetKey(Key.Escape));
    }

    [Fact]
    public void A_key_pressed_and_released_between_two_frames_gives_one_down_and_one_up()
    {
        using var run = HeadlessRun.Start();
        run.Frame();
        // Both edges fall between two frames, so the up is reported one frame after the down and
        // game code still sees the key held once.
        run.Fingers.TapKey(Key.Escape);
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            run.Frame();
            seen.Add($"{Engine.Input.GetKeyDown(Key.Escape)}/{Engine.Input.GetKey(Key.Escape)}/{Engine.Input.GetKeyUp(Key.Escape)}");
        }
        Assert.Equal(["True/True/False", "False/False/True", "False/False/False"], seen);
    }

    [Fact]
    public void A_second_press_within_a_held_key_counts_as_a_new_down()
    {
        using var run = HeadlessRun.Start();
        run.Fingers.HoldKey(Key.Space);
        run.Frame();
        run.Frame();
        Assert.False(Engine.Input.GetKeyDown(Key.Space));
        // Space was never released here, so the new down must come from the tap itself.
        run.Fingers.TapKey(Key.Space);
        run.Frame();
        Assert.True(Engine.Input.GetKeyDown(Key.Space));
    }
}
