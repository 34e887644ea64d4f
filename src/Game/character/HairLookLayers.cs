/// <summary>
/// Shows a hair part's six blend-shape weights as one of its three drawn looks (messy, tidy, wet pictures of one
/// size, stacked): each in-between shape lends half its weight to both of its ends, and the look with the largest
/// share is drawn whole, the others not at all. The looks' outlines differ (wet hair lies flat, dry hair stands
/// up), so two drawn at once would show two heads of hair through each other. The shown look gives way only once
/// another leads it by <see cref="switchMargin"/>, so the dryer's jitter around the middle does not flicker. The
/// dry looks darken as the part's material alpha falls: hair that has just turned dry is still damp and dark,
/// and brightens as it dries on.
/// </summary>
public class HairLookLayers : AdvancedComponent
{
    enum Look { None, Messy, Tidy, Wet }

    public SkinnedMeshRenderer? source;
    public SpriteRenderer? messy, tidy, wet;
    /// <summary>The tint of a soaked dry look (its material alpha 0).</summary>
    public Color soakedTint = new(0.72f, 0.68f, 0.72f, 1f);
    /// <summary>How far another look's share must lead the shown one's before it is shown instead.</summary>
    public float switchMargin = 0.1f;

    Look shown;

    protected override void OnStarted()
    {
        source ??= GetComponent<SkinnedMeshRenderer>();
        Apply();
    }

    protected override void OnLateFrame() => Apply();

    public void Apply()
    {
        if (source is null) return;
        float tm = W(CharacterHairMorpher.HairBlendShape.TidyMessy);
        float wm = W(CharacterHairMorpher.HairBlendShape.WetMessy), tw = W(CharacterHairMorpher.HairBlendShape.TidyWet);
        float messyShare = W(CharacterHairMorpher.HairBlendShape.Messy) + 0.5f * (tm + wm);
        float tidyShare = W(CharacterHairMorpher.HairBlendShape.Tidy) + 0.5f * (tm + tw);
        float wetShare = W(CharacterHairMorpher.HairBlendShape.Wet) + 0.5f * (wm + tw);
        var lead = Look.None;
        float best = 0f;
        Lead(Look.Messy, messy, messyShare, ref lead, ref best);
        Lead(Look.Tidy, tidy, tidyShare, ref lead, ref best);
        Lead(Look.Wet, wet, wetShare, ref lead, ref best);
        float shownShare = shown switch { Look.Messy => messyShare, Look.Tidy => tidyShare, Look.Wet => wetShare, _ => -1f };
        if (lead == Look.None || best > shownShare + switchMargin) shown = lead;
        float dryness = source.SharedMaterial?.Color.A ?? 1f;
        var dryTint = Color.Lerp(soakedTint, Color.White, Mathf.Clamp01(dryness));
        Show(messy, shown == Look.Messy, dryTint);
        Show(tidy, shown == Look.Tidy, dryTint);
        Show(wet, shown == Look.Wet, Color.White);
    }

    float W(CharacterHairMorpher.HairBlendShape shape) => source!.GetBlendShapeWeight((int)shape) / 100f;

    /// <summary>A look without a picture never leads.</summary>
    static void Lead(Look look, SpriteRenderer? picture, float share, ref Look lead, ref float best)
    {
        if (picture is null || share <= best) return;
        lead = look;
        best = share;
    }

    static void Show(SpriteRenderer? picture, bool on, Color tint)
    {
        if (picture is null) return;
        picture.Enabled = on;
        if (on) picture.Color = tint;
    }
}
