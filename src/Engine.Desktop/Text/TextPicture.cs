namespace Sudsy.Engine.Desktop;

/// <summary>
/// A rendered text: what it is drawn from (a region of an atlas page, or a texture of its own when it is too
/// long for a page), the text box in pixels (without the padding around it) and the padding. A text on a
/// page keeps its pixels, so it can be placed again when its page is cleared or a new scene has pages of its own.
/// </summary>
internal sealed class TextPicture(RasterPixels? pixels, Vector2 box, float pad, int linePx)
{
    public RasterPixels? Pixels { get; set; } = pixels;
    /// <summary>Set by the first placing, right after it is made.</summary>
    public GpuTexture Texture { get; set; } = null!;
    public Vector2 Box { get; } = box;
    public float Pad { get; } = pad;
    public int LinePx { get; } = linePx;
    public int LastUsedFrame;

    /// <summary>The count of scenes come in when it was last checked for being on the running scene's pages.</summary>
    public int SceneSeen;
}
