namespace Sudsy.Engine.Desktop;

/// <summary>
/// Shaders by the names materials give. The plain sprite and unlit names draw with the default batch (no
/// program switch, so they batch by texture); "Sudsy/Layered" and its aliases add the mask, darkening and
/// alpha layers; "Sudsy/Cloth" draws the garments (fabric in a cut, slope shading, the flip's gleam). An unknown name draws layered when the material carries one of those layers, else plain,
/// and is named once in the log.
/// </summary>
internal sealed class ShaderRegistry : IDisposable
{
    public const string Layered = "Sudsy/Layered";
    public const string Cloth = "Sudsy/Cloth";

    static readonly string[] PlainNames = [Material.DefaultShader, "Sprites/Diffuse", "Unlit/Transparent", "Unlit/Texture", "Unlit/Transparent Colored", "UI/Default"];
    static readonly string[] LayeredNames = [Layered, "Sudsy/BodyMask", "Sudsy/HairDarken", "Sudsy/AlphaMask"];

    readonly Dictionary<string, ShaderProgram?> byName = new(StringComparer.Ordinal);
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    ShaderProgram? layered;
    bool layeredFailed;
    ShaderProgram? cloth;
    bool clothFailed;

    public ShaderRegistry()
    {
        foreach (var name in PlainNames) byName[name] = null;
    }

    /// <summary>The program a material draws with; none for the default batch.</summary>
    public ShaderProgram? For(Material? material)
    {
        if (material is null) return null;
        if (byName.TryGetValue(material.ShaderName, out var program)) return program;
        if (material.ShaderName == Cloth) return byName[Cloth] = ClothProgram();
        bool wantsLayers = Array.IndexOf(LayeredNames, material.ShaderName) >= 0;
        if (!wantsLayers)
        {
            if (reported.Add(material.ShaderName)) EngineLog.Info($"Shader \"{material.ShaderName}\" is not registered; drawing it with the closest built-in one.");
            wantsLayers = material.GetTexture(ShaderProgram.MaskTexture) is not null || material.GetTexture(ShaderProgram.DarkenTexture) is not null
                || material.GetTexture(ShaderProgram.AlphaTexture) is not null || material.Textures.ContainsKey(ShaderProgram.MaskTexture);
        }
        program = wantsLayers ? LayeredProgram() : null;
        byName[material.ShaderName] = program;
        return program;
    }

    /// <summary>The next program not compiled yet, compiled now; none once all are (see <see cref="ShaderWarmup"/>).</summary>
    public ShaderProgram? CompileNext()
    {
        if (layered is null && !layeredFailed) return LayeredProgram() ?? CompileNext();
        if (cloth is null && !clothFailed) return ClothProgram() ?? CompileNext();
        return null;
    }

    /// <summary>Whether it is the garments' program (warmed with textures like theirs, see <see cref="ShaderWarmup"/>).</summary>
    public bool IsCloth(ShaderProgram program) => program == cloth;

    ShaderProgram? LayeredProgram()
    {
        if (layered is not null || layeredFailed) return layered;
        var program = new ShaderProgram(LayeredShaderSource.Fragment);
        if (program.IsValid) layered = program;
        else
        {
            layeredFailed = true;
            EngineLog.Error("The layered shader did not compile; masked materials draw without their masks.");
        }
        return layered;
    }

    /// <summary>Without the cloth shader garments draw plain: their fabric over the whole box.</summary>
    ShaderProgram? ClothProgram()
    {
        if (cloth is not null || clothFailed) return cloth;
        var program = new ShaderProgram(ClothShaderSource.Fragment);
        if (program.IsValid) cloth = program;
        else
        {
            clothFailed = true;
            EngineLog.Error("The cloth shader did not compile; garments draw without their cut.");
        }
        return cloth;
    }

    public void Dispose()
    {
        layered?.Dispose();
        cloth?.Dispose();
    }
}
