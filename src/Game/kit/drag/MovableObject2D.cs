using System.Collections;

/// <summary>
/// Base of every tool the child drags. A press glides the tool from where it lay to the finger in
/// <see cref="smoothFollowTime"/>, then it follows the finger exactly (offset by the drag offsets), always
/// inside the screen's world rectangle. While held it draws above the rest (by sorting order, or by depth
/// with <see cref="justZSortingOrder"/> or without a sprite renderer), may grow and turn, and can detect
/// rubbing over target spots: by the finger's screen distance (first principle) or by the tool's world
/// distance (<see cref="newAccumulationPrinciple"/>). The rubbing loop plays on the first loop channel while
/// the tool moves over a target, stops 0.1 s after it rests or leaves, and resumes where it stopped.
/// It takes the proxy's calls itself, so a tool class that forgets to declare the interface still works.
/// </summary>
public class MovableObject2D : AdvancedComponent, TouchableInterface, KeepsClearWhileHeld
{
    const float SameSpotSquared = 1e-10f;
    /// <summary>The rubbing loop always stops this long after the request, whatever the caller asks.</summary>
    const float BrushingStopDelay = 0.1f;

    public bool needToPlayBrushingSound;
    public float brushingSoundLastTime;
    public AudioClip? brushingSound;
    public bool needToPlayPickUpItemSound = true;
    public AudioClip? pickUpItemSound;
    public bool needToPlayPutDownItemSound = true;
    public AudioClip? putDownItemSound;
    public GameObject? objectWithSprite;
    public SpriteRenderer? spriteRenderer;
    public Quaternion startRotation = Quaternion.Identity;
    public Vector3 startPosition;
    public int inAirSortingOrder;
    public int defaultSortingOrder;
    public bool isDraggingNow;
    /// <summary>Scale change per second.</summary>
    public float scaleSpeed = 0.4f;
    public Vector3 inAirScale;
    public Vector3 onGroundScale;
    public bool isScalingOnPressNRelease;
    public bool needToScaleUp;
    public bool needToScaleDown;
    public Vector3 LastPositionOnHandToComeSmoothly;
    /// <summary>Length of the pick-up glide in seconds.</summary>
    public float smoothFollowTime = 0.1f;
    public float timerToSmoothFollow;
    public float oldX;
    public float oldY;
    public float usslessRotationVelocityX;
    public float usslessRotationVelocityY;
    public float usslessRotationVelocityZ;
    /// <summary>Smoothing length of the turn back, in seconds.</summary>
    public float timeToRotateBack;
    public float minimumTimeToRotateBack = 0.2f;
    public bool firstTimeForAudio = true;
    public bool needToRestoreRotationOnMouseDown;
    public bool needToRotateOnMouseDown;
    public bool needToRotateSmoothlyOnMouseDown;
    public bool rotateSmoothlyOnMouseDownNow;
    /// <summary>Euler angles in degrees while held.</summary>
    public Vector3 rotationOnMouseDown;
    /// <summary>Smoothing time of the press turn, in seconds.</summary>
    public float rotationSmoothValue = 0.2f;
    public bool justZSortingOrder;
    public float inAirZOrder = -5f;
    public float onGroundZOrder;
    /// <summary>The last finger position received, in screen pixels (z 0).</summary>
    public Vector3 inputPosition;
    public Vector3 positionOnMouseDown;
    public bool isLerpingOnPositionChange = true;
    public bool needToSmoothPositionChange;
    public Vector3 lastPositionOnMouseDrag;
    public bool needToRestoreSortingOrderOnMouseUp = true;
    public bool needToSmoothlyRestoreRotationOnMouseUp;
    public bool needToSmoothlyRestoreRotationOnMouseUpNow;
    public bool needToRestoreRotationOnMouseUp;
    /// <summary>World offset of the tool from the finger.</summary>
    public float xOffsetOnMouseDrag;
    public float yOffsetOnMouseDrag;
    public float x;
    public float y;
    public float z;
    public Vector3 tmpPosition;
    public Vector3 minXYZ;
    public Vector2 maxXYZ;
    public bool needToFollowSmoothly;
    /// <summary>Pictures of the tool besides its own (a pump head, a cap, a blade) that stay whole on screen with it while it is held.</summary>
    public List<SpriteRenderer> wholeOnScreen = new();
    /// <summary>The corner buttons the held tool's shown pictures stay clear of, so that none hides them.</summary>
    public GameObject[] heldClearOf = [];
    GameObject[] KeepsClearWhileHeld.HeldClearOf { set => heldClearOf = value; }
    public int onGroundLayerNumber = 8;
    public int inAirLayerNumber = 10;
    public int[]? collidableLayerNumbers;
    public bool firstEnable = true;
    public bool needToCheckWipes;
    public bool canBeUsed;
    public bool isUsed;
    public bool forOneTimeCheckWipe;
    public bool checkedWipeOneTime;
    public bool playBrushingSoundNow;
    /// <summary>Screen distance rubbed, in pixels (first principle).</summary>
    public float accumulatedDistance;
    public float distanceToBeAccumulated;
    public bool needToAcculumateDistanceToEnd = true;
    public bool newAccumulationPrinciple;
    public bool needToAccumulateWithNewPrinciple;
    public readonly List<GameObject> tmpPlaces = new(4);
    /// <summary>World distance rubbed, in units (second principle).</summary>
    public float distanceAccumulated;
    public float distanceToBeAccumulatedNew = 3f;

