namespace Sudsy.Engine.Desktop;

/// <summary>The GPU copy of a texture made in code, uploaded again whenever its version moves.</summary>
internal sealed class CodeTexture(GpuTexture gpu, int version)
{
    public GpuTexture Gpu = gpu;
    public int Version = version;
}
