namespace Sudsy.Content;

/// <summary>
/// How garments look: each cut's shape texture (made here from its silhouette: coverage in alpha, and in red
/// where the fabric shows, zero on the plum outline and seams) and the fabric materials of the cloth
/// shader, which lays a tiled fabric picture inside that shape.
/// </summary>
internal static class GarmentLooks
{
    public const string ClothShader = "Sudsy/Cloth";
    /// <summary>+1 for a material drawn on the side facing the camera, −1 for the side turned away.</summary>
    public const string FaceProperty = "_Face";
    const float PixelsPerUnit = 48f;
    /// <summary>Outline and seam widths in world units: 6 and 4 art px at 64 px a unit.</summary>
    const float OutlineWidth = 6f / 64f;
    const float SeamWidth = 4f / 64f;
    /// <summary>Fabric tiles across the garment's box.</summary>
    static readonly Vector2 FabricRepeat = new(2.8f, 2.8f);
    /// <summary>The back of a garment is its fabric a shade darker.</summary>
    static readonly Color BackShade = Color.FromHex("#E6DEE6");

    static readonly Dictionary<string, Texture2D> shapes = new(StringComparer.Ordinal);

    /// <summary>
    /// The cut as it lies flat, or, <paramref name="folded"/>, as its folded look: there the layers lie over one
    /// another, so across each row the cloth is solid from its first to its last texel (no neckline, no gap between
    /// straps or legs lets the body, the board or the drawer show through).
    /// </summary>
    public static Texture2D ShapeTexture(GarmentCut cut, bool folded = false)
    {
        var name = "garment_" + cut.Name + (folded ? "_folded" : "");
        if (shapes.TryGetValue(name, out var cached)) return cached;
        var shape = cut.Shape;
        int w = (int)MathF.Ceiling(shape.Width * PixelsPerUnit), h = (int)MathF.Ceiling(shape.Height * PixelsPerUnit);
        var texture = new Texture2D(name, w, h, withPixels: true);
        float px = 1f / PixelsPerUnit;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = new Vector2(((x + 0.5f) / w - 0.5f) * shape.Width, ((y + 0.5f) / h - 0.5f) * shape.Height);
                float d = shape.Distance(p);
                float coverage = Math.Clamp(0.5f - d / px, 0f, 1f);
                if (coverage <= 0f) continue;
                float inside = Math.Clamp((-d - OutlineWidth) / px + 0.5f, 0f, 1f);
                float offSeam = Math.Clamp((shape.SeamDistance(p) - SeamWidth / 2f) / px + 0.5f, 0f, 1f);
                texture.SetPixel(x, y, new Color32(Byte(inside * offSeam), 0, 0, Byte(coverage)));
            }
        if (folded) FillRows(texture);
        texture.Apply();
        shapes[name] = texture;
        return texture;
    }

    /// <summary>Makes every texel between a row's first and last opaque one solid fabric.</summary>
    static void FillRows(Texture2D texture)
    {
        for (int y = 0; y < texture.Height; y++)
        {
            int first = -1, last = -1;
            for (int x = 0; x < texture.Width; x++)
                if (texture.GetPixel(x, y).A == 255) { if (first < 0) first = x; last = x; }
            for (int x = first + 1; x < last; x++)
                if (texture.GetPixel(x, y).A < 255) texture.SetPixel(x, y, new Color32(255, 0, 0, 255));
        }
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>A garment's own starting materials: its shape (flat or folded) with a plain white fabric, until it is given its fabric.</summary>
    public static Material[] Plain(GarmentCut cut, bool folded = false)
    {
        var back = Fabric(null, Color.White, back: true);
        var front = Fabric(null, Color.White, back: false);
        back.SetTexture(ClotheTextureChanger.ShapeTexture, ShapeTexture(cut, folded));
        front.SetTexture(ClotheTextureChanger.ShapeTexture, ShapeTexture(cut, folded));
        return [back, front];
    }

    /// <summary>One side of a fabric: the tiled picture, tinted, drawn on the side it belongs to.</summary>
    public static Material Fabric(string? art, Color tint, bool back)
    {
        var material = new Material(ClothShader, (back ? "Back " : "Front ") + (art ?? "plain"));
        if (art is not null) material.MainTexture = Art.Texture(art);
        material.MainTextureScale = FabricRepeat;
        material.Color = back ? tint * BackShade : tint;
        material.SetFloat(FaceProperty, back ? -1f : 1f);
        material.SetFloat(ClothFlip.Amount, 0f);
        return material;
    }

    /// <summary>The scene's fabrics by kind: soft patterns for shirts and dresses, blue-tinted ones for jeans.</summary>
    public static void Stock(MaterialSharer sharer)
    {
        (sharer.shirtBacks, sharer.shirtFronts) = Pairs(("stripes_sky", "#FFFFFF"), ("stars_lilac", "#FFFFFF"), ("dots_pink", "#FFFFFF"));
        (sharer.dressBacks, sharer.dressFronts) = Pairs(("dots_peach", "#FFFFFF"), ("hearts_butter", "#FFFFFF"), ("checks_mint", "#FFFFFF"));
        (sharer.jeansBacks, sharer.jeansFronts) = Pairs(("stripes_sky", "#8FB0EE"), ("checks_mint", "#9DB8F0"), ("stars_lilac", "#A7B6F2"));
    }

    static (Material?[] backs, Material?[] fronts) Pairs(params (string fabric, string tint)[] fabrics)
    {
        var backs = new Material?[fabrics.Length];
        var fronts = new Material?[fabrics.Length];
        for (int i = 0; i < fabrics.Length; i++)
        {
            var art = "ironing/fabric_" + fabrics[i].fabric;
            var tint = Color.FromHex(fabrics[i].tint);
            backs[i] = Fabric(art, tint, back: true);
            fronts[i] = Fabric(art, tint, back: false);
        }
        return (backs, fronts);
    }
}