    readonly List<RaycastHit2D> wipeHits = new(HitRoom.Ray);
    /// <summary>Game time at which the rubbing loop's pending stop falls due; NaN while none is pending.</summary>
    float brushingStopDue = float.NaN;

    // ---- life cycle ----------------------------------------------------------------------------
    protected override void OnStarted()
    {
        SetDefaultSortingOrder();
        onGroundScale = Transform.LocalScale;
        startPosition = Transform.Position;
        startRotation = Transform.Rotation;
        onGroundZOrder = Transform.Position.Z;
    }

    public virtual void SetDefaultSortingOrder()
    {
        var renderer = objectWithSprite ? objectWithSprite!.GetComponent<SpriteRenderer>() : null;
        if (renderer is null) return;
        spriteRenderer = renderer;
        defaultSortingOrder = renderer.SortingOrder;
    }

    protected override void OnFrame()
    {
        TakeSceneSoundDefaults();
        Scale();
        PositionScaleSmoothly();
        TurnTowardPressRotation();
        RestoreRotationOnMouseUpCheck();
    }

    protected override void OnActivated()
    {
        if (firstEnable) firstEnable = false;
        else OnEnableAction();
    }

    public virtual void OnEnableAction() { }

    /// <summary>A pending stop is dropped with the deactivation, so the loop is stopped here rather than left running.</summary>
    protected override void OnDeactivated()
    {
        brushingStopDue = float.NaN;
        if (BrushingLoopHoldsOurClip(out var player)) StopBrushingLoop(player!);
    }

    void TakeSceneSoundDefaults()
    {
        if (!firstTimeForAudio) return;
        firstTimeForAudio = false;
        var bank = SceneSounds.instance;
        if (!RunningScenes.Contain(bank)) return;
        if (pickUpItemSound is null && bank!.burpSound is not null) pickUpItemSound = bank.burpSound;
        if (putDownItemSound is null && bank!.placeObject is not null) putDownItemSound = bank.placeObject;
    }

    // ---- scale, glide and turns --------------------------------------------------------------------
    /// <summary>A pending grow finishes before a pending shrink starts.</summary>
    public void Scale()
    {
        if (!isScalingOnPressNRelease) return;
        if (needToScaleUp) needToScaleUp = !StepScaleToward(inAirScale);
        else if (needToScaleDown) needToScaleDown = !StepScaleToward(onGroundScale);
    }

    bool StepScaleToward(Vector3 target)
    {
        Transform.LocalScale = Vectors.MoveTowards(Transform.LocalScale, target, scaleSpeed * Time.DeltaTime);
        return Vector3.DistanceSquared(Transform.LocalScale, target) < SameSpotSquared;
    }

    public void PositionScaleSmoothly()
    {
        if (!isLerpingOnPositionChange || !needToFollowSmoothly || !needToSmoothPositionChange) return;
        timerToSmoothFollow += Time.DeltaTime;
        float t = Mathf.Clamp01(timerToSmoothFollow / smoothFollowTime);
        Transform.Position = Vector3.Lerp(positionOnMouseDown, LastPositionOnHandToComeSmoothly, t);
        if (timerToSmoothFollow < smoothFollowTime) return;
        needToSmoothPositionChange = false;
        needToFollowSmoothly = false;
    }

