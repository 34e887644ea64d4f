/// <summary>
/// Gives a garment its fabric on its first frame: the material pair of its kind from the scene's sharer, back
/// into slot 0 and front into slot 1 of every listed renderer. The garment gets its own copies of the pair,
/// so the flip's shader values of one garment never show on another garment of the same fabric;
/// the copies keep the garment's own cut.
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
        var back = new Material(pair[0]!);
        var front = new Material(pair[1]!);
        var cut = FirstRenderer()?.SharedMaterial?.GetTexture(ShapeTexture);
        if (cut is not null)
        {
            back.SetTexture(ShapeTexture, cut);
            front.SetTexture(ShapeTexture, cut);
        }
        foreach (var target in toChangeMaterials)
        {
            var renderer = target ? target!.GetComponent<Renderer>() : null;
            if (renderer is null) continue;
            var materials = renderer.SharedMaterials;
            var list = new Material?[Math.Max(2, materials.Length)];
            Array.Copy(materials, list, materials.Length);
            list[0] = back;
            list[1] = front;
            renderer.SharedMaterials = list;
        }
    }

    Renderer? FirstRenderer()
    {
        foreach (var target in toChangeMaterials)
            if (target && target!.GetComponent<Renderer>() is { } renderer) return renderer;
        return null;
    }
}
