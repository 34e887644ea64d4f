namespace Sudsy.Engine.Desktop;

/// <summary>
/// Compiles the registry's programs while the splash shows, one a frame after the first, and draws each
/// once with a transparent pixel: a software driver builds a program's code on its first draw, which took
/// the ironing room's first frame hundreds of milliseconds when the cloth shader was first drawn there.
/// </summary>
internal sealed class ShaderWarmup(GeometryBatch batch, ShaderRegistry shaders, TextureStore textures)
{
    readonly Material plain = new();
    int frames;
    bool done;

    /// <summary>Once a frame, inside the frame's drawing, after what the frame shows.</summary>
    public void DrawNext()
    {
        if (done || frames++ == 0) return;
        if (shaders.CompileNext() is not { } program)
        {
            done = true;
            DrawMipmapped();
            return;
        }
        batch.Use(textures.White, program, plain);
        batch.Rect(0f, 0f, 1f, 1f, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), default);
        batch.Flush();
    }

    /// <summary>
    /// Draws a transparent mipmapped texture of an odd size once, as a mesh's or a tiling material's picture
    /// is drawn: the driver builds its code for such sampling on the first draw too, which cost the first
    /// scene that drew one (the loading scene's bar, when it was squeezed from a texture of its own) about 100 ms.
    /// </summary>
    unsafe void DrawMipmapped()
    {
        var pixels = new byte[3 * 3 * 4];
        GpuTexture texture;
        fixed (byte* p = pixels) texture = TextureUpload.Create(p, 3, 3, mipmaps: true);
        batch.Use(texture, null, null);
        batch.Rect(0f, 0f, 1f, 1f, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), default);
        batch.Flush();
        texture.Unload();
    }
}
