namespace Sudsy.Content;

/// <summary>
/// A garment template's cut: its kind (1 shirt, 2 dress, 3 jeans, which also picks its drawer), its
/// silhouette, the fold parts in folding order, the sizes it takes on the table and once folded, and the
/// seed of its wrinkles.
/// </summary>
internal sealed record GarmentCut(string Name, int Kind, GarmentShape Shape, GarmentFold[] Folds, int WrinkleSeed, float FoldedScale)
{
    /// <summary>
    /// The later fold that turns part i's lower piece over with it (a hem or cuffs folded up over the parts
    /// folded in before), or −1: part i is then made of two pieces split at that fold's line.
    /// </summary>
    public int CarrierOf(int i) => Array.FindIndex(Folds, f => f.Edge == FoldEdge.Top && Array.IndexOf(f.After, i) >= 0);
}
