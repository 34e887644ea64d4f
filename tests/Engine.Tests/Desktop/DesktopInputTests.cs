/*
 * Checks the way of mouse input from window coordinates to touches. PointerMapper turns a window
 * point into game-view pixels and buttons into fingers, FingerTracker follows those fingers from
 * poll to poll, and Engine.Input gives them phases. The last test runs the whole chain through a
 * fake window, where one BeginFrame stands for one frame.
 */
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public class DesktopInputTests
{
    /// <summary>
    /// The view is offset inside the window and y is flipped: window point (300, 350) gives x 300 -
    /// 100 = 200 and y 600 - (350 - 50) = 300.
    /// </summary>
    static readonly PixelRect View = new(100, 50, 400, 600);

    /// <summary>Raw pointers as a window would report them, passed through the tracker into the engine.</summary>
    sealed class FakeWindowInput : IInputSource
    {
        readonly FingerTracker tracker = new();
        readonly List<(int, Vector2)> raw = new();
        public bool Focused = true;
        public Vector2 Mouse;
        public bool Left, Right;

        /// <summary>
        /// The tracker remembers earlier polls, so a sequence of frames must go through the same
        /// instance. The key collections are left untouched.
        /// </summary>
        public void Poll(List<(int fingerId, Vector2 position)> fingers, List<int> cancelled, HashSet<Key> keysHeld, List<Key> keysPressed)
        {
            raw.Clear();
            PointerMapper.MouseFingers(PointerMapper.ToGameView(Mouse, View), Left, Right, false, View, raw);
            tracker.Update(Focused, raw, fingers, cancelled);
        }
    }

    [Theory]
    [InlineData(100, 50, 0, 600)]    // the view's top-left corner is the top of game-view y
    [InlineData(500, 650, 400, 0)]   // bottom-right corner is the origin row
    [InlineData(300, 350, 200, 300)] // centre
    public void Window_points_become_game_view_pixels_from_the_lower_left(float wx, float wy, float gx, float gy)
        => Assert.Equal(new Vector2(gx, gy), PointerMapper.ToGameView(new Vector2(wx, wy), View));

    [Theory]
    [InlineData(false, false, false, 0)]
    [InlineData(true, false, false, 1)]
    [InlineData(false, true, false, 2)]
    [InlineData(true, false, true, 2)]
    public void Left_button_is_finger_0_and_the_modifier_adds_the_mirrored_finger_1(bool left, bool right, bool control, int count)
    {
        var fingers = new List<(int fingerId, Vector2 position)>();
        PointerMapper.MouseFingers(new Vector2(100, 200), left, right, control, View, fingers);
        Assert.Equal(count, fingers.Count);
        if (count > 0) Assert.Equal((0, new Vector2(100, 200)), fingers[0]);
        // The second finger is the first mirrored through the centre of the 400×600 view: (400 -
        // 100, 600 - 200).
        if (count > 1) Assert.Equal((1, new Vector2(300, 400)), fingers[1]);
    }

    [Fact]
    public void Mouse_phases_run_began_moved_stationary_ended_and_focus_loss_cancels_until_release()
    {
        using var run = HeadlessRun.Start();
        var input = new FakeWindowInput { Mouse = new Vector2(300, 350), Left = true };
        // Runs one frame and returns the phase of the first touch, or -1 when there is none. Each
        // call advances the state, so the order of the steps below matters.
        TouchPhase Step()
        {
            Engine.Input.BeginFrame(input);
            return Engine.Input.TouchCount == 0 ? (TouchPhase)(-1) : Engine.Input.GetTouch(0).Phase;
        }

        Assert.Equal(TouchPhase.Began, Step());
        Assert.Equal(new Vector2(200, 300), Engine.Input.GetTouch(0).Position);
        input.Mouse += new Vector2(10, 0);
        Assert.Equal(TouchPhase.Moved, Step());
        // The mouse has not moved since the last frame, so the same held finger turns from moved
        // to stationary.
        Assert.Equal(TouchPhase.Stationary, Step());
        input.Left = false;
        Assert.Equal(TouchPhase.Ended, Step());
        Assert.Equal((TouchPhase)(-1), Step());

        input.Left = true;
        Assert.Equal(TouchPhase.Began, Step());
        input.Focused = false;
        // The button is still down, so the touch is cancelled rather than ended.
        Assert.Equal(TouchPhase.Canceled, Step());
        input.Focused = true;
        Assert.Equal((TouchPhase)(-1), Step()); // still held after focus came back: no surprise drag
        input.Left = false;
        // The tracker has to see one frame with the button up before a new press counts again.
        Step();
        input.Left = true;
        Assert.Equal(TouchPhase.Began, Step());
    }
}
