namespace Sudsy.Engine;

/// <summary>
/// Screen-space drawing that the UI canvas and the immediate-mode GUI record each frame and the backend
/// draws on top of the world, in order. Rectangles are in game-view pixels, origin at the lower left.
/// The list is cleared at the start of each frame's UI pass and reuses its storage.
/// </summary>
public sealed class ScreenDrawList
{
    public enum Kind { Image, Text, Rect }

    public struct Command
    {
        public Kind Kind;
        public Rect Rect;
        public Color Color;
        public Sprite? Sprite;
        public string? Text;
        public float FontSize;
        public TextAlign Align;
        public bool Wrap;
        public float CornerRadius;
        public float Rotation;
        public Rect? Clip;
    }

    readonly List<Command> commands = new(256);
    Rect? clip;

    public static ScreenDrawList Current { get; } = new();

    public IReadOnlyList<Command> Commands => commands;

    public void Clear()
    {
        commands.Clear();
        clip = null;
    }

    /// <summary>Limits the following commands to a rectangle (scroll views); null lifts it.</summary>
    public void SetClip(Rect? area) => clip = area;

    public void Image(Rect rect, Sprite sprite, Color color, float rotationDegrees = 0f)
        => commands.Add(new Command { Kind = Kind.Image, Rect = rect, Sprite = sprite, Color = color, Rotation = rotationDegrees, Clip = clip });

    /// <summary>Text with its size in pixels per line, aligned inside the rectangle, optionally wrapped at its width.</summary>
    public void Text(Rect rect, string text, float fontSize, Color color, TextAlign align = TextAlign.MiddleCenter, bool wrap = true)
        => commands.Add(new Command { Kind = Kind.Text, Rect = rect, Text = text, FontSize = fontSize, Color = color, Align = align, Wrap = wrap, Clip = clip });

    public void FillRect(Rect rect, Color color, float cornerRadius = 0f)
        => commands.Add(new Command { Kind = Kind.Rect, Rect = rect, Color = color, CornerRadius = cornerRadius, Clip = clip });
}
