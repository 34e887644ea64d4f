namespace Sudsy.Engine.Desktop;

/// <summary>
/// Pointer positions from window pixels (origin top left) to game-view pixels (origin lower left), and the
/// simulated second finger: the pointer mirrored through the view's centre, so pinching can be tried with a mouse.
/// </summary>
public static class PointerMapper
{
    /// <summary>The id of the simulated second finger.</summary>
    public const int SecondFinger = 1;

    /// <summary>Real touch points are numbered from here, clear of the mouse's fingers.</summary>
    public const int TouchIdBase = 10;

    public static Vector2 ToGameView(Vector2 windowPixels, PixelRect view)
        => new(windowPixels.X - view.X, view.Y + view.Height - windowPixels.Y);

    public static Vector2 Mirror(Vector2 gameView, PixelRect view) => new(view.Width - gameView.X, view.Height - gameView.Y);

    /// <summary>
    /// The raw fingers of a mouse: the left button is finger 0; the right button (or control with the left)
    /// holds finger 0 and the mirrored finger 1 together.
    /// </summary>
    public static void MouseFingers(Vector2 gameView, bool left, bool right, bool control, PixelRect view, List<(int fingerId, Vector2 position)> into)
    {
        bool two = right || (left && control);
        if (!left && !two) return;
        into.Add((0, gameView));
        if (two) into.Add((SecondFinger, Mirror(gameView, view)));
    }
}
