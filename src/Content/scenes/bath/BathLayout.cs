namespace Sudsy.Content;

/// <summary>
/// Where the bathroom's pieces stand (world units, the screen spans x −8..8 and y −12..12) and how they
/// are drawn over one another, in the kit's sorting bands: the tub's back behind the character, its water and
/// front over the character's parts. The room is laid out around the character: the tub and the character
/// are drawn larger than their art (<see cref="Scale"/>), the head sits just above the middle of the screen,
/// and every tool waits on the floor in front of the tub or at its sides, within reach.
/// </summary>
internal static class BathLayout
{
    public const int BackgroundSortingOrder = SortingBands.Background;
    public const int TubBackSortingOrder = SortingBands.Room + 50;
    public const int FoamSortingOrder = SortingBands.CharacterBase + 80;
    /// <summary>
    /// The tap, at the tub's end, stands nearer than the character sitting in the middle: it draws over all of the
    /// character's parts (the girl's pigtail reaches across its spout), but under the foam, the hose and the raised feet.
    /// </summary>
    public const int TapSortingOrder = FoamSortingOrder - 5;
    /// <summary>
    /// The shower's hose runs in front of the character and over the tub's back rim, but into the water: wherever the
    /// shower hangs, the hose is seen reaching it.
    /// </summary>
    public const int HoseSortingOrder = FoamSortingOrder + 5;
    public const int WaterSortingOrder = SortingBands.CharacterBase + 100;
    public const int RippleSortingOrder = WaterSortingOrder + 2;
    /// <summary>Under the water, so a raised foot pokes out of it rather than floating in front.</summary>
    public const int FootSortingOrder = WaterSortingOrder - 10;
    /// <summary>Floating toys lie on the water and behind the tub's front, which hides their lower part.</summary>
    public const int FloatingToySortingOrder = WaterSortingOrder + 5;
    /// <summary>The toy waiting at the spawn point is drawn over the floating ones, which may be let go on it.</summary>
    public const int WaitingToySortingOrder = FloatingToySortingOrder + 1;
    public const int TubFrontSortingOrder = WaterSortingOrder + 10;
    public const int ToolSortingOrder = SortingBands.Tools;
    /// <summary>The curtains cover the whole room, resting tools and effects included, but not the buttons or the held tool.</summary>
    public const int CurtainSortingOrder = SortingBands.Effects + 50;
    /// <summary>
    /// A tool or toy in the finger draws over the curtains (and their rail and tassel), so a child who pulls it to the
    /// room's edge still sees it; let go, it tucks behind them again.
    /// </summary>
    public const int HeldToolSortingOrder = CurtainSortingOrder + 10;

    /// <summary>The character and the tub are drawn this much larger than their art.</summary>
    public const float Scale = 1.3f;

    /// <summary>The tub's front stands on the floor; its back, water and the water line follow from the art's layer offsets.</summary>
    public static readonly Vector3 TubFront = new(0f, -5.9f, 0f);
    public static readonly Vector3 TubBack = TubFront + new Vector3(0f, 2.16f * Scale, 0f);
    public static readonly Vector3 TubWater = TubFront + new Vector3(0f, 2.06f * Scale, 0f);
    /// <summary>The top of the water strip: the water line on the character and where toys float.</summary>
    public static readonly float WaterLineY = TubFront.Y + 2.87f * Scale;
    /// <summary>Half the width of the water inside the tub.</summary>
    public const float WaterHalfWidth = 5.2f * Scale;

    /// <summary>Where the character's soles are: deep enough that the water line crosses the waist.</summary>
    public static readonly Vector3 CharacterSeat = TubFront + new Vector3(0f, -0.03f * Scale, 0f);
    /// <summary>In play mode the character sits a little deeper, among the toys.</summary>
    public static readonly Vector3 CharacterSeatInPlay = CharacterSeat + new Vector3(0f, -0.5f * Scale, 0f);

    /// <summary>Head pieces, from the neck (the head part's pivot), at the character's drawn size.</summary>
    public static readonly Vector3 HeadCentreFromNeck = new(0f, 1.9f * Scale, 0f);
    /// <summary>
    /// The head's collider stays below the crown: falling water must meet every blob's trigger before the
    /// head, or a blob sitting low on a foam place could never be rinsed.
    /// </summary>
    public const float HeadRadius = 1.5f * Scale;
    /// <summary>The foam places lie on the hair, their lower edge just under the top of the head's collider.</summary>
    public static readonly Vector3 LeftFoamPlaceFromNeck = new(-1.2f * Scale, 3.8f * Scale, 0f);
    public static readonly Vector3 RightFoamPlaceFromNeck = new(1.2f * Scale, 3.8f * Scale, 0f);
    public static readonly Vector2 FoamPlaceSize = new(2.4f * Scale, 1f * Scale);
    /// <summary>An eye spot covers the drawn eye white (80 × 86 art px).</summary>
    public static readonly Vector2 EyeSize = new(1.25f * Scale, 1.35f * Scale);
    /// <summary>The tummy, where a finger tickles and where the foam bottles do not pour.</summary>
    public static readonly Vector2 TickleSize = new(3f * Scale, 2.2f * Scale);
    public static readonly Vector2 TickleOffset = new(0f, 0.4f * Scale);
    /// <summary>World units either side of a hair part that the spray still wets: the whole head's width.</summary>
    public const float ShowerReachOnHair = 3f * Scale;
    /// <summary>The blowing place lies over the mouth, a little wider than it, so a child's wand finds it.</summary>
    public static readonly Vector2 BlowPlaceSize = new(1.6f * Scale, 1.3f * Scale);

