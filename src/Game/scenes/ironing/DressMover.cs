/// <summary>
/// Where one garment is and how big: lying in the basket (following its holder, bobbing up when its turn
/// comes), following the finger with an offset, travelling onto the ironing table and tilting there, and,
/// once finished, rising over its drawer, turning upright and sinking into it. The basket drives it while
/// it is taken out; afterwards the garment's own touch proxy does (active only once the garment is finished).
/// </summary>
public class DressMover : AdvancedComponent, TouchableInterface, KeepsClearWhileHeld
{
    const float SameSpotSquared = 1e-10f;
    /// <summary>A finished garment released above this world height goes to its drawer, else back to the table.</summary>
    public const float DresserLine = -0.2f;
    /// <summary>Seconds of each half of the bob: up, then (after a rest as long) down.</summary>
    const float BobSeconds = 1f;
    const float BobDownDelay = 2f;
    const float BobPeriod = 4f;
    static readonly Vector3 TableRotation = new(35f, 0f, 0f);
    static readonly Vector3 DrawerRotation = new(0f, 0f, 90f);
    /// <summary>The drawer travel passes this high over the drawer, then sinks this far under its position.</summary>
    const float OverDrawer = 3f;
    const float IntoDrawer = -1f;
    const float InFrontOfDrawer = 0.1f;

    public AudioClip? takeClotheSound;
    public AudioClip? putClotheToTable;
    public AudioClip? putClotheToDrawer;
    public bool isInBin = true;
    public bool isIroned;
    public bool isInDresser;
    public bool onTableZOrderNow;
    public float onTableZOrder = -9f;
    public float beforeTableZOrder = -7f;
    public bool needToPlayAutoReminder;
    public Vector3 onTopPosition;
    public Vector3 onBottomPosition;
    public Transform? binParentTransform;
    public float xOffset = -2f;
    public float yOffset = 2f;
    public float x;
    public float y;
    public float z;
    public float xOffsetAfterIroning;
    public float yOffsetAfterIroning;
    public Vector3 minXYZ;
    public Vector2 maxXYZ;
    public GameObject? bin;
    public bool needComeToBin;
    public GameObject? dresser;
    public bool needComeToDresser;
    public GameObject? table;
    public bool needComeToTable;
    public Vector3 startingScale = new(0f, 0f, 1f);
    public Vector3 inAirScale = new(0.6f, 0.6f, 1f);
    public Vector3 inAirScaleAfterBending = Vector3.One;
    public Vector3 onTableScale = Vector3.One;
    public Vector3 onTableScaleAfterBending = Vector3.One;
    public Vector3 inDresserScale = new(0.8f, 0.8f, 1f);
    /// <summary>The middle of the folded look from the garment's middle, in its own units; it comes to rest in the middle of its drawer.</summary>
    public Vector2 foldedMiddle;
    public bool isScalingOnPressNRelease = true;
    /// <summary>Scale change per second.</summary>
    public float scaleSpeed = 5f;
    public bool needToScaleToStartingScale;
    public bool needToScaleToInAirScale;
    public bool needToScaleToTableScale;
    public bool needToScaleToDresserScale;
    public GameObject? scalableObject;
    /// <summary>World units (x and y) from a place within which the change toward that place's scale runs.</summary>
    public float distanceToStartScalingThenNeeded = 1f;
    public Vector3 LastPositionOnHandToComeSmoothly;
    /// <summary>Seconds of the glide from where the garment lay to the finger.</summary>
    public float timeToSmoothFollow = 0.1f;
    public float timerToSmoothFollow;
    public Vector3 positionOnMouseDown;
    public bool isLerpingOnPositionChange = true;
    public bool needToSmoothPositionChange;
    public bool needToFollowSmoothly;
    public bool firstUpdate = true;
    /// <summary>Seconds of the shrink to the folded size.</summary>
    public float timeToRotationScale = 0.5f;
    public float timerToRotationScale;
    public bool needToScaleOnRotation;
    public GameObject? ironningItemRoot;
    public Vector3 positionOnLastMouseUp;
    public Vector3 positionOnLastDragingToDresserFrame;
    public Vector3 rotationOnLastMouseUp;
    public Vector3 onTableRotation;
    public Vector3 scaleOnLastMouseUp;
    public float timerToCome;
    /// <summary>Seconds of a travel to the table or basket, and of each half of the travel into the drawer.</summary>
    public float timeToCome = 0.5f;
    public GameObject? touchObject;
    public bool isDraggingNow;
    public Vector3 tmpPosition;
    /// <summary>The corner buttons the carried garment stays clear of, so that none hides it.</summary>
    public GameObject[] heldClearOf = [];
    public Shuffle? shuffle;
    public MeshRenderer? toEnableObject;
    public GameObject? toDisableObject;

