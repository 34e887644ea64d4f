using System.Collections;

/// <summary>
/// One sheet of toilet paper. It glides out of the roll in two phases (straight, then turning), waits, and
/// is then taken: the first take gives it a physics body, so from then on it falls where it is dropped.
/// Rubbing the character's bottom makes it laugh and, once rubbed long enough, crumples the sheet into a
/// used ball (once). Over the toilet opening it is locked (no longer draggable) and falls into the bowl;
/// at the bowl's bottom it disappears, and a used sheet counts for the roll once the toilet was used.
/// It never enters the sink zone, falls through the shelf while it still overlaps it, and comes down beside a
/// spray it is let go over rather than on its cap.
/// </summary>
public class SheetOfPaper : Gravity2DObject
{
    public const string StateParameter = "State";
    public const string UsedState = "UsedToiletPaper";
    const float SameSpot = 1e-5f;
    const float FallRayLength = 10f;
    /// <summary>How long after the sheet leaves the bottom a laughing character points at it.</summary>
    const float PointToAssDelay = 1.5f;
    /// <summary>
    /// Degrees off lying within which a turning sheet is left to its contacts: it lands on a corner and tips flat, or
    /// off an edge it hangs over, as paper does.
    /// </summary>
    const float TipsAlone = 25f;

    public AudioClip? firstPickUpSound;
    public AudioClip? toiletPaperUsedSound;
    public AudioClip? toiletPaperFall;
    public ParticleEmitter? brushingParticleEffect;
    public GameObject? paperHolder;
    public GameObject? targetToClean;
    public GameObject? triggerToLock;
    public GameObject? paperDestroyer;
    public GameObject? sinkCenterObj;
    public RoomBorders? roomBorders;
    public GameObject? shelf;
    /// <summary>The sprays the sheet, let go over one, comes down beside rather than on.</summary>
    public BottleOfSpray[] sprays = [];
    public int startingSortingOrder = -1;
    /// <summary>Radius of the sink zone the sheet may not enter, world units.</summary>
    public float sinkDiameter = 3f;
    public bool isEnabledControl = true;
    public Animator? animator;
    public readonly List<GameObject> targetToCleanList = new(1);
    public bool initialCompleted;
    public bool partialInitialCompleted;
    public Vector3 startAfterInitialPosition;
    public Vector3 startAfterPartialComplete;
    /// <summary>World units per second of the two phases of coming out.</summary>
    public float initialMoveSpeed = 2f;
    public float afterInitialSpeed = 2f;
    public float zPosition;
    /// <summary>Degrees the sheet turns each frame of the second phase.</summary>
    public float rotationAngle = 1f;
    public int gravityScale = 3;
    public bool firstTake;
    public bool inAirOnCollisionIgnore;
    public Vector3 lastPosition;
    public int sortingOrderInToilet = -3;
    /// <summary>Degrees either way from upright at which a sheet lies on its side.</summary>
    public float lyingAngle = 90f;
    /// <summary>
    /// Share a second of the way left to lying that a sheet let go turns by as it falls, so it never comes to rest
    /// standing on its end against a wall or leaning on another sheet; 0 leaves its angle to the contacts.
    /// </summary>
    public float layDownRate;
    /// <summary>The sheet was turned toward lying at the last physics step.</summary>
    bool turning;
    /// <summary>The sheet's world rotation once out of the roll: the pose it wipes in, whenever it is taken.</summary>
    Quaternion wipingPose = Quaternion.Identity;
    /// <summary>The physics body, once the first take has given it one.</summary>
    Rigidbody2D? body;
    BoxCollider2D? box;
    CircleCollider2D? ball;

    readonly List<RaycastHit2D> hits = new(8);
    bool pointingPending;
    /// <summary>Falling in front of the sprays on the shelf, with no room beside them there.</summary>
    bool passingInFront;

