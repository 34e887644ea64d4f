namespace Sudsy.Engine.Desktop;

/// <summary>A rendered text: its texture, the text box in pixels (without the padding around it) and the padding.</summary>
internal sealed class TextPicture(GpuTexture texture, Vector2 box, float pad, int linePx)
{
    public GpuTexture Texture { get; } = texture;
    public Vector2 Box { get; } = box;
    public float Pad { get; } = pad;
    public int LinePx { get; } = linePx;
    public int LastUsedFrame;
}
