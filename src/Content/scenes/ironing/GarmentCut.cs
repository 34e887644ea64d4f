namespace Sudsy.Content;

/// <summary>
/// A garment template's cut: its kind (1 shirt, 2 dress, 3 jeans, which also picks its drawer), its
/// silhouette, the fold parts in folding order, the sizes it takes on the table and once folded, and the
/// seed of its wrinkles.
/// </summary>
internal sealed record GarmentCut(string Name, int Kind, GarmentShape Shape, GarmentFold[] Folds, int WrinkleSeed, float FoldedScale);