    IroningItem? ironingItem;
    float bobTimer;
    readonly List<MeshRenderer> cloth = new(8);

    GameObject[] KeepsClearWhileHeld.HeldClearOf { set => heldClearOf = value; }

    IroningItem? Item => ironingItem ??= ironningItemRoot ? ironningItemRoot!.GetComponent<IroningItem>() : null;

    bool IsFolded => Item is { bennded: true };

    protected override void OnFrame()
    {
        if (firstUpdate)
        {
            firstUpdate = false;
            if (takeClotheSound is null && SceneSounds.instance is { burpSound: { } burp }) takeClotheSound = burp;
        }
        CountDownBob();
        MoveItem();
        Scale();
        PositionScaleSmoothly();
        if (isIroned && !isInDresser) shuffle?.OpenNDisable();
        if (needToScaleOnRotation) ShrinkToFoldedSize();
    }

    protected override void OnLateFrame()
    {
        if (isInBin && binParentTransform) Transform.Position = binParentTransform!.Position;
    }

    void ShrinkToFoldedSize()
    {
        timerToRotationScale += Time.DeltaTime;
        if (timerToRotationScale >= timeToRotationScale) needToScaleOnRotation = false;
        if (scalableObject)
            scalableObject!.Transform.LocalScale = ExactLerp.Reach(onTableScale, onTableScaleAfterBending, ExactLerp.Fraction(timerToRotationScale, timeToRotationScale));
    }

    // ---- following the finger ------------------------------------------------------------------

    public void PositionChange(Vector3 inputPosition)
    {
        var cam = Camera.Main;
        if (cam is null) return;
        x = inputPosition.X;
        y = inputPosition.Y;
        z = cam.Transform.Position.Z - Transform.Position.Z;
        tmpPosition = FingerPoint.InWorld(cam, new Vector3(x, y, z), isIroned ? xOffsetAfterIroning : xOffset, isIroned ? yOffsetAfterIroning : yOffset,
            onTableZOrderNow ? onTableZOrder : beforeTableZOrder, out minXYZ, out maxXYZ);
        tmpPosition = FingerPoint.KeptWhole(tmpPosition, HeldCloth(), Transform.Position, minXYZ, maxXYZ, heldClearOf);
        SetPositionChangeSmooth(tmpPosition);
    }

    /// <summary>The box around the garment's shown cloth pieces at the size it grows to while held, so that a carried garment stays whole on screen and clear of the corner buttons.</summary>
    Bounds HeldCloth()
    {
        var box = new Bounds(Transform.Position, Vector3.Zero);
        foreach (var piece in GetComponentsInChildren(false, cloth))
            if (piece.IsVisible) box.Encapsulate(piece.Bounds);
        if (!scalableObject || !needToScaleToInAirScale) return box;
        var grows = scalableObject!.Transform;
        return FingerPoint.Grown(box, grows.Position, grows.LocalScale, IsFolded ? inAirScaleAfterBending : inAirScale);
    }

    /// <summary>During the glide to the finger a new position only moves the glide's target.</summary>
    public void SetPositionChangeSmooth(Vector3 tmpPosition)
        => FingerPoint.MoveTo(Transform, tmpPosition, isLerpingOnPositionChange, needToFollowSmoothly, ref LastPositionOnHandToComeSmoothly, ref needToSmoothPositionChange);

    /// <summary>After each pick-up the garment glides to the finger within the glide time, then sits on it.</summary>
    public void PositionScaleSmoothly()
    {
        if (!isLerpingOnPositionChange || !needToFollowSmoothly || !needToSmoothPositionChange) return;
        timerToSmoothFollow += Time.DeltaTime;
        Transform.Position = ExactLerp.Reach(positionOnMouseDown, LastPositionOnHandToComeSmoothly, ExactLerp.Fraction(timerToSmoothFollow, timeToSmoothFollow));
        if (timerToSmoothFollow < timeToSmoothFollow) return;
        timerToSmoothFollow = 0f;
        needToSmoothPositionChange = false;
        needToFollowSmoothly = false;
    }

    // ---- scaling ---------------------------------------------------------------------------------

    /// <summary>Only the first pending change runs in a frame; a change toward a place waits until the garment is near it.</summary>
    public void Scale()
    {
        if (!isScalingOnPressNRelease || !scalableObject) return;
        if (needToScaleToTableScale)
        {
            if (!Near(table)) return;
            if (ScaleToward(IsFolded ? onTableScaleAfterBending : onTableScale)) { needToScaleToInAirScale = false; needToScaleToTableScale = false; }
        }
        else if (needToScaleToInAirScale)
        {
            if (ScaleToward(IsFolded ? inAirScaleAfterBending : inAirScale)) needToScaleToInAirScale = false;
        }
        else if (needToScaleToStartingScale)
        {
            if (Near(bin) && ScaleToward(startingScale)) needToScaleToStartingScale = false;
        }
        else if (needToScaleToDresserScale)
        {
            if (shuffle && Near(shuffle!.Transform.Position - FoldedMiddleInDrawer) && ScaleToward(inDresserScale)) { needToScaleToDresserScale = false; needToScaleToInAirScale = false; }
        }
    }

