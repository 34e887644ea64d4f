namespace Sudsy.Content;

/// <summary>
/// Where the ironing room's pieces stand (world units; the screen spans x −8..8 and y −12..12) and how they
/// draw over one another. The character stands big in the middle behind the ironing board; the dresser is up on
/// the right, above the line where a finished garment is released into its drawer and clear of the home button;
/// the table (below y 0, where the iron steams) fills the lower middle, the iron rests at the board's right end
/// and the basket slides in at the lower left, beside the character's feet.
/// </summary>
internal static class IroningLayout
{
    /// <summary>The board stands in front of the character.</summary>
    public const int BoardSortingOrder = SortingBands.CharacterBase + 40;
    public const int BasketBackSortingOrder = SortingBands.CharacterBase + 45;
    public const int LaundrySortingOrder = SortingBands.CharacterBase + 46;
    /// <summary>Dresser, drawers and garments share one order and are drawn by depth.</summary>
    public const int FurnitureSortingOrder = SortingBands.CharacterBase + 50;
    /// <summary>
    /// The basket's front is drawn by depth with the garments, at <see cref="BasketFrontZ"/>: in front of those lying in
    /// the basket, behind one a finger has lifted out of it (carried nearer the viewer).
    /// </summary>
    public const int BasketFrontSortingOrder = FurnitureSortingOrder;
    public const float BasketFrontZ = -3f;
    public const int HintSortingOrder = SortingBands.Effects + 10;

    public static readonly Vector3 CharacterSoles = new(0f, -8f, 0f);
    /// <summary>The character is drawn a fifth bigger than its rig, its head just clear of the dresser.</summary>
    public const float CharacterScale = 1.2f;

    public static readonly Vector3 Board = new(1.1f, -7.3f, 1f);
    /// <summary>Where a garment lies to be ironed: on the board, in front of everything else.</summary>
    public static readonly Vector3 Table = new(0.2f, -5.7f, 0f);

    public const float DresserScale = 0.72f;
    public static readonly Vector3 Dresser = new(4.9f, 5.5f, 0.5f);
    /// <summary>The drawers' fronts from the dresser's middle, top to bottom: shirts, dresses, jeans.</summary>
    public static readonly float[] DrawerFrontFromDresser = [1.95f, 0.03f, -1.88f];
    /// <summary>
    /// A drawer's own place stands a unit above its front, so a garment that sinks a unit below that place
    /// comes to rest behind the front.
    /// </summary>
    public const float DrawerPlaceAboveFront = 1f;
    /// <summary>An open drawer is pulled down and toward the viewer, over the one below.</summary>
    public static readonly Vector3 DrawerPulled = new(0f, -1.15f, -0.15f);
    public const float DrawerFrontZ = -0.2f;

    public static readonly Vector3 BasketIn = new(-5.2f, -9.8f, 0f);
    public static readonly Vector3 BasketOut = new(-13f, -9.8f, 0f);
    /// <summary>Where the batch's garments lie in the basket, from its middle.</summary>
    public static readonly Vector3[] BasketSlots =
        [new(-0.9f, 0.8f, 0f), new(0.8f, 0.9f, 0f), new(0f, 1.1f, 0f), new(-0.4f, 0.6f, 0f), new(0.5f, 0.7f, 0f)];
    /// <summary>Each garment lies a little turned in the basket (degrees about z).</summary>
    public static readonly float[] BasketTurns = [8f, -10f, 3f, -5f, 12f];

    public static readonly Vector3 IronRest = new(5.9f, -4.2f, -1f);
    /// <summary>The iron's tip, from its middle: the front of its sole plate.</summary>
    public static readonly Vector3 IronTip = new(-1.15f, -0.8f, 0f);

    /// <summary>The board and the basket fill the floor, so the finale's hands clap up on the wall, over the window and the dresser, clear of the home button.</summary>
    public const float ApplauseHandsY = 10.5f;
    public const float ApplauseHandsApart = 3.6f;
}
