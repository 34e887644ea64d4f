namespace Sudsy.Content;

/// <summary>
/// The draw-order bands every care scene sorts its pictures into, from the wall to the buttons. A scene places
/// its pieces at a band plus a small step ("the tub's water is ten above the character"), so the scenes agree
/// on what covers what: held tools above resting ones, effects above the held tool, the UI above all.
/// </summary>
internal static class SortingBands
{
    public const int Background = -100;
    /// <summary>Fixtures of the room: furniture, the tub's back, shelves.</summary>
    public const int Room = 0;
    /// <summary>The character's parts draw from here up, in the rig's order.</summary>
    public const int CharacterBase = 100;
    /// <summary>Tools waiting to be used.</summary>
    public const int Tools = 300;
    /// <summary>The tool in the finger.</summary>
    public const int HeldTool = 400;
    /// <summary>Bursts, sparkles and drops over everything in the room.</summary>
    public const int Effects = 500;
    public const int UI = 1000;
}
