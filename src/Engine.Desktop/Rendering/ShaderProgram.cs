using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// A compiled shader of the registry and the locations of its material uniforms; a uniform its source
/// lacks (the layered shader has no cloth values, the cloth shader no masks) is skipped.
/// </summary>
internal sealed class ShaderProgram : IDisposable
{
    public const string MaskTexture = "_MaskAlphaTex";
    public const string MaskOpacity = "_MaskOpacity";
    public const string DarkenTexture = "_DarkenTex";
    public const string AlphaTexture = "_AlphaTex";
    public const string ShapeTexture = "_ShapeTex";
    public const string SecondTexture = "_SecondTex";
    /// <summary>The cloth shader's floats by material property, with the uniform each one sets.</summary>
    static readonly (string property, string uniform)[] ClothFloats =
        [("_Amount", "amount"), ("_Offset", "offset"), ("_Sign", "flipSign"), ("_Face", "face"), ("_SecondTexAlpha", "secondAlpha")];

    readonly int mainST, maskTex, maskST, maskAmount, darkenTex, darkenST, darkenOn, alphaTex, alphaST, alphaOn;
    readonly int shapeTex, shapeOn, secondTex, secondOn;
    readonly int[] clothFloats = new int[ClothFloats.Length];

    public ShaderProgram(string fragmentSource)
    {
        GlThread.Check();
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
        shapeTex = Location("shapeTex");
        shapeOn = Location("shapeOn");
        secondTex = Location("secondTex");
        secondOn = Location("secondOn");
        for (int i = 0; i < ClothFloats.Length; i++) clothFloats[i] = Location(ClothFloats[i].uniform);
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
        if (shapeOn >= 0) SetFloat(shapeOn, Layer(material, ShapeTexture, shapeTex, -1, textures) ? 1f : 0f);
        if (secondOn >= 0) SetFloat(secondOn, Layer(material, SecondTexture, secondTex, -1, textures) ? 1f : 0f);
        for (int i = 0; i < clothFloats.Length; i++)
            if (clothFloats[i] >= 0) SetFloat(clothFloats[i], material.GetFloat(ClothFloats[i].property));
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