    bool Near(GameObject? place) => place && Near(place!.Transform.Position);

    bool Near(Vector3 b)
    {
        var a = scalableObject!.Transform.Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) < distanceToStartScalingThenNeeded;
    }

    bool ScaleToward(Vector3 target)
    {
        var t = scalableObject!.Transform;
        t.LocalScale = Vectors.MoveTowards(t.LocalScale, target, scaleSpeed * Time.DeltaTime);
        return Vector3.DistanceSquared(t.LocalScale, target) < SameSpotSquared;
    }

    // ---- the reminder bob ------------------------------------------------------------------------

    public void SetPlayReminder()
    {
        if (needToPlayAutoReminder || isDraggingNow || !isInBin) return;
        if (toEnableObject) toEnableObject!.Enabled = true;
        needToPlayAutoReminder = true;
        PlayReminder();
    }

    public void PlayReminder()
    {
        if (!needToPlayAutoReminder) return;
        if (binParentTransform)
        {
            var holder = binParentTransform!.GameObject;
            Tween.MoveLocal(holder, onTopPosition, BobSeconds, Ease.OutQuad);
            Tween.MoveLocal(holder, onBottomPosition, BobSeconds, Ease.OutQuad, BobDownDelay);
        }
        bobTimer = BobPeriod;
    }

    /// <summary>
    /// The bob's end, 4 s after it began. Timed by the frame rather than a routine, so a garment waiting
    /// in the basket costs no garbage however long the child leaves it there.
    /// </summary>
    void CountDownBob()
    {
        if (bobTimer <= 0f) return;
        bobTimer -= Time.DeltaTime;
        if (bobTimer <= 0f) StopPlayAutoReminder();
    }

    public void StopPlayAutoReminder()
    {
        bobTimer = 0f;
        needToPlayAutoReminder = false;
        StopBob();
    }

    /// <summary>Stops this garment's bob only: a drawer sliding meanwhile slides on.</summary>
    void StopBob()
    {
        if (binParentTransform) Tween.Stop(binParentTransform!.GameObject);
    }

    // ---- taking out, travels -----------------------------------------------------------------------

    public void OnPickupFromBin(Vector3 inputPosition)
    {
        PlaySound(takeClotheSound);
        StopPlayAutoReminder();
        needToScaleToInAirScale = true;
        isInBin = false;
        if (toEnableObject) toEnableObject!.Enabled = true;
        needToFollowSmoothly = true;
        isDraggingNow = true;
        positionOnMouseDown = Transform.Position;
        timerToSmoothFollow = 0f;
        PositionChange(inputPosition);
    }

    public void SetComeToTable()
    {
        if (binParentTransform) Destroy(binParentTransform!.GameObject);
        binParentTransform = null;
        needToScaleToTableScale = true;
        needComeToTable = true;
        rotationOnLastMouseUp = Transform.LocalEulerAngles;
        scaleOnLastMouseUp = Transform.LocalScale;
    }

    /// <summary>
    /// On its way into its drawer the garment already counts as put away once it lands, so a finger can no
    /// longer take it: taken out of the travel it would land in the child's hand and be left on the table.
    /// </summary>
    public void SetComeToDresser()
    {
        needToScaleToDresserScale = true;
        needComeToDresser = true;
        if (touchObject) touchObject!.SetActive(false);
    }

    public void SetComeToBin() { needToScaleToStartingScale = true; needComeToBin = true; }

    public void OnPickupFromTable() => needToScaleToInAirScale = true;

    public void SetScaleOnRotation() => needToScaleOnRotation = true;

    /// <summary>Only the first pending travel runs.</summary>
    public void MoveItem()
    {
        if (needComeToBin) ComeToBin();
        else if (needComeToTable) ComeToTable();
        else if (needComeToDresser) ComeToDresser();
    }

    float TravelFraction() => ExactLerp.Fraction(timerToCome, timeToCome);

    void ComeToBin()
    {
        timerToCome += Time.DeltaTime;
        var basket = bin ? bin!.Transform.Position : positionOnLastMouseUp;
        Transform.Position = ExactLerp.Reach(positionOnLastMouseUp, new Vector3(basket.X, basket.Y, Transform.Position.Z), TravelFraction());
        if (!TravelOver(timerToCome, timeToCome)) return;
        timerToCome = 0f;
        isInBin = true;
        needComeToBin = false;
        if (toEnableObject) toEnableObject!.Enabled = false;
    }

    void ComeToTable()
    {
        timerToCome += Time.DeltaTime;
        float t = TravelFraction();
        var place = table ? table!.Transform.Position : positionOnLastMouseUp;
        Transform.Position = ExactLerp.Reach(positionOnLastMouseUp, new Vector3(place.X, place.Y, onTableZOrder), t);
        onTableRotation = TableRotation;
        Transform.LocalEulerAngles = ExactLerp.Reach(rotationOnLastMouseUp, onTableRotation, t);
        if (!TravelOver(timerToCome, timeToCome)) return;
        PlaySound(putClotheToTable);
        timerToCome = 0f;
        isInBin = false;
        onTableZOrderNow = true;
        needComeToTable = false;
        Item?.PrepareForIroning(isIroned);
        if (!isIroned) CharacterAnimationManager.instance?.MakeSmile(0.2f, true);
    }

    void ComeToDresser()
    {
        timerToCome += Time.DeltaTime;
        var drawer = shuffle ? shuffle!.Transform.Position - FoldedMiddleInDrawer : Transform.Position;
        float dropZ = drawer.Z - InFrontOfDrawer;
        var over = new Vector3(drawer.X, drawer.Y + OverDrawer, dropZ);
        if (timerToCome <= timeToCome)
        {
            float t = TravelFraction();
            Transform.Position = ExactLerp.Reach(positionOnLastMouseUp, over, t);
            Transform.LocalEulerAngles = ExactLerp.Reach(onTableRotation, DrawerRotation, t);
            positionOnLastDragingToDresserFrame = Transform.Position;
        }
        else
        {
            if (Vector3.DistanceSquared(Transform.LocalEulerAngles, DrawerRotation) >= SameSpotSquared) Transform.LocalEulerAngles = DrawerRotation;
            if (Transform.Position.Z != dropZ)
            {
                Transform.Position = over;
                positionOnLastDragingToDresserFrame = over;
            }
            var into = new Vector3(drawer.X, drawer.Y + IntoDrawer, dropZ);
            Transform.Position = ExactLerp.Reach(positionOnLastDragingToDresserFrame, into, ExactLerp.Fraction(timerToCome - timeToCome, timeToCome));
        }
        if (!TravelOver(timerToCome, 2f * timeToCome)) return;
        shuffle?.CloseNDisable();
        timerToCome = 0f;
        needComeToDresser = false;
        PlaySound(putClotheToDrawer);
        CharacterAnimationManager.instance?.MakeThank(0.2f, true);
        if (toDisableObject) toDisableObject!.SetActive(false);
        isInDresser = true;
        if (touchObject) touchObject!.SetActive(false);
    }

    /// <summary>Where the folded look's middle lies from the garment's once it stands turned and shrunk in its drawer.</summary>
    Vector3 FoldedMiddleInDrawer => new(-foldedMiddle.Y * inDresserScale.Y, foldedMiddle.X * inDresserScale.X, 0f);

    /// <summary>A travel ends once its timer has passed its length; one of length 0 ends in its first frame.</summary>
    static bool TravelOver(float timer, float length) => timer > length || length <= 0f;

    // ---- the garment's own touch -------------------------------------------------------------------

    public void MouseDown(Vector3 inputPosition)
    {
        if (!isIroned) return;
        needToFollowSmoothly = true;
        PlaySound(takeClotheSound);
        isDraggingNow = true;
        needToScaleToInAirScale = true;
        positionOnMouseDown = Transform.Position;
        timerToSmoothFollow = 0f;
        if (Camera.Main is { } cam) tmpPosition = cam.ScreenToWorldPoint(inputPosition);
        PositionChange(inputPosition);
    }

    public void MouseDrag(Vector3 inputPosition)
    {
        if (isIroned) PositionChange(inputPosition);
    }

    public void MouseUp(Vector3 inputPosition)
    {
        isDraggingNow = false;
        var finger = Camera.Main is { } cam ? cam.ScreenToWorldPoint(inputPosition) : Transform.Position;
        if (finger.Y > DresserLine) SetComeToDresser();
        else SetComeToTable();
        needToFollowSmoothly = false;
        positionOnLastMouseUp = Transform.Position;
        timerToSmoothFollow = 0f;
    }

    public void MouseOver(Vector3 inputPosition) { }

    public void MouseExit(Vector3 inputPosition) { }

    static void PlaySound(AudioClip? clip)
    {
        if (clip is not null && AudioPlayer.instance) AudioPlayer.instance!.PlayOneShot(clip, 0f, 1f);
    }
}
