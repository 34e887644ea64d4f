/// <summary>
/// Shows a hair part's six blend-shape weights as its three drawn looks (messy, tidy, wet pictures of one
/// size, stacked): each in-between shape lends half its weight to both of its ends. A look is drawn at
/// twice its share (capped at 1), so during a cross-fade the two pictures together stay opaque and the
/// background never shows through the hair. The dry looks darken as the part's material alpha falls.
/// </summary>
public class HairLookLayers : AdvancedComponent
{
    public SkinnedMeshRenderer? source;
    public SpriteRenderer? messy, tidy, wet;
    /// <summary>The tint of a soaked dry look (its material alpha 0).</summary>
    public Color soakedTint = new(0.72f, 0.68f, 0.72f, 1f);

    protected override void OnStarted()
    {
        source ??= GetComponent<SkinnedMeshRenderer>();
        Apply();
    }

    protected override void OnLateFrame() => Apply();

    public void Apply()
    {
        if (source is null) return;
        float m = W(CharacterHairMorpher.HairBlendShape.Messy), t = W(CharacterHairMorpher.HairBlendShape.Tidy);
        float tm = W(CharacterHairMorpher.HairBlendShape.TidyMessy), w = W(CharacterHairMorpher.HairBlendShape.Wet);
        float wm = W(CharacterHairMorpher.HairBlendShape.WetMessy), tw = W(CharacterHairMorpher.HairBlendShape.TidyWet);
        float dryness = source.SharedMaterial?.Color.A ?? 1f;
        var dryTint = Color.Lerp(soakedTint, Color.White, Mathf.Clamp01(dryness));
        Show(messy, m + 0.5f * (tm + wm), dryTint);
        Show(tidy, t + 0.5f * (tm + tw), dryTint);
        Show(wet, w + 0.5f * (wm + tw), Color.White);
    }

    float W(CharacterHairMorpher.HairBlendShape shape) => source!.GetBlendShapeWeight((int)shape) / 100f;

    static void Show(SpriteRenderer? look, float share, Color tint)
    {
        if (look is null) return;
        float alpha = Mathf.Clamp01(2f * share);
        look.Enabled = alpha > 0f;
        look.Color = new Color(tint.R, tint.G, tint.B, alpha);
    }
}
