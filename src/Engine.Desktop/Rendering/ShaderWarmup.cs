namespace Sudsy.Engine.Desktop;

/// <summary>
/// Compiles the registry's programs while the splash shows, one a frame after the first, and draws each
/// once with a transparent pixel: a software driver builds a program's code on its first draw, which took
/// the ironing room's first frame hundreds of milliseconds when the cloth shader was first drawn there.
/// It builds that code for the kinds of texture the draw samples, so each program is drawn with the kinds
/// its draws in play use (see <see cref="DrawAsGarment"/>).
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
        if (shaders.IsCloth(program)) DrawAsGarment(program);
        else DrawPixel(textures.White, program, plain);
    }

    void DrawPixel(GpuTexture texture, ShaderProgram? program, Material? material)
    {
        batch.Use(texture, program, material);
        batch.Rect(0f, 0f, 1f, 1f, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), default);
        batch.Flush();
    }

    /// <summary>
    /// Draws a transparent mipmapped texture of an odd size once, as a mesh's or a tiling material's picture
    /// is drawn: the driver builds its code for such sampling on the first draw too, which cost the first
    /// scene that drew one (the loading scene's bar, when it was squeezed from a texture of its own) about 100 ms.
    /// </summary>
    void DrawMipmapped()
    {
        var texture = Transparent(3, 3, mipmaps: true);
        DrawPixel(texture, null, null);
        texture.Unload();
    }

    /// <summary>
    /// Draws the cloth program as a garment samples: its fabric tiled from a mipmapped texture whose sides are
    /// powers of two, inside its cut, a code-made layer of odd size without mipmaps. Warmed with the white
    /// texture alone, the program's code for those samplers was still built on the ironing room's first
    /// frame (about 100 ms while the driver's shader cache did not hold it).
    /// </summary>
    void DrawAsGarment(ShaderProgram program)
    {
        var fabric = Transparent(4, 4, mipmaps: true);
        fabric.UseRepeat();
        var cut = Transparent(3, 3, mipmaps: false);
        var look = new Material(ShaderRegistry.Cloth) { MainTextureScale = new Vector2(2f, 2f) };
        look.SetTexture(ShaderProgram.ShapeTexture, new Texture2D("warm-up cut", 3, 3) { BackendHandle = cut });
        DrawPixel(fabric, program, look);
        fabric.Unload();
        cut.Unload();
    }

    static unsafe GpuTexture Transparent(int width, int height, bool mipmaps)
    {
        var pixels = new byte[width * height * 4];
        fixed (byte* p = pixels) return TextureUpload.Create(p, width, height, mipmaps);
    }
}
