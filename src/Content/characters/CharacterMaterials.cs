namespace Sudsy.Content;

/// <summary>
/// The materials the characters' renderers share, one body and one hair material per character for the
/// whole process, so a scene's mask set on them shows on every built copy (and stays until cleared).
/// </summary>
public static class CharacterMaterials
{
    public const string DarkenTextureProperty = "_DarkenTex";

    static readonly Dictionary<int, Material> bodies = new();
    static readonly Dictionary<int, Material> hairs = new();

    /// <summary>Skin and fur: body, head, limbs, ears and tail.</summary>
    public static Material Body(CharacterKind kind)
    {
        if (bodies.TryGetValue(kind.Number, out var m)) return m;
        m = new Material(Material.DefaultShader, "CharacterBody/" + kind.Art);
        m.SetTexture(CharacterCreator.MaskTextureProperty, null);
        m.SetFloat(CharacterCreator.MaskOpacityProperty, 0f);
        return bodies[kind.Number] = m;
    }

    /// <summary>The hair's material: its colour alpha is the hair's dryness.</summary>
    public static Material Hair(CharacterKind kind)
    {
        if (hairs.TryGetValue(kind.Number, out var m)) return m;
        m = new Material(Material.DefaultShader, "CharacterHair/" + kind.Art);
        m.SetTexture(DarkenTextureProperty, null);
        m.SetFloat(CharacterCreator.MaskOpacityProperty, 0f);
        return hairs[kind.Number] = m;
    }
}
