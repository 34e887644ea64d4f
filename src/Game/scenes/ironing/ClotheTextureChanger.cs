/// <summary>
/// Gives a garment its fabric on its first frame: the material pair of its kind from the scene's sharer, back
/// into slot 0 and front into slot 1 of every listed renderer. The garment gets its own copies of the pair,
/// so the flip's shader values of one garment never show on another garment of the same fabric;
/// each renderer keeps its own cut (the garment laid flat, or folded up).
/// </summary>
public class ClotheTextureChanger : AdvancedComponent
{
    public const int Shirt = 1;
    public const int Dress = 2;
    public const int Jeans = 3;
    /// <summary>The garment's cut (its silhouette), which it keeps whatever fabric it is given.</summary>
    public const string ShapeTexture = "_ShapeTex";

    public bool firstUpdate = true;
    /// <summary>1 shirt, 2 dress, 3 jeans; also chooses the garment's drawer.</summary>
    public int clotheType;
    public GameObject?[] toChangeMaterials = [];

    protected override void OnFrame()
    {
        if (!firstUpdate) return;
        firstUpdate = false;
        ChangeMaterials();
    }

    public void ChangeMaterials()
    {
        var sharer = MaterialSharer.instance;
        if (sharer is null) return;
        var pair = clotheType switch
        {
            Shirt => sharer.GiveShirt(),
            Dress => sharer.GiveDress(),
            Jeans => sharer.GiveJeans(),
            _ => null,
        };
        if (pair is not { Count: 2 } || pair[0] is null || pair[1] is null) return;
        // One copy of the pair for each cut among the renderers, shared by the renderers of that cut.
        var copies = new List<(Texture2D? cut, Material back, Material front)>(2);
        foreach (var target in toChangeMaterials)
        {
            var renderer = target ? target!.GetComponent<Renderer>() : null;
            if (renderer is null) continue;
            var cut = renderer.SharedMaterial?.GetTexture(ShapeTexture);
            int found = copies.FindIndex(c => c.cut == cut);
            if (found < 0)
            {
                copies.Add((cut, Copy(pair[0]!, cut), Copy(pair[1]!, cut)));
                found = copies.Count - 1;
            }
            var materials = renderer.SharedMaterials;
            var list = new Material?[Math.Max(2, materials.Length)];
            Array.Copy(materials, list, materials.Length);
            list[0] = copies[found].back;
            list[1] = copies[found].front;
            renderer.SharedMaterials = list;
        }
    }

    static Material Copy(Material fabric, Texture2D? cut)
    {
        var copy = new Material(fabric);
        if (cut is not null) copy.SetTexture(ShapeTexture, cut);
        return copy;
    }
}
