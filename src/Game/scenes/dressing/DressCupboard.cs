/// <summary>
/// The wardrobe's inside: a vertical rail of hangers. A finger on the open cupboard scrolls the rail, or,
/// held still for a second or pulled sideways near a garment, takes out the hanging garment nearest to where it went down. A
/// scroll let go runs on as a fling that slows each physics step. The rail stops with its first hanger's
/// top 4 units under the view's top and its last hanger's bottom 1 unit over the view's bottom; where the
/// rail is too short for both, the top one holds.
/// </summary>
public class DressCupboard : FirstFrameSingleton<DressCupboard>, TouchableInterface
{
    const float TopMargin = 4f;
    const float BottomMargin = 1f;
    const float SlowestFling = 0.001f;
    const float FarthestGarment = 100f;
    const float DefaultFlingDivisor = 1.15f;

    public AudioClip? pickUpDressSound;
    public List<GameObject> placesForClothes = new();
    public List<GameObject> clothes = new();
    /// <summary>World units per physics step, the fastest a fling moves the rail.</summary>
    public float maxSwipeSpeed = 0.3f;
    /// <summary>Each physics step divides a fling's step by this; must be above 1 or the fling would never end.</summary>
    public float swipeSpeedLoweringMultiplayer = DefaultFlingDivisor;
    public float swipeSpeed;
    public bool firstTimeOpen;
    public Doors? cupboardDoors;
    public bool canBeDragedClothes;
    public bool needToAutoScroll;
    public float x, y, z;
    public Vector3 mousePosition;
    public Vector3 oldMousePosition;
    /// <summary>Where the touch went down: the garment taken out is the one nearest to it.</summary>
    public Vector3 pressPosition;
    public bool firstFrame = true;
    public bool selectedIfScrollOrDrag;
    public bool selectedDragOut;
    public bool selectedScroll;
    public bool decisionMadeIfScrollOrDrag;
    public float xMouseOffset;
    public float yMouseOffset;
    /// <summary>World units along x or y that end the undecided phase.</summary>
    public float xyMouseOffset = 0.5f;
    public float timeToDecideIfDragging = 1f;
    public float timerToDecideIfDragging;
    public GameObject? selectedClothe;
    /// <summary>Farthest vertical distance, world units, from the finger to a garment a sideways pull takes.</summary>
    public float maxClothesReachDistance = 1f;
    public Vector3 mouseDirection;
    /// <summary>Its renderer's bounds are the view into the cupboard; its position is the cupboard's centre.</summary>
    public GameObject? boundsOfCupboard;
    public GameObject? firstHangling;
    public GameObject? lastHangling;

    protected override void OnStarted()
    {
        TouchableSetup.Check(this);
        base.OnStarted();
        if (swipeSpeedLoweringMultiplayer > 1f) return;
        EngineLog.Warning($"{Name}: a fling divisor of {swipeSpeedLoweringMultiplayer} would never slow down; {DefaultFlingDivisor} is used.");
        swipeSpeedLoweringMultiplayer = DefaultFlingDivisor;
    }

    static Bounds BoundsOf(GameObject? thing) => thing && thing!.GetComponent<Renderer>() is { } r ? r.Bounds : default;

    Bounds View => BoundsOf(boundsOfCupboard);

    public bool CanScrollDown2() => BoundsOf(firstHangling).Max.Y > View.Max.Y - TopMargin;

    public bool CanScrollUp2() => BoundsOf(lastHangling).Min.Y < View.Min.Y + BottomMargin;

    public bool CanScrollDown() => mousePosition.Y < oldMousePosition.Y && CanScrollDown2();

    public bool CanScrollUp() => mousePosition.Y > oldMousePosition.Y && CanScrollUp2();

    public void SetAutoScroll() => needToAutoScroll = true;

    /// <summary>A hanger point above the view's top or below its bottom.</summary>
    public bool IsOutOfView(float y) => y < View.Min.Y || y > View.Max.Y;

