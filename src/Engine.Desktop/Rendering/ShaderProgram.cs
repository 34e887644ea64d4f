using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// A compiled shader of the registry and the locations of its material uniforms; a uniform its source
/// lacks (the layered shader has no cloth values, the cloth shader no masks) is skipped. Each layer
/// texture has a texture unit of its own (unit 0 is the main texture's), bound when the batch draws.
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
    /// <summary>Layer textures by unit (index 0 stands for unit 1); 0 where the material has none.</summary>
    readonly uint[] layerTextures = new uint[LayerUnits];
    const int LayerUnits = 3;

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
        // The layered shader's three layers and the cloth shader's two share units 1 to 3.
        SetUnit(maskTex, 1);
        SetUnit(darkenTex, 2);
        SetUnit(alphaTex, 3);
        SetUnit(shapeTex, 1);
        SetUnit(secondTex, 2);
    }

    void SetUnit(int samplerLocation, int unit)
    {
        if (samplerLocation >= 0) Raylib.SetShaderValue(Shader, samplerLocation, unit, ShaderUniformDataType.Int);
    }

    /// <summary>
    /// Binds the layer textures the last <see cref="Apply"/> chose to their units, and none to the units it
    /// left empty: a software driver builds a program's code for the kinds of texture on every unit it
    /// samples, so a texture an earlier draw left bound would make a garment's code depend on what was drawn before it.
    /// </summary>
    public void BindLayers()
    {
        for (int i = 0; i < layerTextures.Length; i++)
        {
            Rlgl.ActiveTextureSlot(1 + i);
            Rlgl.EnableTexture(layerTextures[i]);
        }
    }

    public Shader Shader { get; }
    public bool IsValid => Raylib.IsShaderValid(Shader);

    int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Sets the material's uniforms and picks its layer textures; call right after the previous batch was drawn.</summary>
    public void Apply(Material material, TextureStore textures)
    {
        Array.Clear(layerTextures);
        SetST(mainST, material, Material.MainTextureProperty);
        float mask = Layer(material, MaskTexture, maskTex, 1, maskST, textures) ? (material.Floats.ContainsKey(MaskOpacity) ? material.GetFloat(MaskOpacity) : 1f) : 0f;
        SetFloat(maskAmount, Math.Clamp(mask, 0f, 1f));
        SetFloat(darkenOn, Layer(material, DarkenTexture, darkenTex, 2, darkenST, textures) ? 1f : 0f);
        SetFloat(alphaOn, Layer(material, AlphaTexture, alphaTex, 3, alphaST, textures) ? 1f : 0f);
        if (shapeOn >= 0) SetFloat(shapeOn, Layer(material, ShapeTexture, shapeTex, 1, -1, textures) ? 1f : 0f);
        if (secondOn >= 0) SetFloat(secondOn, Layer(material, SecondTexture, secondTex, 2, -1, textures) ? 1f : 0f);
        for (int i = 0; i < clothFloats.Length; i++)
            if (clothFloats[i] >= 0) SetFloat(clothFloats[i], material.GetFloat(ClothFloats[i].property));
    }

    bool Layer(Material material, string property, int samplerLocation, int unit, int stLocation, TextureStore textures)
    {
        var texture = material.GetTexture(property);
        if (texture is null || samplerLocation < 0) return false;
        var gpu = textures.Resolve(texture, 1f, ownTexture: true);
        if (material.GetTextureOffset(property) != Vector2.Zero || material.GetTextureScale(property) != Vector2.One) gpu.UseRepeat();
        layerTextures[unit - 1] = gpu.Id;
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
