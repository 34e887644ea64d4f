/*
 * Builds the fixed table of garment data that the templates, meshes and textures are made from.
 * Each cut chains Piece, Hole and Seam calls on one shape, in world units from the middle of its
 * box, while the shared folds are fractions of the box and so fit any size. Names must stay
 * unique, because shape textures are cached and templates registered by them. Static fields
 * initialise from top to bottom, so folds come before the cuts that use them.
 */
namespace Sudsy.Content;

/// <summary>
/// The six garments of the ironing scene, two of each kind: a T-shirt and a long-sleeved top (shirts), a
/// dress with cap sleeves and a sundress (dresses), long jeans and shorts (jeans). Sizes in world units;
/// shirts and dresses fold their sides in (and their hem up), jeans fold one leg onto the other and then in half.
/// </summary>
internal static class GarmentCuts
{
    static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// The edge names the side of the rectangle that stays put, so this strip hinges on x = 0.3.
    /// Fold lines sit on twentieths (0.3 is 6/20) to land on the grid lines of the part meshes.
    /// </summary>
    static readonly GarmentFold LeftSide = new("Left Side", 0f, 0f, 0.3f, 1f, FoldEdge.Right);
    static readonly GarmentFold RightSide = new("Right Side", 0.7f, 0f, 1f, 1f, FoldEdge.Left);
    /// <summary>
    /// The trailing 0 and 1 are indexes into the cut's own fold array, so a cut using this hem must
    /// list the two sides first. CarrierOf then splits each side at 0.45, and the lower pieces turn
    /// up with the hem.
    /// </summary>
    static readonly GarmentFold Hem = new("Hem", 0.3f, 0f, 0.7f, 0.45f, FoldEdge.Top, 0, 1);
    static readonly GarmentFold LeftLeg = new("Left Leg", 0f, 0f, 0.5f, 1f, FoldEdge.Right);
    static readonly GarmentFold Cuffs = new("Cuffs", 0.5f, 0f, 1f, 0.5f, FoldEdge.Top, 0);

    /// <summary>
    /// Rounding grows a piece outward: the lowest points at -2.75 less 0.25 reach -3, the edge of
    /// the 6-high box. This cut is also the one whose template turns on setCustomTimeOnThisItem.
    /// </summary>
    public static readonly GarmentCut TShirt = new("TShirt", ClotheTextureChanger.Shirt,
        new GarmentShape(6.6f, 6f)
            .Piece(0.25f, P(-1.75f, -2.75f), P(1.75f, -2.75f), P(1.75f, 1.6f), P(1.15f, 2.45f), P(-1.15f, 2.45f), P(-1.75f, 1.6f))
            .Piece(0.2f, P(-1.2f, 2.4f), P(-3.05f, 1.35f), P(-2.45f, 0.3f), P(-1.7f, 0.7f))
            .Piece(0.2f, P(1.2f, 2.4f), P(1.7f, 0.7f), P(2.45f, 0.3f), P(3.05f, 1.35f))
            .Hole(P(0f, 2.75f), 0.75f)
            .Seam(P(-1.7f, 0.7f), P(-1.25f, 2.3f)).Seam(P(1.7f, 0.7f), P(1.25f, 2.3f))
            .Seam(P(-1.6f, -2.4f), P(1.6f, -2.4f)),
        [LeftSide, RightSide], 11, 0.9f);

    public static readonly GarmentCut LongTop = new("LongTop", ClotheTextureChanger.Shirt,
        new GarmentShape(7f, 6.2f)
            .Piece(0.25f, P(-1.7f, -2.85f), P(1.7f, -2.85f), P(1.7f, 1.7f), P(1.1f, 2.55f), P(-1.1f, 2.55f), P(-1.7f, 1.7f))
            .Piece(0.2f, P(-1.15f, 2.5f), P(-3.35f, -0.55f), P(-2.7f, -1.05f), P(-1.7f, 0.5f))
            .Piece(0.2f, P(1.15f, 2.5f), P(1.7f, 0.5f), P(2.7f, -1.05f), P(3.35f, -0.55f))
            .Hole(P(0f, 2.85f), 0.7f)
            .Seam(P(-1.7f, 0.5f), P(-1.2f, 2.4f)).Seam(P(1.7f, 0.5f), P(1.2f, 2.4f))
            .Seam(P(-3.2f, -0.35f), P(-2.55f, -0.85f)).Seam(P(3.2f, -0.35f), P(2.55f, -0.85f))
            .Seam(P(0f, 2.1f), P(0f, -2.5f)),
        [LeftSide, RightSide, Hem], 23, 0.9f);

