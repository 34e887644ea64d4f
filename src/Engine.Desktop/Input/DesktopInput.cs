using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>The mouse, touch points and keyboard of the window, read once per frame.</summary>
internal sealed class DesktopInput(DesktopWindow window) : IInputSource
{
    readonly List<(int fingerId, Vector2 position)> raw = new(10);
    readonly FingerTracker tracker = new();

    public void Poll(List<(int fingerId, Vector2 position)> fingers, List<int> cancelled, HashSet<Key> keysHeld, List<Key> keysPressed)
    {
        raw.Clear();
        var view = window.GameView;
        var pointer = PointerMapper.ToGameView(Raylib.GetMousePosition() * window.PixelsPerScreenPoint, view);
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        PointerMapper.MouseFingers(pointer, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Right), control, view, raw);

        // The desktop library reports a single touch as the mouse; only a real multi-touch adds points.
        int touches = Raylib.GetTouchPointCount();
        if (touches > 1)
            for (int i = 0; i < touches; i++)
                raw.Add((PointerMapper.TouchIdBase + Raylib.GetTouchPointId(i), PointerMapper.ToGameView(Raylib.GetTouchPosition(i) * window.PixelsPerScreenPoint, view)));

        tracker.Update(window.Focused, raw, fingers, cancelled);

        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Length; i++)
            if (Raylib.IsKeyDown(pairs[i].board)) keysHeld.Add(pairs[i].key);
        // The held state misses a press released before this poll; the library's queue of pressed keys keeps it.
        for (int board = Raylib.GetKeyPressed(); board != 0; board = Raylib.GetKeyPressed())
            if (KeyMap.TryGetKey(board, out var key)) keysPressed.Add(key);
    }

    // Raylib counts a turn towards the top of a page as positive, as the engine does.
    public (float notches, Vector2 pointer) PollWheel()
        => (Raylib.GetMouseWheelMove(), PointerMapper.ToGameView(Raylib.GetMousePosition() * window.PixelsPerScreenPoint, window.GameView));
}
