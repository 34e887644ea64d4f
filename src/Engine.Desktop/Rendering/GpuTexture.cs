using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>A texture on the GPU. Rows are stored bottom-up, so texture v = 0 is the picture's bottom edge, as in the engine.</summary>
internal sealed class GpuTexture(Raylib_cs.Texture2D texture)
{
    public Raylib_cs.Texture2D Texture = texture;
    public uint Id => Texture.Id;
    public bool Repeat { get; private set; }

    /// <summary>Switches the sampler to tiling once a material scrolls or scales the texture.</summary>
    public void UseRepeat()
    {
        if (Repeat) return;
        Repeat = true;
        Raylib.SetTextureWrap(Texture, TextureWrap.Repeat);
    }

    public void Unload()
    {
        if (Texture.Id != 0) Raylib.UnloadTexture(Texture);
        Texture = default;
    }
}
