using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>The engine's keys and the keyboard keys that hold them.</summary>
internal static class KeyMap
{
    public static readonly (Key key, KeyboardKey board)[] Pairs = Build();
    static readonly Dictionary<KeyboardKey, Key> byBoard = Pairs.ToDictionary(p => p.board, p => p.key);

    /// <summary>The engine's key for a keyboard key code, false for a key the game does not read.</summary>
    public static bool TryGetKey(int boardKey, out Key key) => byBoard.TryGetValue((KeyboardKey)boardKey, out key);

    static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.F11, KeyboardKey.F11), (Key.Space, KeyboardKey.Space),
            (Key.Enter, KeyboardKey.Enter), (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        };
        for (int i = 0; i <= 9; i++) pairs.Add((Key.D0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 26; i++) pairs.Add((Key.A + i, KeyboardKey.A + i));
        return pairs.ToArray();
    }
}
