namespace Sudsy.Content;

/// <summary>
/// Where the sink room's pieces stand (world units, the screen spans x −8..8 and y −12..12) and how they are
/// drawn over one another. The character stands behind the counter, big, its head under the mirror; the basin
/// and its tap are in front of its chest, the tools on the counter either side within reach.
/// </summary>
internal static class SinkLayout
{
    public const int MirrorSortingOrder = SortingBands.Room + 5;
    /// <summary>The counter, basin and tap stand in front of the character.</summary>
    public const int CounterSortingOrder = SortingBands.CharacterBase + 60;
    public const int BasinSortingOrder = CounterSortingOrder + 10;
    public const int WaterSortingOrder = BasinSortingOrder + 1;
    public const int RippleSortingOrder = BasinSortingOrder + 2;
    public const int BasinRimSortingOrder = BasinSortingOrder + 3;
    public const int TapSortingOrder = BasinSortingOrder + 5;
    /// <summary>The hands are in front of the basin; their dirt, foam and nails on them; the stream falls over them.</summary>
    public const int HandSortingOrder = BasinSortingOrder + 10;
    public const int HandDirtSortingOrder = HandSortingOrder + 1;
    public const int NailSortingOrder = HandSortingOrder + 2;
    public const int FoamSortingOrder = HandSortingOrder + 3;
    public const int StreamSortingOrder = HandSortingOrder + 5;
    /// <summary>Steam hangs over the whole view, under the buttons.</summary>
    public const int SteamOverlaySortingOrder = SortingBands.Effects + 10;

    /// <summary>The character's soles, hidden behind the counter, and its size: big enough that the head fills the middle.</summary>
    public static readonly Vector3 CharacterFeet = new(0f, -6.8f, 0f);
    public const float CharacterScale = 1.3f;

    public static readonly Vector3 Background = new(0f, 0f, 5f);
    /// <summary>The counter's top edge meets the line drawn in the background.</summary>
    public static readonly Vector3 Counter = new(0f, -8.8f, 0f);
    public static readonly Vector3 Mirror = new(0f, 8.2f, 0f);
    public static readonly Vector3 MirrorSteamFromMirror = new(0f, 0.06f, 0f);

    public static readonly Vector3 Basin = new(0f, -5.6f, 0f);
    /// <summary>The water surface rises from the drain up to the layer's drawn place in the bowl.</summary>
    public const float WaterFullY = -4.52f;
    public const float WaterEmptyY = -4.85f;
    public static readonly Vector3 BasinRimFromBasin = new(0f, -0.75f, 0f);

    /// <summary>The tap stands on the basin's back rim; its pivot is the spout's mouth, above the middle of the bowl.</summary>
    public static readonly Vector3 Tap = new(0.9f, -3.0f, 0f);
    public const float TapScale = 0.75f;
    public static readonly Vector3 TapHandleFromTap = new(-2.0f * TapScale, 1.69f * TapScale, 0f);
    /// <summary>Degrees about z the lever turns when opened.</summary>
    public const float TapHandleOpenAngle = 28f;
    public const float StreamLength = 1.9f;

    /// <summary>The hands rest on the rim where the arms come down behind the basin, rise toward a held tool and meet under the spout.</summary>
    public static readonly Vector3 LeftHandIdle = new(-2.5f, -4.8f, 0f);
    public static readonly Vector3 RightHandIdle = new(2.5f, -4.8f, 0f);
    public static readonly Vector3 LeftHandRaised = new(-2.5f, -2.6f, 0f);
    public static readonly Vector3 RightHandRaised = new(2.5f, -2.6f, 0f);
    public static readonly Vector3 LeftHandUnderTap = new(-0.5f, -4.4f, 0f);
    public static readonly Vector3 RightHandUnderTap = new(2.3f, -4.4f, 0f);
    public const float HandIdleScale = 0.85f;
    /// <summary>A hand grows only while its scale is more than 0.2 from its pose's, so the raised pose asks for a little more than it gets (about 1).</summary>
    public const float HandRaisedScale = 1.15f;
    public const float HandUnderTapScale = 0.8f;
    /// <summary>The hands lean in a little toward the held scissors (degrees about z).</summary>
    public const float HandTiltForScissors = 8f;
    /// <summary>The world x between the two hands: the soap foams the hand on its side of it.</summary>
    public const float MiddleBetweenHands = 0f;

    /// <summary>
    /// The end's clapping hands stand high on the wall and the mirror, clear of the tools on the counter and the
    /// shelf and of the floor, where dropped tissues and pads lie.
    /// </summary>
    public const float ApplauseHandsY = 8.4f;

    /// <summary>
    /// The low shelf across the vanity, and the landing surfaces of the counter top, the shelf and the floor in
    /// front of the vanity, inside the bottom of the view by a tissue's overhang below its landing point, which
    /// keeps what is let go below the shelf whole in sight.
    /// </summary>
    public static readonly Vector3 ShelfBoard = new(0f, -9.5f, 0f);
    public const float ShelfTopY = -9.27f;
    public const float CounterTopY = -4.3f;
    public const float FloorTopY = -11.6f;
    public const int ShelfSortingOrder = CounterSortingOrder + 2;
    /// <summary>Things on the shelf stand in front of the vanity; the bin's lid over its body.</summary>
    public const int ShelfThingsSortingOrder = CounterSortingOrder + 20;
    /// <summary>The bin stands nearer than the counter, so its lid, swung open, goes over the comb and scissors waiting there.</summary>
    public const int BinLidSortingOrder = SortingBands.Tools + 5;
    /// <summary>
    /// Tissues and pads lie in front of whatever stands on the counter and the shelf, tools waiting there
    /// included, so one let go anywhere stays in sight (a held tool still goes over them).
    /// </summary>
    public const int LooseThingsSortingOrder = SortingBands.Tools + 10;
    /// <summary>Their depth: nearer than the tools waiting on the counter, so a press where one lies on a tool takes it.</summary>
    public const float LooseThingsZ = -1f;

    public static readonly Vector3 Cup = new(-6.3f, -8.13f, 0f);
    public static readonly Vector3 ToothBrush = new(-6.75f, -7.0f, 0f);
    public static readonly Vector3 ToothPaste = new(-5.85f, -7.1f, 0f);
    /// <summary>Where the brush comes to meet the held tube: in front, over the shelf, big enough to aim at.</summary>
    public static readonly Vector3 BrushMeetsPaste = new(-3.2f, -6.6f, -0.5f);
    public static readonly Vector3 PadBox = new(-2.4f, -8.35f, 0f);
    public static readonly Vector3 PadEntry = new(-2.4f, -7.3f, LooseThingsZ);
    public static readonly Vector3 TissueBox = new(1.6f, -8.05f, 0f);
    public static readonly Vector3 TissueEntry = new(1.6f, -6.3f, LooseThingsZ);
    public static readonly Vector3 Bin = new(5.7f, -7.5f, 0f);

    public static readonly Vector3 SoapDish = new(-6.1f, -4.55f, 0f);
    public static readonly Vector3 Soap = new(-6.1f, -4.05f, 0f);
    public static readonly Vector3 Comb = new(6.2f, -3.7f, 0f);
    public static readonly Vector3 Scissors = new(6.0f, -4.75f, 0f);
}
