namespace Sudsy.Content;

/// <summary>Shader names the desktop backend registers beyond the plain sprite shader.</summary>
internal static class ShaderNames
{
    /// <summary>Main texture with the optional "_MaskAlphaTex", "_DarkenTex" and "_AlphaTex" layers.</summary>
    public const string Layered = "Sudsy/Layered";
}