    void TurnTowardPressRotation()
    {
        if (!needToRotateOnMouseDown || !needToRotateSmoothlyOnMouseDown || !rotateSmoothlyOnMouseDownNow) return;
        SmoothEulerStep(rotationOnMouseDown, rotationSmoothValue);
        if (IsWithinFiveDegrees(Transform.EulerAngles.Z - rotationOnMouseDown.Z, 360f))
        {
            Transform.EulerAngles = rotationOnMouseDown;
            rotateSmoothlyOnMouseDownNow = false;
        }
    }

    public virtual void RestoreRotationOnMouseUpCheck()
    {
        if (needToRestoreRotationOnMouseUp) RestoreRotationOnMouseUp();
    }

    /// <summary>
    /// The smoothed turn back to the start rotation. It snaps once the z angle is within 5 degrees of the
    /// press angle's size away from the press angle, which for a tool resting at 0 means within 5 degrees of
    /// rest; for other resting angles the smoothing simply goes on converging.
    /// </summary>
    public void RestoreRotationOnMouseUp()
    {
        if (!needToSmoothlyRestoreRotationOnMouseUp || !needToSmoothlyRestoreRotationOnMouseUpNow) return;
        timeToRotateBack = MathF.Max(timeToRotateBack, minimumTimeToRotateBack);
        SmoothEulerStep(Quat.ToEuler(startRotation), timeToRotateBack / 3f);
        if (IsWithinFiveDegrees(Transform.EulerAngles.Z - rotationOnMouseDown.Z, MathF.Abs(rotationOnMouseDown.Z)))
        {
            Transform.Rotation = startRotation;
            needToSmoothlyRestoreRotationOnMouseUpNow = false;
        }
    }

    static bool IsWithinFiveDegrees(float difference, float of)
    {
        float d = MathF.Abs(difference);
        return d > of - 5f && d < of + 5f;
    }

    /// <summary>One critically damped step of each Euler angle toward the target, along the shorter way round.</summary>
    void SmoothEulerStep(Vector3 target, float smoothTime)
    {
        var current = Transform.EulerAngles;
        float dt = Time.DeltaTime;
        Transform.EulerAngles = new Vector3(
            SmoothDampAngle(current.X, target.X, ref usslessRotationVelocityX, smoothTime, dt),
            SmoothDampAngle(current.Y, target.Y, ref usslessRotationVelocityY, smoothTime, dt),
            SmoothDampAngle(current.Z, target.Z, ref usslessRotationVelocityZ, smoothTime, dt));
    }

