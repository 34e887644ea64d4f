namespace Sudsy.Content;

/// <summary>
/// Where the laundry room's pieces stand (world units; the screen spans x −8..8 and y −12..12) and how
/// they are drawn over one another in the kit's sorting bands. The character stands big on the left, the
/// machine beside it on the right, the detergent on the wall shelf, the robe's washing line above.
/// Machine parts are placed by their art pixels in the machine's picture (506 × 606, pivot at its foot).
/// </summary>
internal static class WashingLayout
{
    public const int BackgroundSortingOrder = SortingBands.Background;
    public const int DrumSortingOrder = SortingBands.Room + 10;
    public const int InMachineSortingOrder = DrumSortingOrder + 1;
    public const int WaterSortingOrder = DrumSortingOrder + 3;
    public const int MachineFrontSortingOrder = SortingBands.Room + 20;
    public const int DoorSortingOrder = MachineFrontSortingOrder + 2;
    public const int ButtonSortingOrder = MachineFrontSortingOrder + 4;
    /// <summary>The heap hides behind the drawer's front until it rises over the rim.</summary>
    public const int PowderSortingOrder = MachineFrontSortingOrder + 5;
    public const int DrawerSortingOrder = MachineFrontSortingOrder + 6;
    public const int HangerBackSortingOrder = SortingBands.Room + 40;
    public const int RobeSortingOrder = HangerBackSortingOrder + 2;
    public const int HangerFrontSortingOrder = HangerBackSortingOrder + 4;
    public const int BinBackSortingOrder = SortingBands.Tools - 20;
    public const int InBinSortingOrder = BinBackSortingOrder + 1;
    public const int BinFrontSortingOrder = BinBackSortingOrder + 2;
    public const int BinLidSortingOrder = BinBackSortingOrder + 3;
    public const int CarriedSortingOrder = SortingBands.HeldTool;

    /// <summary>The character's soles, and how much bigger than the rig it stands.</summary>
    public static readonly Vector3 CharacterSoles = new(-2.8f, -10.6f, 0f);
    public const float CharacterScale = 1.2f;

    /// <summary>Body places in the rig's units above the soles (the same for all four characters).</summary>
    public const float OutfitHeight = 3.0f, ShortsHeight = 2.1f, FeetHeight = 0.55f, CentreHeight = 4.6f;
    public static readonly Vector2 OutfitTouch = new(3f, 3.1f);
    public static readonly Vector2 ShortsTouch = new(2.9f, 1.3f);
    public static readonly Vector2 FeetTouch = new(3f, 1.3f);
    /// <summary>The character's centre for the robe: its whole body, head included.</summary>
    public static readonly Vector2 CharacterCentreArea = new(4.6f, 7.5f);

    public static Vector3 OnCharacter(float heightInRig) => CharacterSoles + new Vector3(0f, heightInRig * CharacterScale, 0f);

    /// <summary>The machine's foot; the whole machine is drawn a little smaller than its art.</summary>
    public static readonly Vector3 MachineFoot = new(4.05f, -9.0f, 0f);
    public const float MachineScale = 1f;
    public static readonly Vector3 Plinth = new(0f, -0.5f, 0f);
    const float MachinePivotX = 253f, MachinePivotY = 603f, ArtPixelsPerUnit = 64f;

    /// <summary>A point of the machine's picture, in art pixels from its top-left, as a position local to the machine.</summary>
    public static Vector3 OnMachine(float x, float y) => new((x - MachinePivotX) / ArtPixelsPerUnit, (MachinePivotY - y) / ArtPixelsPerUnit, 0f);

    public static readonly Vector3 DrumCentre = OnMachine(253f, 373f);
    /// <summary>Local units: the window and a little more, so a child's drop near the door counts.</summary>
    public const float DrumDropRadius = 3.1f;
    public const float GarmentSpotRadius = 1.1f;
    public static readonly Vector3 WaterFull = OnMachine(253f, 449f);
    /// <summary>The empty water waits under the window, hidden by the machine's front.</summary>
    public static readonly Vector3 WaterEmpty = WaterFull - new Vector3(0f, 2.3f, 0f);
    public static readonly Vector3 DoorHinge = OnMachine(83f, 373f);
    public static readonly Vector3 DoorOpen = OnMachine(23f, 373f) - DoorHinge;
    /// <summary>The door's touch band over its glass while shut; it moves onto the opened door.</summary>
    public static readonly Vector2 DoorTouch = new(2.6f, 5.4f);
    public const float DoorTouchCentre = 2.66f, DoorTouchShiftWhenOpen = -3.6f;
    public static readonly Vector3[] Buttons = [OnMachine(279f, 63f), OnMachine(363f, 63f), OnMachine(447f, 63f)];
    public static readonly Vector3 DrawerShut = OnMachine(88f, 62f);
    /// <summary>The drawer slides out of its slot to the left, staying on the panel.</summary>
    public static readonly Vector3 DrawerOut = DrawerShut - new Vector3(1.1f, 0f, 0f);
    /// <summary>The heap's empty and full places in the drawer, from the drawer's centre.</summary>
    public static readonly Vector3 PowderEmpty = new(0f, -0.05f, 0f), PowderFull = new(0f, 0.55f, 0f);
    public static readonly Vector2 DrawerOpening = new(1.8f, 1.4f);
    /// <summary>World units a second the detergent heap rises while poured: about two seconds of pouring fills it.</summary>
    public const float PowderFillSpeed = 0.45f;
    public const float DrawerSpeed = 3f;

    public static readonly Vector3 ShelfTop = new(-4.4f, 2.31f, 0f);
    public const float ShelfWidth = 4.7f;
    public const float FloorY = -11.6f;
    public const float FloorWidth = 24f;
    /// <summary>
    /// The detergents stand nearer than the garments' touch areas (up to 0.9 in front of the character), so one
    /// dropped in front of the feet is taken by a press on it, as it is drawn in front of them.
    /// </summary>
    public static readonly Vector3 Bottle = new(-5.6f, 3.74f, -1f);
    public static readonly Vector3 PowderBox = new(-3.3f, 3.84f, -1f);

    /// <summary>The bin rises in front of the machine's foot.</summary>
    public const float BinX = 4.05f;
    public static readonly Vector3 BinBackFromBin = new(0f, 0f, 0f);
    public static readonly Vector3 BinFrontFromBin = new(-0.04f, -0.3f, 0f);
    public static readonly Vector3 LidShut = new(0f, 1.55f, 0f), LidOpen = new(-1.6f, 2.6f, 0f);
    public static readonly Vector3 LidOpenTilt = new(0f, 0f, 28f);
    public static readonly Vector2 BinOpening = new(5f, 4f);

    /// <summary>The robe hangs from the washing line; its hanger rides in along the line from the left.</summary>
    public static readonly Vector3 HangerStart = new(-11f, 9.75f, 0f);
    public static readonly Vector3 HangerEnd = new(-0.6f, 9.75f, 0f);
    public static readonly Vector3 RobeFromHook = new(0f, -1.55f, 0f);
    public static readonly Vector2 RobeOnHangerTouch = new(4f, 6f);
    public static readonly Vector2 RobeOnHangerTouchCentre = new(0f, -3f);
    public static readonly Vector2 RobeOnBodyTouch = new(3.4f, 3.6f);

    /// <summary>
    /// The clapping hands stand on the bare wall between the washing line (with the hanger at its end) and the
    /// things on the shelves, clear of the feet, the bin and dropped detergent along the floor.
    /// </summary>
    public const float ApplauseHandsY = 6.7f;
}