    protected override void OnPhysicsStep()
    {
        if (cupboardDoors && cupboardDoors!.firstTimeOpen && !firstTimeOpen && canBeDragedClothes)
        {
            firstTimeOpen = true;
            swipeSpeed = maxSwipeSpeed;
            mouseDirection = Vector3.UnitY;
            if (maxSwipeSpeed != 0f) needToAutoScroll = true;
        }
        canBeDragedClothes = cupboardDoors && cupboardDoors!.isOpened;
        if (needToAutoScroll && ((CanScrollDown2() && mouseDirection.Y > 0f) || (CanScrollUp2() && mouseDirection.Y < 0f))) Fling();
        KeepRailInView();
    }

    void Fling()
    {
        swipeSpeed = MathF.Min(MathF.Abs(swipeSpeed), maxSwipeSpeed);
        MoveRail(-mouseDirection.Y * swipeSpeed);
        swipeSpeed /= swipeSpeedLoweringMultiplayer;
        if (MathF.Abs(swipeSpeed) < SlowestFling) needToAutoScroll = false;
    }

    /// <summary>
    /// The top limit first; the bottom limit only pulls the rail down as far as the top limit allows, so a
    /// rail shorter than the view never swings between the two.
    /// </summary>
    void KeepRailInView()
    {
        if (!firstHangling || !lastHangling || !boundsOfCupboard) return;
        var view = View;
        float topGap = view.Max.Y - TopMargin - BoundsOf(firstHangling).Max.Y;
        if (topGap > 0f)
        {
            swipeSpeed = 0f;
            MoveRail(topGap);
            return;
        }
        float bottomGap = BoundsOf(lastHangling).Min.Y - (view.Min.Y + BottomMargin);
        if (bottomGap <= 0f) return;
        swipeSpeed = 0f;
        MoveRail(-MathF.Min(bottomGap, -topGap));
    }

    void MoveRail(float dy)
    {
        if (dy == 0f) return;
        foreach (var hanger in placesForClothes)
            if (hanger) hanger.Transform.Position += new Vector3(0f, dy, 0f);
    }

    public void MouseDown(Vector3 inputPosition)
    {
        if (canBeDragedClothes)
        {
            needToAutoScroll = false;
            swipeSpeed = 0f;
            mouseDirection = Vector3.Zero;
        }
        DragStep(inputPosition);
    }

    public void MouseDrag(Vector3 inputPosition) => DragStep(inputPosition);

    /// <summary>
    /// Always lets go of the garment and forgets the touch, even when the doors closed during the drag:
    /// otherwise the garment would hang in the air and the next touch would start half decided.
    /// </summary>
    public void MouseUp(Vector3 inputPosition)
    {
        selectedIfScrollOrDrag = selectedDragOut = selectedScroll = false;
        if (selectedClothe && selectedClothe!.GetComponent<DressClothes>() is { } garment)
        {
            garment.SetScaleDown();
            garment.ReleasedMouse(true);
        }
        selectedClothe = null;
        decisionMadeIfScrollOrDrag = false;
        xMouseOffset = yMouseOffset = 0f;
        timerToDecideIfDragging = 0f;
        firstFrame = true;
        if (swipeSpeed != 0f) needToAutoScroll = true;
    }

    public void MouseOver(Vector3 inputPosition) { }
    public void MouseExit(Vector3 inputPosition) { }

    void DragStep(Vector3 inputPosition)
    {
        if (!canBeDragedClothes) return;
        mousePosition = FingerWorld(inputPosition);
        if (firstFrame)
        {
            oldMousePosition = pressPosition = mousePosition;
            firstFrame = false;
        }
        SelectDragOrScroll();
        if (selectedIfScrollOrDrag)
        {
            DressingPress.SendDyeBallAway();
            if (selectedDragOut)
            {
                if (!selectedClothe) SelectClothe();
                DragOut(inputPosition);
            }
            else if (selectedScroll) Scroll();
        }
        swipeSpeed += mousePosition.Y - oldMousePosition.Y;
        oldMousePosition = mousePosition;
    }

