/*
 * Builds and wires the tooth-brushing pieces once, while the sink scene is being built; the play
 * itself runs in the components configured here. Build makes the cup and both tools first, then
 * passes them to the private steps, because brush and tube each keep a reference to the other and
 * the teeth need the brush. The mouth comes from SinkCharacter, so the character has to be built
 * earlier. It follows the face by position, and the teeth and stars attached to it move along.
 */
namespace Sudsy.Content;

/// <summary>
/// The tooth-brushing pieces: the teeth on the mouth with their sparkle stars, and the cup on the shelf with the
/// toothbrush and the toothpaste tube standing in it.
/// </summary>
internal static class SinkTeethTools
{
    /// <summary>Screen pixels of scrubbing per counted wipe: each whitens the teeth a step.</summary>
    const float BrushWipePixels = 50f;
    /// <summary>The tools stand tilted in the cup (degrees about z) and are held level.</summary>
    const float BrushInCup = 105f, PasteInCup = 70f, PasteHeld = -20f, PasteSqueezing = -40f;
    const float BrushMeetingScale = 1.5f;
    /// <summary>
    /// Local to the brush, so it turns and scales with it: at the meeting scale of 1.5 the head
    /// lies 1.8 across and 0.225 up from the pivot of the level brush. The touch points, the paste
    /// blob and the foam all use this offset and must stay together.
    /// </summary>
    static readonly Vector3 BrushHeadFromBrush = new(1.2f, 0.15f, 0f);
    static readonly Vector3 NozzleFromTube = new(1.55f, 0f, 0f);
    /// <summary>Start colours of the teeth, per character: a little yellow, each its own.</summary>
    static readonly Color[] UpperStart = [new(0.85f, 0.78f, 0.5f), new(0.86f, 0.8f, 0.52f), new(0.84f, 0.76f, 0.5f), new(0.85f, 0.79f, 0.48f)];
    /// <summary>
    /// Entries pair by index with the upper row's, each a little darker than its partner, so a
    /// change for one character touches both arrays.
    /// </summary>
    static readonly Color[] LowerStart = [new(0.8f, 0.72f, 0.45f), new(0.82f, 0.74f, 0.46f), new(0.8f, 0.7f, 0.45f), new(0.81f, 0.73f, 0.44f)];
    /// <summary>The mouth centre in the teeth row pictures, as in the character's own teeth picture.</summary>
    static readonly Vector2 TeethPivot = new(42f, 21f);
    static readonly EmitterLook BrushFoam = new(16f, new ParticleRange(0.4f, 0.7f), new ParticleRange(0.6f, 1.4f), new ParticleRange(0.15f, 0.3f),
        Color.FromHex("#FFFFFF"), Color.FromHex("#E4F6FF"), SortingBands.HeldTool + 2);

    public static void Build(GameObject mouth)
    {
        // The cup's order is above both tools' resting orders, which hides their lower ends behind
        // the glass; the tube in turn covers the brush.
        ScenePieces.Picture("Cup", "sink/cup", SinkLayout.Cup, SinkLayout.ShelfThingsSortingOrder + 2);
        var brush = ToolPresets.ReturningTool<ToothBrush>("Toothbrush", Art.Sprite("sink/toothbrush"), SinkLayout.ToothBrush,
            sortingOrder: SinkLayout.ShelfThingsSortingOrder);
        var tube = ToolPresets.ReturningTool<Pasta>("Toothpaste", Art.Sprite("sink/toothpaste_tube"), SinkLayout.ToothPaste,
            sortingOrder: SinkLayout.ShelfThingsSortingOrder + 1);
        Brush(brush, tube, mouth);
        Tube(tube, brush);
        Teeth(mouth, brush);
    }

    /// <summary>
    /// The tools' working ends lie along local +x, so the angle gives the lean: 105 points the
    /// brush head up and 15 degrees left of vertical, 70 points the nozzle up and 20 degrees right,
    /// and the two lean apart.
    /// </summary>
    static void StandInCup(Returnable2DObject tool, float angle, float heldAngle)
    {
        tool.Transform.EulerAngles = new Vector3(0f, 0f, angle);
        tool.needToRotateOnMouseDown = true;
        tool.rotationOnMouseDown = new Vector3(0f, 0f, heldAngle);
        tool.needToRotateOnReturnWithLerp = true;
    }

