namespace Sudsy.Content;

/// <summary>
/// Where the dressing room's pieces stand (world units, the screen spans x −8..8 and y −12..12) and how they
/// are drawn over one another. The character stands big in the middle on the rug; the drying tools wait at
/// its sides on the floor, the mirror stands on the floor behind the dryer, the comb drops onto the wall shelf above
/// it and the perfume onto the shelf on the left, and the wardrobe drives in above its left shoulder, whole on the
/// screen and clear of the home button.
/// </summary>
internal static class DressLayout
{
    public const int BackgroundSortingOrder = SortingBands.Background;
    public const int BathSortingOrder = SortingBands.Room + 20;
    public const int WardrobeSortingOrder = SortingBands.Room + 30;
    public const int CupboardSortingOrder = SortingBands.Room + 40;
    public const int DoorsSortingOrder = SortingBands.Room + 60;
    public const int DripSortingOrder = SortingBands.CharacterBase + 75;
    public const int ToolSortingOrder = SortingBands.Tools;
    public const int HeldToolSortingOrder = SortingBands.HeldTool;
    public const int EffectSortingOrder = SortingBands.Effects;

    /// <summary>The hanging garments are drawn only by the cupboard's own camera, cut off at the cupboard's edges.</summary>
    public const int CupboardLayer = 20;
    /// <summary>A garment out of the wardrobe is drawn by a camera of its own after the cupboard's, so it is never behind the rail.</summary>
    public const int GarmentOutLayer = 21;

    /// <summary>
    /// World units a second a garment let go away from the character flies back to its hanger: from the room's far
    /// corner it is home in under two seconds, rather than crawling across the room over the character.
    /// </summary>
    public const float GarmentReturnSpeed = 14f;
    /// <summary>The soles stand on the rug; the character is a quarter bigger than in the tub.</summary>
    public static readonly Vector3 CharacterFeet = new(0f, -9.3f, 0f);
    public const float CharacterScale = 1.4f;

    /// <summary>The dryer's rectangle around the head, for a character of this size standing here.</summary>
    public const float DryMinX = -4f, DryMaxX = 4f, DryMinY = -3.2f, DryMaxY = 4.2f;
    /// <summary>The comb's hit box on the hair, around the hair's own position.</summary>
    public static readonly Vector2 HairBox = new(7.4f, 6.2f);
    public static readonly Vector2 HairBoxOffset = new(0f, 0.6f);

    /// <summary>The perfume aims at these, around the face and the tummy (from the holder's feet).</summary>
    public static readonly Vector3 FaceFromFeet = new(0f, 8.6f, 0f);
    public static readonly Vector2 FaceSize = new(6.4f, 5.2f);
    public static readonly Vector3 BodyFromFeet = new(0f, 4.2f, 0f);
    public static readonly Vector2 BodySize = new(4.8f, 4.4f);
    /// <summary>Where a garment dropped on the character flies, and the box a drop must land in: the whole character, hair to soles.</summary>
    public static readonly Vector2 DropArea = new(6.4f, 12.4f);
    public static readonly Vector2 DropAreaOffset = new(0f, 1.2f);

    /// <summary>Where worn garments wait, unseen, from the feet: the chest, the hips, the feet.</summary>
    public static readonly Vector3 WornTopFromFeet = new(0f, 4.6f, 0f);
    public static readonly Vector3 WornBottomFromFeet = new(0f, 2.9f, 0f);
    public static readonly Vector3 WornFeetFromFeet = new(0f, 0.6f, 0f);

    public static readonly Vector3 BathStart = new(0f, -6.6f, 0f);
    public static readonly Vector3 BathEnd = new(-17f, -6.6f, 0f);
    public const float BathScale = 0.95f;

    public static readonly Vector3 WardrobeStart = new(-13f, 6.9f, 0f);
    public static readonly Vector3 WardrobeEnd = new(-4f, 6.9f, 0f);
    public const float WardrobeScale = 0.84f;
    public const float DriveInSeconds = 0.6f;
    public const float DriveSpeed = 9f;

    /// <summary>The mirror's feet stand on the floor, a little above the dryer's.</summary>
    public static readonly Vector3 Mirror = new(5.6f, -2.96f, 0f);
    public const float MirrorScale = 0.62f;
    public static readonly Vector3 Towel = new(-5.8f, -6.3f, 0f);
    public const float TowelScale = 0.62f;
    public static readonly Vector3 Dryer = new(5.8f, -7.95f, 0f);
    /// <summary>The comb and the perfume rest on the background's wall shelves (their tops at y 1.8 and −2.78).</summary>
    public static readonly Vector3 Comb = new(5.7f, 2.5f, 0f);
    public static readonly Vector3 Perfume = new(-6.2f, -1.7f, 0f);
    public static readonly Vector3 DyeBox = new(-5.3f, -10.5f, 0f);
    /// <summary>
    /// The finale's hands clap up on the bare wall right of the wardrobe, two pairs under the home button and one over
    /// the comb's shelf, clear of the head: the wall there is too narrow for a row of three, and along the bottom they
    /// read as hands rising out of the floor.
    /// </summary>
    public static readonly Vector2[] ApplauseHands = [new(1.6f, 7.5f), new(4.8f, 7.5f), new(6.1f, 4.8f)];
}