    GameObject BodyObject => objectWithRigidbody ? objectWithRigidbody! : GameObject;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (brushingParticleEffect) brushingParticleEffect!.EmissionEnabled = false;
        if (firstPickUpSound is null && pickUpItemSound is not null) firstPickUpSound = pickUpItemSound;
        animator = GetComponent<Animator>();
        box = GetComponent<BoxCollider2D>();
        ball = GetComponent<CircleCollider2D>();
        float z = Transform.Position.Z;
        startAfterInitialPosition.Z = z;
        startAfterPartialComplete.Z = z;
        if (targetToClean) targetToCleanList.Add(targetToClean!);
        if (spriteRenderer) spriteRenderer!.SortingOrder = startingSortingOrder;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!initialCompleted) InitialMoving();
        // The sheet's growth and pick-up glide run at twice the pace of other tools.
        Scale();
        PositionScaleSmoothly();
        if (isDraggingNow && isEnabledControl) CheckWipe(GameObject, targetToCleanList);
        if (Fall(GameObject)) return;
        if (inAirOnCollisionIgnore) CheckIfStillOnShelf(GameObject, shelf, inAirLayerNumber, onGroundLayerNumber);
        if (animator && animator!.Enabled && animator.GetCurrentStateInfo(0).IsName(UsedState)) RollAsBall();
    }

    void InitialMoving()
    {
        var here = Transform.Position;
        if (!partialInitialCompleted)
        {
            if (SameXY(here, startAfterInitialPosition)) partialInitialCompleted = true;
            else Transform.Position = Vectors.MoveTowards(here, startAfterInitialPosition, initialMoveSpeed * Time.DeltaTime);
            return;
        }
        if (!SameXY(here, startAfterPartialComplete))
            Transform.Position = Vectors.MoveTowards(here, startAfterPartialComplete, afterInitialSpeed * Time.DeltaTime);
        Transform.RotateAround(Transform.Position, -Vector3.UnitZ, rotationAngle);
        if (!SameXY(Transform.Position, startAfterPartialComplete)) return;
        initialCompleted = true;
        wipingPose = Transform.Rotation;
        SetWorldZ(zPosition);
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        LieDown();
    }

    /// <summary>
    /// Turns a sheet that is not held toward the nearer side it lies on, whenever it is far from lying (let go, or
    /// pushed up by a wall or another sheet); nearly lying, the turn stops and the contacts finish it, so it never
    /// holds itself flat over an edge. A crumpled ball rolls as it likes.
    /// </summary>
    void LieDown()
    {
        if (layDownRate <= 0f || isDraggingNow || !body || body!.IsKinematic || box is not { Enabled: true }) return;
        float angle = body.Rotation;
        float toLeft = Mathf.DeltaAngle(angle, lyingAngle), toRight = Mathf.DeltaAngle(angle, -lyingAngle);
        float off = MathF.Abs(toLeft) <= MathF.Abs(toRight) ? toLeft : toRight;
        if (MathF.Abs(off) > TipsAlone)
        {
            body.AngularVelocity = off * layDownRate;
            turning = true;
            return;
        }
        // The turn ends here rather than carrying the sheet on past lying.
        if (turning) body.AngularVelocity = 0f;
        turning = false;
    }

    static bool SameXY(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) <= SameSpot && MathF.Abs(a.Y - b.Y) <= SameSpot;

    /// <summary>The crumpled ball rolls on a round collider.</summary>
    void RollAsBall()
    {
        animator!.Enabled = false;
        if (box) box!.Enabled = false;
        if (ball) ball!.Enabled = true;
    }

    /// <summary>Locks the sheet over the toilet opening and removes it at the bowl's bottom; true once it is gone.</summary>
    public bool Fall(GameObject fallingObject)
    {
        if (isDraggingNow) return false;
        var at = fallingObject.Transform.Position;
        Physics2D.Raycast(new Vector2(at.X, at.Y), CameraForward(), hits, FallRayLength);
        for (int h = 0; h < hits.Count; h++)
        {
            var hitObject = hits[h].Collider!.GameObject;
            if (hitObject == triggerToLock)
            {
                if (spriteRenderer) spriteRenderer!.SortingOrder = sortingOrderInToilet;
                isEnabledControl = false;
            }
            if (hitObject == paperDestroyer && !isEnabledControl)
            {
                GoDown();
                return true;
            }
        }
        return false;
    }

    void GoDown()
    {
        var roll = paperHolder ? paperHolder!.GetComponent<ToiletPaperRoll>() : null;
        if (ScenePeers.Emotions is { } emotions)
        {
            if (!ScenePeers.ToiletUsed) emotions.MakeLeanBackwards(0.1f, true);
            else if (roll is null || roll.HowMany() < 2) emotions.MakeLeanBackwards(0.1f, true);
            else if (emotions.IsPointingToToiletLOOP() && roll.howManyUsed() <= 1) emotions.MakePointToAssLOOP(0.2f, true);
        }
        if (isUsed && roll is not null && ScenePeers.ToiletUsed) roll.paperSheetCounter++;
        if (SortDragableObjects.instance) SortDragableObjects.instance!.RemoveFromReorderList(GameObject);
        roll?.paperSheetList.Remove(GameObject);
        ScenePeers.PlayOneShot(toiletPaperFall);
        StopBrushingSound(0.1f);
        Destroy(GameObject);
    }

    static Vector2 CameraForward() => Camera.Main is { } cam ? new Vector2(cam.Forward.X, cam.Forward.Y) : Vector2.Zero;

    public override void MouseDown(Vector3 inputPosition)
    {
        if (!initialCompleted) return;
        this.inputPosition = inputPosition;
        if (ScenePeers.Player is { } player && firstPickUpSound is not null && pickUpItemSound is not null && needToPlayPickUpItemSound)
            player.PlayOneShot(firstTake ? pickUpItemSound : firstPickUpSound, 0f, 1f);
        needToFollowSmoothly = true;
        firstTake = true;
        SetScaleUp();
        if (!body) body = BodyObject.GetComponent<Rigidbody2D>();
        if (!body)
        {
            body = BodyObject.AddComponent<Rigidbody2D>();
            body.GravityScale = gravityScale;
        }
        if (isEnabledControl)
        {
            isDraggingNow = true;
            body!.IsKinematic = true;
            PassThrough(true);
            // Taken again after lying down, it is back in the hand the way it wipes.
            Transform.Rotation = wipingPose;
            if (spriteRenderer) spriteRenderer!.SortingOrder = inAirSortingOrder;
        }
        StartRoutine(MakeLeanForwardAfter(0.1f));
        positionOnMouseDown = Transform.Position;
        lastPositionOnMouseDrag = Transform.Position;
        // Rubbing counts from the press, not from wherever the finger was last seen.
        oldX = inputPosition.X;
        oldY = inputPosition.Y;
        timerToSmoothFollow = 0f;
        PositionChange2(inputPosition);
    }

    public void PositionChange2(Vector3 inputPosition)
    {
        if (!FingerWorldPoint(inputPosition)) return;
        HeldRange(out var low, out var high);
        var kept = SinkZone.PushOutWithin(tmpPosition, sinkCenterObj, sinkDiameter, roomBorders, Transform.Position.Z, low, high);
        SetPositionChangeSmooth(tmpPosition = ClearOfCornerButtons(kept));
    }

    public Vector3 OnSinkZone(Vector3 p) => SinkZone.PushOut(p, sinkCenterObj, sinkDiameter, roomBorders, Transform.Position.Z);

    public override void MouseDrag(Vector3 inputPosition)
    {
        this.inputPosition = inputPosition;
        var emotions = ScenePeers.Emotions;
        if (initialCompleted && body && isEnabledControl)
        {
            PositionChange2(inputPosition);
            if (emotions is not null && !emotions.IsLeanForward() && !emotions.IsPointingToAssLOOP() && !emotions.IsLaughtingLOOP()
                && !emotions.IsSmelling() && !emotions.IsSmiling() && !emotions.IsAngry() && !emotions.IsAmazed() && !emotions.IsLeanBackwards())
                emotions.MakeLeanForward(0.2f, true);
        }
        if (brushingParticleEffect) brushingParticleEffect!.EmissionEnabled = false;
        if (IsOverTarget())
        {
            if (brushingParticleEffect) brushingParticleEffect!.EmissionEnabled = true;
            if (emotions is null) return;
            StopRoutine(nameof(MakePointToAssAfter));
            pointingPending = false;
            emotions.MakeLaughLOOP(0.2f, true);
        }
        else if (emotions is not null && emotions.IsLaughtingLOOP() && !pointingPending)
        {
            pointingPending = true;
            StartRoutine(MakePointToAssAfter(PointToAssDelay));
        }
    }

    bool IsOverTarget()
    {
        if (!targetToClean) return false;
        var at = Transform.Position;
        Physics2D.Raycast(new Vector2(at.X, at.Y), CameraForward(), hits);
        for (int h = 0; h < hits.Count; h++)
            if (hits[h].Collider!.GameObject == targetToClean) return true;
        return false;
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        if (!initialCompleted) return;
        this.inputPosition = inputPosition;
        if (brushingParticleEffect) brushingParticleEffect!.EmissionEnabled = false;
        needToFollowSmoothly = false;
        if (SortDragableObjects.instance) SortDragableObjects.instance!.Reorder(GameObject);
        SetScaleDown();
        FallBesideSprays();
        KeepRoomToLie();
        PassThrough(false);
        if (body) body!.IsKinematic = false;
        PlaceOnGround(GameObject, collidableLayerNumbers);
        CheckIfStillOnShelf(GameObject, shelf, inAirLayerNumber, onGroundLayerNumber);
        if (isEnabledControl) isDraggingNow = false;
        StopBrushingSound(0.1f);
        timerToSmoothFollow = 0f;
    }

    /// <summary>
    /// Paper in the finger shoves nothing: held, the sheet passes through the sprays and the other sheets instead of
    /// pushing them off the shelf, and no contact takes it out of its held draw order.
    /// </summary>
    void PassThrough(bool held)
    {
        if (box) box!.IsTrigger = held;
        if (ball) ball!.IsTrigger = held;
    }

    /// <summary>
    /// Let go over a spray, the sheet moves aside to come down beside it. Where the spray stands on the shelf and
    /// there is no room beside it there, the sheet falls in front of it and the shelf to the floor instead, as it
    /// does when let go in front of a spray on the shelf, which it would otherwise shove off.
    /// </summary>
    void FallBesideSprays()
    {
        passingInFront = false;
        if (!isEnabledControl || box is not { Enabled: true } own) return;
        if (InFrontOfSprayOnShelf(own.Bounds))
        {
            passingInFront = true;
            return;
        }
        var mine = RestingBeside.AtRest(own, Transform, onGroundScale);
        float moved = 0f;
        bool overShelf = false, stillOver = true;
        // A move beside one spray may bring the sheet over the other: a pass for each, until it is over none.
        for (int pass = 0; pass <= sprays.Length && stillOver; pass++)
        {
            stillOver = false;
            for (int i = 0; i < sprays.Length; i++)
            {
                float step = RestingBeside.ShiftBeside(sprays[i], GameObject, ref mine, roomBorders, shelf);
                if (step == 0f) continue;
                stillOver = true;
                overShelf |= StandsOnShelf(sprays[i]);
                moved += step;
            }
        }
        if (moved == 0f && !stillOver) return;
        bool room = !stillOver && (!overShelf || OnShelfWithMargin(mine));
        if (room || !overShelf) Transform.Position = OnSinkZone(Transform.Position + new Vector3(moved, 0f, 0f));
        else passingInFront = true;
    }

    /// <summary>
    /// A sheet that will lie down is let go at least half its length inside the walls: turning over in one it would
    /// be pushed out through it.
    /// </summary>
    void KeepRoomToLie()
    {
        if (layDownRate <= 0f || !roomBorders || !roomBorders!.leftBorder || !roomBorders.rightBorder || box is not { } own
            || roomBorders.leftBorder!.GetComponent<Collider2D>() is not { } left || roomBorders.rightBorder!.GetComponent<Collider2D>() is not { } right) return;
        float half = own.Size.Y * onGroundScale.Y * 0.5f;
        var at = Transform.Position;
        float x = Mathf.Clamp(at.X, left.Bounds.Max.X + half, right.Bounds.Min.X - half);
        if (x != at.X) Transform.Position = at with { X = x };
    }

    /// <summary>Whether a sheet at rest there lies on the shelf far enough from its ends that it does not tip off.</summary>
    bool OnShelfWithMargin(Bounds mine)
    {
        if (!shelf || shelf!.GetComponent<Renderer>() is not { } board) return false;
        float margin = mine.Extents.X;
        return board.Bounds.Min.X + margin <= mine.Min.X && mine.Max.X <= board.Bounds.Max.X - margin;
    }

    bool InFrontOfSprayOnShelf(Bounds mine)
    {
        for (int i = 0; i < sprays.Length; i++)
            if (RestingBeside.Resting(sprays[i], GameObject, out var theirs) && mine.Overlaps2D(theirs) && StandsOnShelf(sprays[i])) return true;
        return false;
    }

    bool StandsOnShelf(BottleOfSpray spray) =>
        shelf && shelf!.GetComponent<Renderer>() is { } board && spray.GetComponent<BoxCollider2D>() is { } box && box.Bounds.Min.Y >= board.Bounds.Min.Y;

    /// <summary>
    /// A sheet let go over the shelf keeps its in-air layer, so it falls through until it is clear of it; one falling
    /// in front of the sprays passes them too, until its top is below the shelf's, clear of what stands there.
    /// </summary>
    public void CheckIfStillOnShelf(GameObject checkingObject, GameObject? target, int inAirLayer, int onGroundLayer)
    {
        inAirOnCollisionIgnore = SinkZone.Overlaps(checkingObject, target);
        passingInFront &= target && target!.GetComponent<Renderer>() is { } board && checkingObject.GetComponent<Renderer>() is { } own
            && own.Bounds.Max.Y > board.Bounds.Max.Y;
        ChangeLayer(checkingObject, passingInFront ? GameLayers.PassingInFront : inAirOnCollisionIgnore ? inAirLayer : onGroundLayer);
        inAirOnCollisionIgnore |= passingInFront;
    }

    public override void CheckWipeAction(GameObject targetObject)
    {
        base.CheckWipeAction(targetObject);
        if (animator)
        {
            animator!.Enabled = true;
            animator.SetInteger(StateParameter, 1);
        }
        ScenePeers.PlayOneShot(toiletPaperUsedSound);
    }

    public override void RayWipeAction(RaycastHit2D ray)
    {
        base.RayWipeAction(ray);
        if (targetToCleanList.Contains(ray.Collider!.GameObject) && Vector3.Distance(Transform.Position, lastPosition) > 0f) KeepBrushingSound();
        else StopBrushingSound(0.1f);
        lastPosition = Transform.Position;
    }

    protected override void OnContactBegin(Contact collision)
    {
        base.OnContactBegin(collision);
        if (spriteRenderer) spriteRenderer!.SortingOrder = startingSortingOrder;
        if (ScenePeers.Emotions is not { } emotions) return;
        if (ScenePeers.ToiletUsed) emotions.MakePointToAssLOOP(0.2f, true);
        else emotions.MakeLeanBackwards(0.2f, true);
    }

    /// <summary>Leaving the room stops a waiting point, so the next one can be started.</summary>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        pointingPending = false;
    }

    public IEnumerator MakeLeanForwardAfter(float time)
    {
        yield return new WaitForSeconds(time);
        if (ScenePeers.Emotions is { } emotions && !emotions.IsLeanForward() && !emotions.IsPointingToAssLOOP() && !emotions.IsLaughtingLOOP())
            emotions.MakeLeanForward(0.2f, true);
    }

    public IEnumerator MakePointToAssAfter(float time)
    {
        yield return new WaitForSeconds(time);
        pointingPending = false;
        if (isDraggingNow && ScenePeers.Emotions is { } emotions && emotions.IsLaughtingLOOP()) emotions.MakePointToAssLOOP(0.2f, true);
    }
}
