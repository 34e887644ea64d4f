namespace Sudsy.Engine.Desktop;

/// <summary>
/// Draws each program once, unseen, with each kind of texture its draws in play sample, one draw a frame
/// while the splash shows (after its first frame): a software driver builds a program's code on the first
/// draw with each kind of texture on each unit it samples (sides powers of two or not, mipmaps, wrap), which
/// cost the first scene that met a kind 35–150 ms while the driver's shader cache did not hold it (the
/// ironing room's first garment and one of odd-sized fabric, the dressing room's first sparkles, the sink's
/// steam). Programs are named in <see cref="Draws"/>, so each is compiled by its first draw here.
/// </summary>
internal sealed class ShaderWarmup(GeometryBatch batch, ShaderRegistry shaders)
{
    /// <summary>A kind of texture as the driver tells them apart: odd or power-of-two sides, mipmaps, tiling.</summary>
    readonly record struct Kind(int Side, bool Mipmaps, bool Repeat);

    /// <summary>Atlas pages, the white texture, code-made pictures of odd size (a garment's cut).</summary>
    static readonly Kind Page = new(3, Mipmaps: false, Repeat: false);
    /// <summary>Art with a texture of its own (meshes, shaders, tiling materials), mipmapped.</summary>
    static readonly Kind OwnArt = new(3, Mipmaps: true, Repeat: false);
    /// <summary>A garment's fabric, mipmapped and tiled: 128 pixels a side, or of odd size.</summary>
    static readonly Kind Fabric = new(4, Mipmaps: true, Repeat: true);
    static readonly Kind OddFabric = new(3, Mipmaps: true, Repeat: true);
    /// <summary>Code-made pictures whose sides are powers of two (the particles' dot), and one tiled (the sink's steam mask).</summary>
    static readonly Kind CodeMade = new(4, Mipmaps: false, Repeat: false);
    static readonly Kind CodeTiled = new(4, Mipmaps: false, Repeat: true);

    /// <summary>The draws in play by program (none for the plain batch) with their main texture and layers; the plain batch's atlas kind the splash itself draws.</summary>
    static readonly (string? Shader, Kind Main, (string Property, Kind Kind)[] Layers)[] Draws =
    [
        (ShaderRegistry.Layered, OwnArt, []),
        (ShaderRegistry.Layered, OwnArt, [(ShaderProgram.AlphaTexture, CodeTiled)]),
        (ShaderRegistry.Cloth, Fabric, [(ShaderProgram.ShapeTexture, Page)]),
        (ShaderRegistry.Cloth, OddFabric, [(ShaderProgram.ShapeTexture, Page)]),
        (null, OwnArt, []),
        (null, CodeMade, []),
        (null, CodeTiled, []),
    ];

    int frames;

    /// <summary>Once a frame, inside the frame's drawing, after what the frame shows.</summary>
    public void DrawNext()
    {
        if (frames >= Draws.Length + 1 || frames++ == 0) return;
        var (shader, main, layers) = Draws[frames - 2];
        var made = new List<GpuTexture> { Transparent(main) };
        Material? look = null;
        if (shader is not null)
        {
            // Scaled, as a garment's fabric is, so that the program tiles its main texture.
            look = new Material(shader) { MainTextureScale = main.Repeat ? new Vector2(2f, 2f) : Vector2.One };
            foreach (var (property, kind) in layers)
            {
                var layer = Transparent(kind);
                made.Add(layer);
                look.SetTexture(property, new Texture2D("warm-up layer", kind.Side, kind.Side) { BackendHandle = layer });
            }
        }
        batch.Use(made[0], shaders.For(look), look);
        batch.Rect(0f, 0f, 1f, 1f, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), default);
        batch.Flush();
        foreach (var texture in made) texture.Unload();
    }

    static unsafe GpuTexture Transparent(Kind kind)
    {
        var pixels = new byte[kind.Side * kind.Side * 4];
        GpuTexture texture;
        fixed (byte* p = pixels) texture = TextureUpload.Create(p, kind.Side, kind.Side, kind.Mipmaps);
        if (kind.Repeat) texture.UseRepeat();
        return texture;
    }
}