    static void Brush(ToothBrush brush, Pasta tube, GameObject mouth)
    {
        StandInCup(brush, BrushInCup, 0f);
        brush.pastaObj = tube.GameObject;
        brush.mouth = mouth;
        brush.entryObj = ScenePieces.Child("Brush Head", brush.Transform, BrushHeadFromBrush);
        // A second object at the same point as the entry marker; this one carries the trigger box
        // and is handed to the tube below.
        var head = ScenePieces.Child("Brush Head For Paste", brush.Transform, BrushHeadFromBrush);
        var box = head.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.9f, 0.7f);
        box.IsTrigger = true;
        // Resting and held share one picture, so only the in-action state shows paste on the
        // bristles.
        brush.defaultSprite = brush.inAirSprite = Art.Sprite("sink/toothbrush");
        brush.toothbrushInActionSprite = Art.Sprite("sink/toothbrush_with_paste");
        var blob = ScenePieces.Picture("Paste On Brush", "sink/toothpaste_blob", Vector3.Zero, SinkLayout.ShelfThingsSortingOrder + 3, brush.Transform);
        blob.Transform.LocalPosition = BrushHeadFromBrush + new Vector3(0f, 0.35f, 0f);
        brush.pastaOnToothbrush = blob.GameObject;
        brush.wholeOnScreen.Add(blob);
        brush.pastaEndOnToothBrushScale = new Vector3(0.8f, 0.8f, 1f);
        brush.pastaAppearSound = AudioClips.Load("scenes/sink/toothpaste_squeeze");
        brush.targetPosition = SinkLayout.BrushMeetsPaste;
        brush.pastaInAirScale = new Vector3(BrushMeetingScale, BrushMeetingScale, 1f);
        brush.needToCheckWipes = true;
        brush.distanceToBeAccumulated = BrushWipePixels;
        brush.needToAcculumateDistanceToEnd = false;
        brush.needToPlayBrushingSound = true;
        brush.brushingSound = AudioClips.Load("scenes/sink/toothbrush_loop");
        brush.brushingParticles = Emitters.Cone("Brush Foam", brush.Transform, BrushHeadFromBrush, Quat.Euler(-90f, 0f, 0f), BrushFoam);
        // Set here rather than in Tube because the head object is local to this method.
        tube.toothBrushForPasta = head;
    }

    static void Tube(Pasta tube, ToothBrush brush)
    {
        StandInCup(tube, PasteInCup, PasteHeld);
        tube.toothBrush = brush.GameObject;
        tube.pastaEntry = ScenePieces.Child("Nozzle", tube.Transform, NozzleFromTube);
        var cap = ScenePieces.Picture("Toothpaste Cap", "sink/toothpaste_cap", Vector3.Zero, SinkLayout.ShelfThingsSortingOrder + 2, tube.Transform);
        cap.Transform.LocalPosition = NozzleFromTube + new Vector3(0.05f, 0.05f, 0f);
        // Zero local angles line the cap up with the nozzle whatever tilt the tube already has
        // from StandInCup.
        cap.Transform.LocalEulerAngles = Vector3.Zero;
        tube.pastaTopObj = cap.GameObject;
        tube.wholeOnScreen.Add(cap);
        tube.rotationToPlacePasta = new Vector3(0f, 0f, PasteSqueezing);
        tube.needToRestoreSortingOrderOnFullBack = true;
    }

    /// <summary>The stars flank the mouth and sit under it, clear of the eyes.</summary>
    static readonly Vector3[] StarsFromMouth = [new(-1.7f, -0.2f, 0f), new(0f, -1.0f, 0f), new(1.7f, -0.2f, 0f)];

    /// <summary>The mouth carries the teeth and the brushing marker; three stars wait over it.</summary>
    static void Teeth(GameObject mouth, ToothBrush brush)
    {
        mouth.AddComponent<MouthSoaps>();
        var teeth = mouth.AddComponent<Teeths>();
        teeth.toothBrush = brush.GameObject;
        teeth.startTeethColorUpper = UpperStart;
        teeth.startTeethColorLower = LowerStart;
        // Both rows use the same pivot, so they meet correctly when placed on one mouth centre.
        teeth.upperTeeth = Art.SpriteWithPivotPixels("sink/teeth_upper", TeethPivot.X, TeethPivot.Y);
        teeth.lowerTeeth = Art.SpriteWithPivotPixels("sink/teeth_lower", TeethPivot.X, TeethPivot.Y);
        var stars = new GameObject?[StarsFromMouth.Length];
        for (int i = 0; i < stars.Length; i++)
        {
            var star = ScenePieces.Picture("Teeth Star " + (i + 1), "effects/sparkle", Vector3.Zero, SortingBands.Effects, mouth.Transform);
            star.Transform.LocalPosition = StarsFromMouth[i];
            var blink = star.GameObject.AddComponent<TeethBlinkStar>();
            blink.teethBlink = AudioClips.Load("scenes/sink/teeth_sparkle");
            // Staggers the stars from left to right: 0, 0.15 and 0.3.
            blink.delayStartAfter = 0.15f * i;
            blink.maximumScale = new Vector3(0.9f, 0.9f, 1f);
            blink.rotationSpeed = 90f;
            // Stars start inactive, and the teeth component receives them in the order of
            // StarsFromMouth.
            star.GameObject.SetActive(false);
            stars[i] = star.GameObject;
        }
        teeth.teethStarBlinks = stars;
    }
}
