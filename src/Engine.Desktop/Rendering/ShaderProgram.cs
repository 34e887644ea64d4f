using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>A compiled layered shader and the locations of its material uniforms.</summary>
internal sealed class ShaderProgram : IDisposable
{
    public const string MaskTexture = "_MaskAlphaTex";
    public const string MaskOpacity = "_MaskOpacity";
    public const string DarkenTexture = "_DarkenTex";
    public const string AlphaTexture = "_AlphaTex";

    readonly int mainST, maskTex, maskST, maskAmount, darkenTex, darkenST, darkenOn, alphaTex, alphaST, alphaOn;

    public ShaderProgram(string fragmentSource)
    {
        Shader = Raylib.LoadShaderFromMemory(null, fragmentSource);
        mainST = Location("mainST");
        maskTex = Location("maskTex");
        maskST = Location("maskST");
        maskAmount = Location("maskAmount");
        darkenTex = Location("darkenTex");
        darkenST = Location("darkenST");
        darkenOn = Location("darkenOn");
        alphaTex = Location("alphaTex");
        alphaST = Location("alphaST");
        alphaOn = Location("alphaOn");
    }

    public Shader Shader { get; }
    public bool IsValid => Raylib.IsShaderValid(Shader);

    int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Sets the material's uniforms; call right after the previous batch was drawn (samplers bind with the next one).</summary>
    public void Apply(Material material, TextureStore textures)
    {
        SetST(mainST, material, Material.MainTextureProperty);
        float mask = Layer(material, MaskTexture, maskTex, maskST, textures) ? (material.Floats.ContainsKey(MaskOpacity) ? material.GetFloat(MaskOpacity) : 1f) : 0f;
        SetFloat(maskAmount, Math.Clamp(mask, 0f, 1f));
        SetFloat(darkenOn, Layer(material, DarkenTexture, darkenTex, darkenST, textures) ? 1f : 0f);
        SetFloat(alphaOn, Layer(material, AlphaTexture, alphaTex, alphaST, textures) ? 1f : 0f);
    }

    bool Layer(Material material, string property, int samplerLocation, int stLocation, TextureStore textures)
    {
        var texture = material.GetTexture(property);
        if (texture is null || samplerLocation < 0) return false;
        var gpu = textures.Resolve(texture, 1f, ownTexture: true);
        if (material.GetTextureOffset(property) != Vector2.Zero || material.GetTextureScale(property) != Vector2.One) gpu.UseRepeat();
        Raylib.SetShaderValueTexture(Shader, samplerLocation, gpu.Texture);
        SetST(stLocation, material, property);
        return true;
    }

    void SetST(int location, Material material, string property)
    {
        if (location < 0) return;
        var s = material.GetTextureScale(property);
        var o = material.GetTextureOffset(property);
        Raylib.SetShaderValue(Shader, location, new Vector4(s.X, s.Y, o.X, o.Y), ShaderUniformDataType.Vec4);
    }

    void SetFloat(int location, float value)
    {
        if (location >= 0) Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