    public static readonly GarmentCut Dress = new("Dress", ClotheTextureChanger.Dress,
        new GarmentShape(6f, 6.8f)
            .Piece(0.2f, P(-1.15f, 0.7f), P(1.15f, 0.7f), P(1.2f, 2.95f), P(-1.2f, 2.95f))
            .Piece(0.25f, P(-1.25f, 0.9f), P(1.25f, 0.9f), P(2.7f, -3.1f), P(-2.7f, -3.1f))
            .Piece(0.2f, P(-1.2f, 2.9f), P(-1.95f, 2.3f), P(-1.6f, 1.7f), P(-1.15f, 2f))
            .Piece(0.2f, P(1.2f, 2.9f), P(1.15f, 2f), P(1.6f, 1.7f), P(1.95f, 2.3f))
            .Hole(P(0f, 3.2f), 0.72f)
            .Seam(P(-1.2f, 0.8f), P(1.2f, 0.8f))
            .Seam(P(-2.5f, -2.75f), P(2.5f, -2.75f)),
        [LeftSide, RightSide, Hem], 37, 0.9f);

    /// <summary>
    /// With no hem in the list, CarrierOf gives −1 for both sides, so each stays one full-height
    /// piece.
    /// </summary>
    public static readonly GarmentCut Sundress = new("Sundress", ClotheTextureChanger.Dress,
        new GarmentShape(6.2f, 6.6f)
            .Piece(0.2f, P(-1.05f, 0.9f), P(1.05f, 0.9f), P(1.05f, 2.6f), P(-1.05f, 2.6f))
            .Piece(0.2f, P(-1.05f, 2.5f), P(-0.75f, 2.5f), P(-0.8f, 3.2f), P(-1.0f, 3.2f))
            .Piece(0.2f, P(0.75f, 2.5f), P(1.05f, 2.5f), P(1.0f, 3.2f), P(0.8f, 3.2f))
            .Piece(0.25f, P(-1.15f, 1.1f), P(1.15f, 1.1f), P(2.85f, -3f), P(-2.85f, -3f))
            .Seam(P(-1.1f, 1f), P(1.1f, 1f))
            .Seam(P(-1.3f, -1.2f), P(1.3f, -1.2f))
            .Seam(P(-2.65f, -2.65f), P(2.65f, -2.65f)),
        [LeftSide, RightSide], 41, 0.9f);

    /// <summary>
    /// After both folds only the upper right quarter stays uppermost, so FoldedMiddle gives (0.25 *
    /// 5, 0.25 * 7) = (1.25, 1.75).
    /// </summary>
    public static readonly GarmentCut Jeans = new("Jeans", ClotheTextureChanger.Jeans,
        new GarmentShape(5f, 7f)
            .Piece(0.15f, P(-1.9f, 2.5f), P(1.9f, 2.5f), P(1.9f, 3.2f), P(-1.9f, 3.2f))
            .Piece(0.15f, P(-1.95f, 2.6f), P(0.02f, 2.6f), P(0.02f, 0.9f), P(-0.2f, -3.25f), P(-2.15f, -3.25f))
            .Piece(0.15f, P(-0.02f, 2.6f), P(1.95f, 2.6f), P(2.15f, -3.25f), P(0.2f, -3.25f), P(-0.02f, 0.9f))
            .Seam(P(-1.85f, 2.5f), P(1.85f, 2.5f))
            .Seam(P(0.25f, 2.45f), P(0.25f, 1.2f))
            .Seam(P(-2f, -2.85f), P(-0.35f, -2.85f)).Seam(P(0.35f, -2.85f), P(2f, -2.85f))
            .Seam(P(-1.7f, 2.3f), P(-1.1f, 1.6f)).Seam(P(1.7f, 2.3f), P(1.1f, 1.6f)),
        [LeftLeg, Cuffs], 53, 0.95f);

    /// <summary>
    /// The rounded legs still overlap at the hem: at x = 0 the distance is 0.15 - 0.2 = -0.05,
    /// within the outline width of about 0.094, so a dark line parts them instead of a gap.
    /// </summary>
    public static readonly GarmentCut Shorts = new("Shorts", ClotheTextureChanger.Jeans,
        new GarmentShape(5.2f, 4.6f)
            .Piece(0.15f, P(-1.95f, 1.4f), P(1.95f, 1.4f), P(1.95f, 2.05f), P(-1.95f, 2.05f))
            .Piece(0.2f, P(-2f, 1.5f), P(0.02f, 1.5f), P(0.02f, 0.3f), P(-0.15f, -2f), P(-2.45f, -2f))
            .Piece(0.2f, P(-0.02f, 1.5f), P(2f, 1.5f), P(2.45f, -2f), P(0.15f, -2f), P(-0.02f, 0.3f))
            .Seam(P(-1.9f, 1.4f), P(1.9f, 1.4f))
            .Seam(P(0.25f, 1.35f), P(0.25f, 0.4f))
            .Seam(P(-2.3f, -1.65f), P(-0.3f, -1.65f)).Seam(P(0.3f, -1.65f), P(2.3f, -1.65f)),
        [LeftLeg, Cuffs], 67, 1f);

    /// <summary>
    /// Must stay below the cuts, or it would collect nulls.
    /// </summary>
    public static readonly GarmentCut[] All = [TShirt, LongTop, Dress, Sundress, Jeans, Shorts];
}
