/// <summary>
/// Hands out fabrics: a pair of materials (back, front) per garment, chosen per kind so that two garments
/// of one kind in a row never look alike, across batches too.
/// </summary>
public class MaterialSharer : AdvancedComponent
{
    public static MaterialSharer? instance;

    public int lastShirtBack = -1;
    public Material?[] shirtBacks = [];
    public Material?[] shirtFronts = [];
    public int lastDressBack = -1;
    public Material?[] dressBacks = [];
    public Material?[] dressFronts = [];
    public int lastJeansBack = -1;
    public Material?[] jeansBacks = [];
    public Material?[] jeansFronts = [];

    protected override void OnStarted() => InstanceStart(ref instance);

    protected override void OnDestroyed() => InstanceStop(ref instance);

    public List<Material?> GiveShirt() => Give(shirtBacks, shirtFronts, ref lastShirtBack);

    public List<Material?> GiveDress() => Give(dressBacks, dressFronts, ref lastDressBack);

    public List<Material?> GiveJeans() => Give(jeansBacks, jeansFronts, ref lastJeansBack);

    /// <summary>A pair other than the last one given; a kind with a single pair gets that one every time.</summary>
    static List<Material?> Give(Material?[] backs, Material?[] fronts, ref int last)
    {
        int pairs = Math.Min(backs.Length, fronts.Length);
        if (pairs == 0)
        {
            EngineLog.Warning("A garment kind has no fabrics; it keeps the materials it has.");
            return new List<Material?>();
        }
        int index = EngineRandom.Range(0, pairs);
        while (pairs > 1 && index == last) index = EngineRandom.Range(0, pairs);
        last = index;
        return new List<Material?> { backs[index], fronts[index] };
    }
}
