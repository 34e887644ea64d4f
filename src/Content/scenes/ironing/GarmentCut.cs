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

    /// <summary>
    /// The middle of what lies uppermost once every part is folded, from the garment's middle in its own units:
    /// jeans end up on one quarter of their box, a hemmed dress on its upper half.
    /// </summary>
    public Vector2 FoldedMiddle
    {
        get
        {
            float x0 = 0f, x1 = 1f, y0 = 0f;
            foreach (var fold in Folds)
            {
                switch (fold.Edge)
                {
                    case FoldEdge.Right: x0 = MathF.Max(x0, fold.X1); break;
                    case FoldEdge.Left: x1 = MathF.Min(x1, fold.X0); break;
                    default: y0 = MathF.Max(y0, fold.Y1); break;
                }
            }
            return new Vector2(((x0 + x1) / 2f - 0.5f) * Shape.Width, ((y0 + 1f) / 2f - 0.5f) * Shape.Height);
        }
    }
}
