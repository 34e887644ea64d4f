namespace Sudsy.Content;

/// <summary>
/// Where the toilet scene's pieces stand (world units; the screen spans x −8..8 and y −12..12) and how they
/// draw over one another. The character sits in the middle of both rooms, on the toilet and at the basin.
/// </summary>
internal static class ToiletLayout
{
    // ---- draw order ----------------------------------------------------------------------------
    /// <summary>A sheet going down the toilet draws behind the bowl, so it vanishes into it.</summary>
    public const int SheetInToilet = SortingBands.Room + 5;
    public const int ToiletBowl = SortingBands.Room + 10;
    public const int Fixtures = SortingBands.Room + 20;
    /// <summary>In front of the character: the basin hides its legs, the hands rest on the rim.</summary>
    public const int BasinOrder = SortingBands.CharacterBase + 40;
    public const int BasinWater = BasinOrder + 1;
    public const int BasinRim = BasinOrder + 3;
    public const int Hands = BasinOrder + 10;
    public const int HandDirt = Hands + 1;
    public const int Sheet = SortingBands.Tools;
    public const int RoomButtons = SortingBands.UI - 10;
    public const int Curtains = SortingBands.UI - 5;

    // ---- toilet room ---------------------------------------------------------------------------
    /// <summary>The character and the toilet are drawn larger than life, so the child sees them big and the room's middle is theirs.</summary>
    public const float CharacterScale = 1.3f;
    public const float ToiletScale = 1.7f;
    /// <summary>Where the sitting character's soles are: on the toilet's seat, feet dangling in front of the bowl.</summary>
    public static readonly Vector3 CharacterSeat = new(0f, -8.17f, 0f);
    public static readonly Vector3 Toilet = new(0f, -3.59f, 0.5f);
    /// <summary>The bowl's opening around the character's lap (where sheets are locked) and its bottom (where they vanish).</summary>
    public static readonly Vector3 ToiletOpening = new(0f, -3.78f, 0f);
    public static readonly Vector2 ToiletOpeningSize = new(7.8f, 2.6f);
    public static readonly Vector3 BowlBottom = new(0f, -8.49f, 0f);
    /// <summary>As wide as the opening: a sheet held over it falls straight down, so it vanishes wherever it was taken.</summary>
    public static readonly Vector2 BowlBottomSize = new(ToiletOpeningSize.X, 1f);

    public static readonly Vector3 PaperRoll = new(-6.2f, 0.6f, 0f);
    /// <summary>A sheet leaves the roll here, slides down, then swings out to wait.</summary>
    public static readonly Vector3 PaperEntry = new(-6.2f, 0.2f, 0f);
    public static readonly Vector3 SheetFirstStop = new(-6.2f, -1.0f, 0f);
    public static readonly Vector3 SheetWaits = new(-6.0f, -2.0f, 0f);
    /// <summary>The hint arrow bobs over the character's lap, pointing down into the toilet.</summary>
    public static readonly Vector3 ArrowDown = new(-4.4f, -1.2f, 0f);
    public static readonly Vector3 ArrowUp = new(-4.4f, -0.2f, 0f);

    public static readonly Vector3 FlushAnchor = new(4.4f, 4.6f, 0f);
    public static readonly Vector3 FlushHandle = new(4.4f, 2.2f, 0f);
    public const float RopeReach = 2.6f;
    public const float FlushPull = 1.2f;

    public static readonly Vector3 Shelf = new(6.1f, -1.4f, 0.2f);
    public static readonly Vector3 MainSpray = new(5.3f, 0.3f, 0f);
    public static readonly Vector3 SecondSpray = new(6.9f, 0.3f, 0f);

    /// <summary>The tummy to press and the bottom to wipe, on the sitting character.</summary>
    public static readonly Vector3 Stomach = new(0f, -3.4f, -0.5f);
    public static readonly Vector3 Bottom = new(0f, -5.3f, 0f);
    public const float HintScale = 0.55f;
    public static readonly Vector2 StomachSize = new(3.4f, 2.4f);
    public static readonly Vector2 BottomSize = new(4.2f, 2.1f);

    /// <summary>The corner the room buttons sit in, kept clear of tools.</summary>
    public static readonly Vector3 ToiletButton = new(-6.3f, 10.3f, -1f);
    public static readonly Vector3 SinkButton = new(-3.6f, 10.3f, -1f);
    public const float RoomButtonScale = 0.8f;
    /// <summary>
    /// The keep-out circle is centred on the screen's top edge, so a tool pushed out of it goes down or aside,
    /// never off the top; it stays inside the left edge, where a push would send a tool up over it instead.
    /// </summary>
    public static readonly Vector3 KeepOutCentre = new(-5f, 12f, 0f);
    public const float KeepOutRadius = 2.8f;
    /// <summary>The clapping hands stand up on the wall, where they read as applause rather than hands coming out of the basin.</summary>
    public const float ApplauseHandsY = 7f;

    // ---- sink room -----------------------------------------------------------------------------
    /// <summary>The basin stands in front of the character, its rim at the chest and the tap's top below the mouth.</summary>
    public const float BasinScale = 1.63f;
    public static readonly Vector3 Basin = new(0f, -12f, 0f);
    public const float TapScale = 0.9f;
    /// <summary>The spout's mouth, over the middle of the basin.</summary>
    public static readonly Vector3 Spout = new(0f, -4.82f, 0f);
    public static readonly Vector3 TapHandleTurn = new(0f, 0f, -70f);
    public const float WaterRise = 0.4f;
    public static readonly Vector3 LeftHandRest = new(-3.5f, -5.86f, -0.5f);
    public static readonly Vector3 RightHandRest = new(3.5f, -5.86f, -0.5f);
    public static readonly Vector3 LeftHandUnderTap = new(-0.8f, -6.65f, -0.5f);
    public static readonly Vector3 RightHandUnderTap = new(0.8f, -6.65f, -0.5f);
    public static readonly Vector3 LeftHandRaised = new(-3.4f, -2.74f, -0.5f);
    public static readonly Vector3 RightHandRaised = new(3.4f, -2.74f, -0.5f);
    public const float HandScale = 1.95f;
    public static readonly Vector3 SoapShelf = new(-6f, -0.9f, 0.2f);
    public static readonly Vector3 SoapDish = new(-6f, -0.5f, 0.1f);
    public static readonly Vector3 Soap = new(-6f, -0.05f, -1f);
    public static readonly Vector3 Towel = new(5.9f, -2.5f, -1f);
}
