namespace Sudsy.Content;

/// <summary>
/// Where the bathroom's pieces stand (world units, the screen spans x −8..8 and y −12..12) and how they
/// are drawn over one another, in the kit's sorting bands: the tub's back behind the character, its water and
/// front over the character's parts.
/// </summary>
internal static class BathLayout
{
    public const int BackgroundSortingOrder = SortingBands.Background;
    public const int TubBackSortingOrder = SortingBands.Room + 50;
    public const int FoamSortingOrder = SortingBands.CharacterBase + 80;
    public const int WaterSortingOrder = SortingBands.CharacterBase + 100;
    public const int RippleSortingOrder = WaterSortingOrder + 1;
    /// <summary>Under the water, so a raised foot pokes out of it rather than floating in front.</summary>
    public const int FootSortingOrder = WaterSortingOrder - 10;
    public const int TubFrontSortingOrder = WaterSortingOrder + 10;
    public const int ToolSortingOrder = SortingBands.Tools;
    public const int HeldToolSortingOrder = SortingBands.HeldTool;

    /// <summary>The tub's front stands on the bath mat.</summary>
    public static readonly Vector3 TubFront = new(0f, -7.97f, 0f);
    /// <summary>Its back and water line sit where the art's layer offsets put them on the front.</summary>
    public static readonly Vector3 TubBack = new(0f, -5.81f, 0f);
    public static readonly Vector3 TubWater = new(0f, -5.91f, 0f);
    /// <summary>The top of the water strip: the water line on the character.</summary>
    public const float WaterLineY = -5.1f;

    /// <summary>Where the character's soles are: deep enough that the water line crosses the waist.</summary>
    public static readonly Vector3 CharacterSeat = new(0f, -8f, 0f);
    /// <summary>In play mode the character sits a little deeper, among the toys.</summary>
    public static readonly Vector3 CharacterSeatInPlay = new(0f, -8.5f, 0f);

    /// <summary>Head pieces, from the neck (the head part's pivot).</summary>
    public static readonly Vector3 HeadCentreFromNeck = new(0f, 1.9f, 0f);
    /// <summary>
    /// The head's collider stays below the crown: falling water must meet every blob's trigger before the
    /// head, or a blob sitting low on a foam place could never be rinsed.
    /// </summary>
    public const float HeadRadius = 1.5f;
    /// <summary>The foam places lie on the hair, their lower edge just under the top of the head's collider.</summary>
    public static readonly Vector3 LeftFoamPlaceFromNeck = new(-1.2f, 3.8f, 0f);
    public static readonly Vector3 RightFoamPlaceFromNeck = new(1.2f, 3.8f, 0f);
    public static readonly Vector2 FoamPlaceSize = new(2.4f, 1f);
    public static readonly Vector2 EyeSize = new(1f, 1f);

    /// <summary>Raised feet stand out of the water, their heels under it, big enough for a small hand to scrub.</summary>
    public static readonly Vector3 LeftFootUp = new(-3.4f, -4.1f, 0f);
    public static readonly Vector3 RightFootUp = new(3.4f, -4.1f, 0f);
    public static readonly Vector3 LeftFootDown = new(-3.4f, -7.6f, 0f);
    public static readonly Vector3 RightFootDown = new(3.4f, -7.6f, 0f);
    /// <summary>
    /// How much farther out each character's feet rise and rest, in character order: the animals sit with
    /// their legs apart.
    /// </summary>
    public static readonly float[] FootSpreadByCharacter = [0f, -0.15f, 0.25f, 0.15f];
    /// <summary>Feet tilt outwards when they rise, toes up (degrees about z).</summary>
    public const float FootTilt = 20f;
    public const float FootScale = 1.8f;

    public static readonly Vector3 Sponge = new(-5.4f, -9.6f, 0f);
    public static readonly Vector3 Shampoo = new(5.6f, -9.2f, 0f);
    public static readonly Vector3 ShowerHolder = new(6.6f, 3.2f, 0f);
    public static readonly Vector3 Shower = new(6.6f, 2.2f, 0f);
}