    Vector3 FingerWorld(Vector3 screen)
    {
        var cam = Camera.Main;
        if (cam is null) return Transform.Position;
        x = screen.X;
        y = screen.Y;
        z = Transform.Position.Z - cam.Transform.Position.Z;
        return cam.ScreenToWorldPoint(new Vector3(x, y, z)) with { Z = Transform.Position.Z };
    }

    /// <summary>A finger resting a second takes a garment out; the first clear movement decides otherwise.</summary>
    void SelectDragOrScroll()
    {
        if (selectedIfScrollOrDrag) return;
        timerToDecideIfDragging += Time.DeltaTime;
        if (timerToDecideIfDragging > timeToDecideIfDragging) Decide(dragOut: true);
        if (!decisionMadeIfScrollOrDrag)
        {
            xMouseOffset += mousePosition.X - oldMousePosition.X;
            yMouseOffset += mousePosition.Y - oldMousePosition.Y;
            if (MathF.Abs(xMouseOffset) > xyMouseOffset || MathF.Abs(yMouseOffset) > xyMouseOffset) decisionMadeIfScrollOrDrag = true;
            return;
        }
        Decide(dragOut: MathF.Abs(xMouseOffset) > MathF.Abs(yMouseOffset) && GarmentWithinReach());
    }

    void Decide(bool dragOut)
    {
        selectedIfScrollOrDrag = true;
        selectedDragOut = dragOut;
        selectedScroll = !dragOut;
    }

    bool GarmentWithinReach()
    {
        foreach (var thing in clothes)
        {
            var garment = thing ? thing.GetComponent<DressClothes>() : null;
            if (garment is null || !garment.IsHanging) continue;
            float dy = MathF.Abs(thing.Transform.Position.Y - mousePosition.Y);
            if (dy <= maxClothesReachDistance && dy < FarthestGarment) return true;
        }
        return false;
    }

    /// <summary>
    /// The hanging garment nearest to where the finger went down, the first listed on a tie: the one the child
    /// touched, even when a quick pull toward the character has already brought the finger nearer the next column.
    /// </summary>
    void SelectClothe()
    {
        DressClothes? nearest = null;
        float best = FarthestGarment;
        var finger = new Vector2(pressPosition.X, pressPosition.Y);
        foreach (var thing in clothes)
        {
            var garment = thing ? thing.GetComponent<DressClothes>() : null;
            if (garment is null || !garment.IsHanging) continue;
            var at = thing.Transform.Position;
            float d = Vector2.Distance(finger, new Vector2(at.X, at.Y));
            if (d >= best) continue;
            best = d;
            nearest = garment;
        }
        if (nearest is null) return;
        selectedClothe = nearest.GameObject;
        PrepareForDrag(nearest);
    }

    void PrepareForDrag(DressClothes garment)
    {
        garment.SetInAirSortingOrder();
        garment.SetScaleUp();
        garment.ShowShadows(false);
        var hanger = garment.HangerOf();
        if (hanger is not null) hanger.isSomethingOnIt = false;
        if (AudioPlayer.instance && pickUpDressSound is not null) AudioPlayer.instance!.PlayOneShot(pickUpDressSound, 0f, 1f);
    }

    /// <summary>The garment taken out rides the finger as a worn one taken off does, whole on screen.</summary>
    void DragOut(Vector3 inputPosition)
    {
        if (selectedClothe) selectedClothe!.GetComponent<DressClothes>()!.PositionChange(inputPosition);
    }

    /// <summary>An event without movement (the finger resting, or the frame it lifts) keeps the last direction, so a swipe still flings.</summary>
    void Scroll()
    {
        float dy = mousePosition.Y - oldMousePosition.Y;
        if (dy != 0f) mouseDirection = oldMousePosition - mousePosition;
        if ((dy < 0f && CanScrollDown2()) || (dy > 0f && CanScrollUp2())) MoveRail(dy);
    }
}
