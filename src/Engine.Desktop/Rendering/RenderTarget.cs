using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>The GPU frame buffer behind an engine render texture, and the texture view materials sample.</summary>
internal sealed class RenderTarget
{
    public RenderTarget(Engine.RenderTexture texture)
    {
        Target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
        View = new GpuTexture(Target.Texture);
        texture.BackendHandle = this;
        texture.Texture.BackendHandle = View;
    }

    public RenderTexture2D Target;
    public GpuTexture View { get; }
}