    static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float dt)
        => Mathf.SmoothDamp(current, current + Mathf.DeltaAngle(current, target), ref velocity, smoothTime, dt);

    // ---- touch ---------------------------------------------------------------------------------
    public virtual void MouseOver(Vector3 InputPosition) { }

    public virtual void MouseExit(Vector3 InputPosition) { }

    public virtual void MouseDown(Vector3 inputPosition)
    {
        this.inputPosition = inputPosition;
        needToFollowSmoothly = true;
        ApplyInAirSortingOrder();
        isDraggingNow = true;
        if (needToRestoreRotationOnMouseDown) Transform.Rotation = startRotation;
        if (needToRotateOnMouseDown)
        {
            if (needToRotateSmoothlyOnMouseDown)
            {
                rotateSmoothlyOnMouseDownNow = true;
                needToSmoothlyRestoreRotationOnMouseUpNow = false;
            }
            else Transform.EulerAngles = rotationOnMouseDown;
        }
        PositionChange(inputPosition);
        SetScaleUp();
        positionOnMouseDown = Transform.Position;
        lastPositionOnMouseDrag = Transform.Position;
        // Rubbing counts from the press: without this the first check would add the jump from wherever the
        // last one was (the screen origin at first) and could finish a wipe that never happened.
        oldX = inputPosition.X;
        oldY = inputPosition.Y;
        timerToSmoothFollow = 0f;
    }

    public virtual void ApplyInAirSortingOrder()
    {
        if (!justZSortingOrder && spriteRenderer) spriteRenderer!.SortingOrder = inAirSortingOrder;
        else SetWorldZ(inAirZOrder);
    }

    public virtual void MouseDrag(Vector3 inputPosition)
    {
        this.inputPosition = inputPosition;
        PositionChange(inputPosition);
    }

    public virtual void MouseUp(Vector3 inputPosition)
    {
        this.inputPosition = inputPosition;
        needToFollowSmoothly = false;
        ApplyDefaultSortingOrder();
        isDraggingNow = false;
        if (needToRestoreRotationOnMouseUp)
        {
            if (needToSmoothlyRestoreRotationOnMouseUp)
            {
                rotateSmoothlyOnMouseDownNow = false;
                needToSmoothlyRestoreRotationOnMouseUpNow = true;
            }
            else Transform.Rotation = startRotation;
        }
        if (isScalingOnPressNRelease) needToScaleDown = true;
        StopBrushingSound(BrushingStopDelay);
        timerToSmoothFollow = 0f;
    }

    /// <summary>A tool sorted by depth keeps its held depth on release: returning or the depth sorter gives it its resting one.</summary>
    public virtual void ApplyDefaultSortingOrder()
    {
        if (justZSortingOrder || !spriteRenderer) SetWorldZ(inAirZOrder);
        else if (needToRestoreSortingOrderOnMouseUp) spriteRenderer!.SortingOrder = defaultSortingOrder;
    }

    /// <summary>The finger's world point at the tool's depth, shifted by the drag offsets, the tool whole on screen.</summary>
    public virtual void PositionChange(Vector3 inputPosition)
    {
        if (FingerPointOnScreen(inputPosition)) SetPositionChangeSmooth(tmpPosition);
    }

    /// <summary>
    /// Puts the finger's world point at the tool's depth, shifted by the drag offsets, into
    /// <see cref="tmpPosition"/> and the screen's world corners into <see cref="minXYZ"/> and
    /// <see cref="maxXYZ"/>, unclamped; false without a main camera.
    /// </summary>
    protected bool FingerWorldPoint(Vector3 inputPosition)
    {
        var cam = Camera.Main;
        if (cam is null) return false;
        x = inputPosition.X;
        y = inputPosition.Y;
        z = cam.Transform.Position.Z - Transform.Position.Z;
        tmpPosition = FingerPoint.InWorld(cam, new Vector3(x, y, z), xOffsetOnMouseDrag, yOffsetOnMouseDrag, Transform.Position.Z, out minXYZ, out maxXYZ);
        return true;
    }

    /// <summary>
    /// As <see cref="FingerWorldPoint"/>, with <see cref="tmpPosition"/> where the tool shows whole on screen, clear of
    /// the corner buttons in <see cref="heldClearOf"/>.
    /// </summary>
    protected bool FingerPointOnScreen(Vector3 inputPosition)
    {
        if (!FingerWorldPoint(inputPosition)) return false;
        HeldRange(out var low, out var high);
        tmpPosition = ClearOfCornerButtons(FingerPoint.Within(tmpPosition, low, high));
        return true;
    }

    /// <summary>
    /// Where the held tool's point may go, once <see cref="FingerWorldPoint"/> has found the screen's corners: where its
    /// shown pictures (its <see cref="spriteRenderer"/> and those in <see cref="wholeOnScreen"/>) are whole on screen
    /// at the size it grows to. Its shadow and what it gives off (air, spray) may go past the edge.
    /// </summary>
    protected void HeldRange(out Vector2 low, out Vector2 high) => FingerPoint.WholeRange(HeldPictures(), Transform.Position, minXYZ, maxXYZ, out low, out high);

    /// <summary>
    /// The point, once <see cref="FingerWorldPoint"/> has found the screen's corners, moved so that the held tool's shown
    /// pictures, carried there, stay clear of the corner buttons in <see cref="heldClearOf"/> (<see cref="RestingPlace.ClearOfCorners"/>).
    /// </summary>
    protected Vector3 ClearOfCornerButtons(Vector3 point)
        => heldClearOf.Length == 0 ? point : FingerPoint.ClearOf(point, HeldPictures(), Transform.Position, minXYZ, maxXYZ, heldClearOf);

    /// <summary>The box around the tool's point and its shown pictures, grown to the held size while the tool grows.</summary>
    Bounds HeldPictures()
    {
        var box = new Bounds(Transform.Position, Vector3.Zero);
        Encapsulate(ref box, spriteRenderer);
        for (int i = 0; i < wholeOnScreen.Count; i++) Encapsulate(ref box, wholeOnScreen[i]);
        return isScalingOnPressNRelease && isDraggingNow ? FingerPoint.Grown(box, Transform.Position, Transform.LocalScale, inAirScale) : box;
    }

    static void Encapsulate(ref Bounds box, SpriteRenderer? picture)
    {
        if (picture is not null && picture.Enabled && picture.GameObject.ActiveInHierarchy && picture.Sprite is not null) box.Encapsulate(picture.Bounds);
    }

    /// <summary>During the pick-up glide a new position only moves the glide's target.</summary>
    public void SetPositionChangeSmooth(Vector3 tmpPosition)
        => FingerPoint.MoveTo(Transform, tmpPosition, isLerpingOnPositionChange, needToFollowSmoothly, ref LastPositionOnHandToComeSmoothly, ref needToSmoothPositionChange);

    /// <summary>Grows to the held size; a shrink still pending from a release just before is called off, or it would follow the grow in the hand.</summary>
    public void SetScaleUp()
    {
        if (!isScalingOnPressNRelease) return;
        needToScaleUp = true;
        needToScaleDown = false;
    }

    public void SetScaleDown()
    {
        if (isScalingOnPressNRelease) needToScaleDown = true;
    }

    public void ChangeLayer(GameObject changeLayerObj, int layerNumber)
    {
        if (changeLayerObj.Layer != layerNumber) changeLayerObj.Layer = layerNumber;
    }

    /// <summary>A routine: after the wait, shows the sprite if the tool is still held and shows another.</summary>
    public IEnumerator ChangeSpriteAfter(Sprite newSprite, float time)
    {
        yield return new WaitForSeconds(time);
        if (spriteRenderer && spriteRenderer!.Sprite != newSprite && isDraggingNow) spriteRenderer.Sprite = newSprite;
    }

    protected void SetWorldZ(float worldZ) => Transform.Position = Transform.Position with { Z = worldZ };

    /// <summary>The pick-up sound on the first effects channel, when allowed, set and an audio player exists.</summary>
    public void PlayPickUpItemSound()
    {
        if (needToPlayPickUpItemSound) PlayItemSound(pickUpItemSound);
    }

    /// <summary>The put-down sound on the first effects channel, when allowed, set and an audio player exists.</summary>
    public void PlayPutDownItemSound()
    {
        if (needToPlayPutDownItemSound) PlayItemSound(putDownItemSound);
    }

    static void PlayItemSound(AudioClip? clip)
    {
        if (AudioPlayer.instance && clip is not null) AudioPlayer.instance!.PlayOneShot(clip, 0f, 1f);
    }

    // ---- wipe detection ------------------------------------------------------------------------
    /// <summary>
    /// One rubbing check at the entry object's point. First principle: the finger's screen movement since the
    /// last check adds up per matching target until it passes <see cref="distanceToBeAccumulated"/>. Second
    /// principle: the tool's world movement adds up (once per matching hit) until it passes
    /// <see cref="distanceToBeAccumulatedNew"/>, then every target touched in this check gets its action.
    /// Every hit, matching or not, goes to <see cref="RayWipeAction"/>.
    /// </summary>
    public virtual void CheckWipe(GameObject entryObject, IReadOnlyList<GameObject> targetObjects)
    {
        x = inputPosition.X;
        y = inputPosition.Y;
        playBrushingSoundNow = false;
        if (needToCheckWipes && isDraggingNow) CheckWipeHits(entryObject, targetObjects);
        SoundsOnCheckWipe();
        oldX = x;
        oldY = y;
        lastPositionOnMouseDrag = Transform.Position;
    }

    void CheckWipeHits(GameObject entryObject, IReadOnlyList<GameObject> targetObjects)
    {
        needToAccumulateWithNewPrinciple = false;
        tmpPlaces.Clear();
        var cam = Camera.Main;
        var direction = cam is null ? Vector2.Zero : new Vector2(cam.Forward.X, cam.Forward.Y);
        var entry = entryObject.Transform.Position;
        Physics2D.Raycast(new Vector2(entry.X, entry.Y), direction, wipeHits);
        for (int h = 0; h < wipeHits.Count; h++)
        {
            var hit = wipeHits[h];
            var hitObject = hit.Collider!.GameObject;
            for (int t = 0; t < targetObjects.Count; t++)
                if (targetObjects[t] == hitObject) RubTarget(targetObjects[t], hitObject);
            if (needToAccumulateWithNewPrinciple) AccumulateWorldDistance();
            RayWipeAction(hit);
        }
    }

    void RubTarget(GameObject target, GameObject hitObject)
    {
        if (newAccumulationPrinciple && Vector3.DistanceSquared(Transform.Position, lastPositionOnMouseDrag) >= SameSpotSquared)
        {
            needToAccumulateWithNewPrinciple = true;
            tmpPlaces.Add(hitObject);
        }
        if (needToPlayBrushingSound) playBrushingSoundNow = true;
        if (newAccumulationPrinciple) return;
        accumulatedDistance += Vector2.Distance(new Vector2(x, y), new Vector2(oldX, oldY));
        if (accumulatedDistance <= distanceToBeAccumulated) return;
        if (canBeUsed) isUsed = true;
        if (!needToAcculumateDistanceToEnd)
        {
            accumulatedDistance = 0f;
            CheckWipeAction(target);
            return;
        }
        if (forOneTimeCheckWipe)
        {
            if (checkedWipeOneTime) return;
            checkedWipeOneTime = true;
        }
        CheckWipeAction(target);
    }

    void AccumulateWorldDistance()
    {
        var here = Transform.Position;
        distanceAccumulated += Vector2.Distance(new Vector2(lastPositionOnMouseDrag.X, lastPositionOnMouseDrag.Y), new Vector2(here.X, here.Y));
        if (distanceAccumulated <= distanceToBeAccumulatedNew) return;
        if (canBeUsed) isUsed = true;
        distanceAccumulated = 0f;
        for (int i = 0; i < tmpPlaces.Count; i++) CheckWipeAction(tmpPlaces[i]);
    }

    /// <summary>A target was rubbed enough.</summary>
    public virtual void CheckWipeAction(GameObject targetObject) { }

    /// <summary>Every hit of a wipe check, on a target or not.</summary>
    public virtual void RayWipeAction(RaycastHit2D ray) { }

    // ---- rubbing loop --------------------------------------------------------------------------
    /// <summary>The loop follows the finger: a resting finger or one off the targets stops it, a moving one over a target keeps it.</summary>
    public void SoundsOnCheckWipe()
    {
        if (!isDraggingNow || !needToPlayBrushingSound) return;
        if ((x == oldX && y == oldY) || !playBrushingSoundNow)
        {
            StopBrushingSound(BrushingStopDelay);
            return;
        }
        KeepBrushingSound();
    }

    /// <summary>Keeps the loop going: a pending stop is called off, and the loop starts unless it plays.</summary>
    public void KeepBrushingSound()
    {
        brushingStopDue = float.NaN;
        StartBrushingSound();
    }

    /// <summary>Starts the loop on the first loop channel where it last stopped, unless it already plays there.</summary>
    public void StartBrushingSound()
    {
        if (!CanPlayBrushingSound(out var player)) return;
        var channel = player!.sfxLoopingPlayer;
        if (channel.Clip == brushingSound) return;
        player.PlaySfxLoop(brushingSound, 0f);
        channel.Time = brushingSoundLastTime;
        channel.Loop = true;
    }

    /// <summary>
    /// Stops the loop 0.1 s after the first of a run of calls, unless it is kept going meanwhile; the argument
    /// is kept for callers and does not change the delay. A due time, not a routine: the stop is asked for
    /// in most frames of a pause, and a routine each time would be garbage.
    /// </summary>
    public void StopBrushingSound(float delayTime)
    {
        if (!BrushingLoopHoldsOurClip(out var player)) return;
        if (!GameObject.ActiveInHierarchy) StopBrushingLoop(player!);
        else if (float.IsNaN(brushingStopDue)) brushingStopDue = Time.GameTime + BrushingStopDelay;
    }

    /// <summary>After the frame's hooks, so a stop falling due loses to a rub in the same frame.</summary>
    protected override void OnLateFrame()
    {
        if (float.IsNaN(brushingStopDue) || Time.GameTime < brushingStopDue) return;
        brushingStopDue = float.NaN;
        if (BrushingLoopHoldsOurClip(out var player)) StopBrushingLoop(player!);
    }

    bool CanPlayBrushingSound(out AudioPlayer? player)
    {
        player = AudioPlayer.instance;
        return player && brushingSound is not null && needToPlayBrushingSound;
    }

    bool BrushingLoopHoldsOurClip(out AudioPlayer? player)
        => CanPlayBrushingSound(out player) && player!.sfxLoopingPlayer.Clip == brushingSound;

    void StopBrushingLoop(AudioPlayer player)
    {
        var channel = player.sfxLoopingPlayer;
        brushingSoundLastTime = channel.Time;
        player.StopPlayingSfxLoop();
        channel.Loop = false;
    }
}