    /// <summary>Raised feet stand out of the water at the tub's ends, their heels under it, big enough for a small hand to scrub.</summary>
    public static readonly Vector3 LeftFootUp = TubFront + new Vector3(-3.4f * Scale, 3.87f * Scale, 0f);
    public static readonly Vector3 RightFootUp = TubFront + new Vector3(3.4f * Scale, 3.87f * Scale, 0f);
    public static readonly Vector3 LeftFootDown = TubFront + new Vector3(-3.4f * Scale, 0.37f * Scale, 0f);
    public static readonly Vector3 RightFootDown = TubFront + new Vector3(3.4f * Scale, 0.37f * Scale, 0f);
    /// <summary>
    /// How much farther out each character's feet rise and rest, in character order: the animals sit with
    /// their legs apart.
    /// </summary>
    public static readonly float[] FootSpreadByCharacter = [0f, -0.15f * Scale, 0.25f * Scale, 0.15f * Scale];
    /// <summary>Feet tilt outwards when they rise, toes up (degrees about z).</summary>
    public const float FootTilt = 20f;
    public const float FootScale = 1.8f * Scale;

    // Bath mode's tools wait on the floor in front of the tub.
    public static readonly Vector3 Sponge = new(-5.2f, -10.2f, 0f);
    public static readonly Vector3 Shampoo = new(5.4f, -9.8f, 0f);
    /// <summary>The shower hangs on the wall at the tub's right end, its hose running down into the tub.</summary>
    public static readonly Vector3 ShowerHolder = new(5.5f, 4.8f, 0f);
    public static readonly Vector3 Shower = new(5.5f, 3.7f, 0f);
    /// <summary>The shower at rest lies nearer than the toys (the depth sorter puts them from z −2 on), so a press on it takes it.</summary>
    public const float ShowerRestingZ = -4f;
    /// <summary>Where the shower's picture shows whole once let go: between the open curtains, far enough under their rail that the hose is seen
    /// rising into its handle, and with its handle above the water, so the hose is seen reaching it.</summary>
    public static readonly Bounds ShowerRestArea = Bounds.FromMinMax(new Vector3(-6.7f, -5.2f, 0f), new Vector3(6.7f, 10.6f, 0f));
    /// <summary>Where the hose leaves the wall: the fitting under the bracket's cup, straight below the hung handle's top, so the hung hose runs behind the handle.</summary>
    public static readonly Vector3 HoseStart = ShowerHolder + new Vector3(0f, -0.45f, 0f);

    /// <summary>The end's clapping hands stand on the bare wall above the head, clear of every tool.</summary>
    public const float ApplauseHandsY = 8.4f;
    /// <summary>Between the tassel and the home button.</summary>
    public const float ApplauseHandsApart = 3.6f;

    // Fixtures of both modes.
    /// <summary>The tap stands on the wall over the tub's left end; its spout end (the picture's pivot) pours onto the water.</summary>
    public static readonly Vector3 TapSpout = new(-4.6f, WaterLineY + 2.6f, 0f);
    /// <summary>
    /// The curtain rail runs along the top; the tassel that draws the curtains hangs from it on the left. Drawn over
    /// the resting tools, it lies nearer than the shower at rest too, so a press on it where the shower hangs behind it
    /// draws the curtains.
    /// </summary>
    public static readonly Vector3 CurtainRail = new(0f, 11.6f, 0f);
    public static readonly Vector3 CurtainTassel = new(-6.3f, 11.5f, ShowerRestingZ - 1f);
    public const float TasselScale = 1.5f;
    /// <summary>Each curtain half's width factor when open (gathered at the edge) and closed (meeting in the middle), and its height factor.</summary>
    public const float CurtainOpenWidth = 0.22f;
    public const float CurtainClosedWidth = 1.5f;
    public const float CurtainHeight = 1.45f;

    // Play mode's toys and tools.
    /// <summary>The bubble pot stands on the floor at the tub's right front; the wand rests in it.</summary>
    public static readonly Vector3 BubblePot = new(5.3f, -10f, 0f);
    /// <summary>The colour bottles wait on the floor at the tub's left front.</summary>
    public static readonly Vector3[] FoamBottles = [new(-5.6f, -9.9f, 0f), new(-3.9f, -10.3f, 0f), new(-2.2f, -9.9f, 0f)];
    /// <summary>
    /// A new toy pops up here, on the water at the tub's left side, nearer than the floating toys (the depth
    /// sorter lays them from z −2 onwards, a step each) and farther than a held one (−5), so a press on a
    /// toy let go over it takes the waiting toy.
    /// </summary>
    public static readonly Vector3 ToySpawn = new(-2.6f, WaterLineY - 0.7f, -3f);
    /// <summary>The shelf with the floating boat hangs on the wall at the left, above the tap.</summary>
    public static readonly Vector3 Shelf = new(-5.4f, 3.9f, 0f);
}
