using System.Collections;

/// <summary>
/// The bubble wand in its bottle. Lifted out (the cap goes), it follows the finger above it, grows and
/// turns to its carrying angle; while its ring is at the blowing place by the character's mouth the
/// character blows and a bubble grows on the ring until it flies off and the next one starts. Let go, it
/// drops back into the bottle in two stages and the cap closes.
/// </summary>
public class BubbleCreator : AdvancedComponent, TouchableInterface, KeepsClearWhileHeld
{
    const float Crossfade = 0.2f;
    /// <summary>World units per second of the smooth follow at each pick-up and release; it grows by a fifth each frame.</summary>
    const float FollowStartSpeed = 2f;
    const float FollowSpeedGrowth = 1.2f;

    public Vector3 startPosition;
    public Quaternion startRotation = Quaternion.Identity;
    public GameObject? closedTop;
    public SpriteRenderer? stickSpriteRenderer;
    public int defaultStickSpriteOrder;
    /// <summary>The stick's sorting order while carried, once it has turned to its carrying angle.</summary>
    public int carriedStickOrder = 10;
    public Vector3 inAirScale = Vector3.One;
    public Vector3 onGroundScale = Vector3.One;
    public bool inAir;
    public float creationTimer;
    /// <summary>Seconds a bubble grows before it is let go.</summary>
    public float maxCreateTime = 1f;
    /// <summary>Seconds the character keeps blowing after the ring left the blowing place.</summary>
    public float endBlowTime = 1f;
    public float endBlowTimer;
    public Vector3 LastPositionOnHandToComeSmoothly;
    public float smoothMoveSpeed;
    public float comeBackTimer;
    public float comeBackPartialyTimer;
    /// <summary>
    /// Speed factors (world units a second, on average) of the flight from the finger to above the bottle and of the
    /// dip into it; below 1 a stage would end short of its goal, so each is held at 1 or more.
    /// </summary>
    public float partialyReturnMultiplyer = 1f;
    public float returnMultiplyer = 1f;
    public Vector3 partialyBackPos;
    public bool isPartialyBack = true;
    public bool needToComeBackNow;
    public bool needToComeFromPartialNow;
    public bool needToRotateBackNow;
    public float rotationBackSpeed = 7f;
    public bool needToRotateForwardNow;
    public float rotationForwardSpeed = 7f;
    /// <summary>Euler degrees of the carrying angle.</summary>
    public Vector3 targetDirection;
    public bool needToComeBackScaleNow = true;
    public float comeBackScaleTimer;
    public float comeBackScaleTime = 0.3f;
    public bool needToComeForwadScaleNow;
    public float comeForwardScaleTimer;
    public float comeForwardScaleTime = 0.3f;
    public GameObject? entryObj;
    public GameObject? blowPlaceObj;
    public GameObject? bubbleTemplate;
    public GameObject? currentBubble;
    public float minimumScale = 0.2f;
    public float maximumScale = 1f;
    public float minimumScaleToLetGo = 0.4f;
    public GameObject? createdBubbles;
    /// <summary>Bubbles and bursts that have had their turn: the wand at the mouth blows one a second.</summary>
    readonly ClonePark<SoapBubble> bubbles = new();
    readonly ClonePark<BubbleExplosion> bursts = new();
    public float bubbleZ;
    public bool isLerpingOnPositionChange = true;
    public bool needToSmoothPositionChange;
    public float x, y, z;
    public Vector3 tmpPosition;
    /// <summary>World units of the wand above the finger.</summary>
    public float yOffset = 3f;
    public float xOffset;
    public Vector3 minXYZ;
    public Vector2 maxXYZ;
    public bool needToFollowSmoothly;
    public Vector3 lastPositionOnHand;
    /// <summary>The corner buttons the carried wand stays clear of, so that none hides it.</summary>
    public GameObject[] heldClearOf = [];
    GameObject[] KeepsClearWhileHeld.HeldClearOf { set => heldClearOf = value; }

    readonly List<RaycastHit2D> hits = new(8);

    protected override void OnStarted()
    {
        TouchableSetup.Check(this);
        startPosition = Transform.LocalPosition;
        startRotation = Transform.Rotation;
        onGroundScale = Transform.LocalScale;
        if (stickSpriteRenderer) defaultStickSpriteOrder = stickSpriteRenderer!.SortingOrder;
        partialyReturnMultiplyer = AtLeastOne(partialyReturnMultiplyer, nameof(partialyReturnMultiplyer));
        returnMultiplyer = AtLeastOne(returnMultiplyer, nameof(returnMultiplyer));
    }

    float AtLeastOne(float multiplyer, string field)
    {
        if (multiplyer >= 1f) return multiplyer;
        EngineLog.Warning($"{Name}: {field} {multiplyer} would stop the return short; using 1.");
        return 1f;
    }

    protected override void OnFrame()
    {
        Create();
        ComeBack();
        RotateBack();
        ScaleBack();
        RotateForward();
        ScaleForward();
        FollowSmoothly();
        var emotions = CharacterAnimationManager.instance;
        if (emotions) Blow(emotions!);
    }

    public void MouseDown(Vector3 InputPosition)
    {
        if (ToyFollow.instance) ToyFollow.instance!.OtherItemPickedUp(GameObject);
        smoothMoveSpeed = FollowStartSpeed;
        needToFollowSmoothly = true;
        StartRoutine(SetDelayTimeForScaleForward(0.1f));
        StartRoutine(SetDelayTimeForRotationForward(0.3f));
        needToComeBackNow = needToComeFromPartialNow = needToRotateBackNow = needToComeBackScaleNow = false;
        if (closedTop) closedTop!.SetActive(false);
        inAir = true;
        PositionChange(InputPosition);
        if (ToyFollow.instance) ToyFollow.instance!.mouseBusy = true;
    }

    public void MouseDrag(Vector3 InputPosition) => PositionChange(InputPosition);

    public void MouseUp(Vector3 InputPosition)
    {
        needToFollowSmoothly = false;
        smoothMoveSpeed = FollowStartSpeed;
        inAir = false;
        StartRoutine(SetDelayTimeForPositionBack(0f));
        StartRoutine(SetDelayTimeForPositionBackFromPartialPos(0.5f));
        StartRoutine(SetDelayTimeForScaleBack(0f));
        StartRoutine(SetDelayTimeForRotationBack(0f));
        needToComeForwadScaleNow = needToRotateForwardNow = false;
        if (ToyFollow.instance) ToyFollow.instance!.mouseBusy = false;
        var emotions = CharacterAnimationManager.instance;
        if (emotions && emotions!.IsBlowingAirBubblesLOOP()) emotions.MakeIdle(Crossfade, true);
        lastPositionOnHand = Transform.LocalPosition;
        if (ToyFollow.instance) ToyFollow.instance!.OtherItemPutDown(GameObject);
    }

    public void MouseOver(Vector3 InputPosition) { }
    public void MouseExit(Vector3 InputPosition) { }

    /// <summary>Whether the ring is at the blowing place by the mouth, held or not.</summary>
    public bool NeedToCreate() => entryObj && CameraRay.Meets(entryObj!.Transform.Position, blowPlaceObj, hits);

    void Blow(CharacterAnimationManager emotions)
    {
        if (NeedToCreate())
        {
            emotions.MakeBlowAirBubblesLOOP(Crossfade, true, false);
            endBlowTimer = 0f;
            return;
        }
        endBlowTimer += Time.DeltaTime;
        if (emotions.IsBlowingAirBubblesLOOP() && endBlowTimer >= endBlowTime) emotions.MakeIdle(Crossfade, true);
    }

    void Create()
    {
        if (inAir && NeedToCreate())
        {
            creationTimer += Time.DeltaTime;
            if (creationTimer > 0f && creationTimer < maxCreateTime)
            {
                CreateBubble(creationTimer, maxCreateTime);
                return;
            }
        }
        DropBubble();
        creationTimer = 0f;
    }

    void CreateBubble(float timer, float maxTimer)
    {
        if (!currentBubble)
        {
            if (!bubbleTemplate || !entryObj) return;
            var ring = entryObj!.Transform.Position;
            currentBubble = Blow(new Vector3(ring.X, ring.Y, bubbleZ));
            currentBubble.Transform.LocalScale = new Vector3(minimumScale, minimumScale, 1f);
            currentBubble.Transform.SetParent(Transform, true);
            DrawBubbleAt(currentBubble, carriedStickOrder + 1);
            return;
        }
        float s = minimumScale + Mathf.Clamp01(timer / maxTimer) * (maximumScale - minimumScale);
        currentBubble!.Transform.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>
    /// A bubble growing on the ring bulges toward the child, in front of the stick, however high the carried stick
    /// draws; once it flies it draws as its template does.
    /// </summary>
    static void DrawBubbleAt(GameObject bubble, int sortingOrder)
    {
        if (bubble.GetComponent<SpriteRenderer>() is { } look) look.SortingOrder = sortingOrder;
    }

    /// <summary>A new bubble on the ring: a parked one when there is one.</summary>
    GameObject Blow(Vector3 at)
    {
        if (bubbles.Take() is { } kept)
        {
            kept.Revive(bubbleTemplate!, at, Transform.Rotation);
            return kept.GameObject;
        }
        var made = Instantiate(bubbleTemplate!, at, Transform.Rotation);
        if (made.GetComponent<SoapBubble>() is { } soap)
        {
            soap.park = bubbles;
            soap.burstPark = bursts;
        }
        return made;
    }

    void DropBubble()
    {
        if (!currentBubble) return;
        var bubble = currentBubble!;
        currentBubble = null;
        bubble.Transform.SetParent(createdBubbles ? createdBubbles!.Transform : null, true);
        if (bubbleTemplate?.GetComponent<SpriteRenderer>() is { } model) DrawBubbleAt(bubble, model.SortingOrder);
        var soap = bubble.GetComponent<SoapBubble>();
        if (soap is null) Destroy(bubble);
        else if (bubble.Transform.LocalScale.X >= minimumScaleToLetGo) soap.LetGo();
        else soap.Leave();
    }

    /// <summary>The finger's world point, lifted above it, the wand whole on screen and clear of the corner buttons as carried; smoothed while the wand catches up.</summary>
    void PositionChange(Vector3 inputPosition)
    {
        var cam = Camera.Main;
        if (cam is null) return;
        x = inputPosition.X;
        y = inputPosition.Y;
        z = Transform.Position.Z - cam.Transform.Position.Z;
        tmpPosition = FingerPoint.InWorld(cam, new Vector3(x, y, z), xOffset, yOffset, Transform.Position.Z, out minXYZ, out maxXYZ);
        tmpPosition = stickSpriteRenderer is { Enabled: true, Sprite: not null } stick
            ? FingerPoint.KeptWhole(tmpPosition, CarriedStick(stick), Transform.Position, minXYZ, maxXYZ, heldClearOf) : FingerPoint.KeptOnScreen(tmpPosition, minXYZ, maxXYZ);
        if (isLerpingOnPositionChange)
        {
            LastPositionOnHandToComeSmoothly = tmpPosition;
            needToSmoothPositionChange = true;
        }
        if (!needToFollowSmoothly) Transform.Position = tmpPosition;
    }

    /// <summary>
    /// The stick's box now and as carried, grown and turned to <see cref="targetDirection"/>: it grows and turns after the
    /// press and its turn eases in without ever ending, so it stays whole all the while.
    /// </summary>
    Bounds CarriedStick(SpriteRenderer stick)
    {
        var carried = Matrix4x4.CreateScale(inAirScale) * Matrix4x4.CreateFromQuaternion(Quat.Euler(targetDirection)) * Matrix4x4.CreateTranslation(Transform.LocalPosition);
        if (Transform.Parent is { } parent) carried *= parent.LocalToWorldMatrix;
        var box = stick.Bounds;
        box.Encapsulate(Bounds.Transformed(stick.Sprite!.LocalBounds, carried));
        return box;
    }

    void FollowSmoothly()
    {
        if (!isLerpingOnPositionChange || !needToFollowSmoothly || !needToSmoothPositionChange) return;
        Transform.Position = Vectors.MoveTowards(Transform.Position, LastPositionOnHandToComeSmoothly, smoothMoveSpeed * Time.DeltaTime);
        smoothMoveSpeed *= FollowSpeedGrowth;
        if (Vector3.DistanceSquared(Transform.Position, LastPositionOnHandToComeSmoothly) >= 1e-10f) return;
        needToSmoothPositionChange = false;
        needToFollowSmoothly = false;
    }

    /// <summary>
    /// Into the bottle in two stages: a flight to <see cref="partialyBackPos"/> above it (the cap closes), and from
    /// 0.5 s after the release, the dip home. Each stage eases over as many seconds as its length in world units,
    /// sped up by its own multiplyer, and ends exactly on its goal once its time is up.
    /// </summary>
    void ComeBack()
    {
        if (inAir || !needToComeBackNow) return;
        if (!isPartialyBack)
        {
            comeBackPartialyTimer += Time.DeltaTime;
            bool timeUp = EaseStage(lastPositionOnHand, partialyBackPos, comeBackPartialyTimer, partialyReturnMultiplyer);
            var at = Transform.LocalPosition;
            if (timeUp || (MathF.Abs(at.X - partialyBackPos.X) <= 0.01f && MathF.Abs(at.Y - partialyBackPos.Y) <= 0.01f))
            {
                if (closedTop) closedTop!.SetActive(true);
                Transform.LocalPosition = partialyBackPos;
                isPartialyBack = true;
            }
            return;
        }
        if (!needToComeFromPartialNow) return;
        comeBackTimer += Time.DeltaTime;
        if (!EaseStage(partialyBackPos, startPosition, comeBackTimer, returnMultiplyer)) return;
        Transform.LocalPosition = startPosition;
        needToComeBackNow = false;
    }

    /// <summary>Places the wand along one stage; true once the stage's time is up.</summary>
    bool EaseStage(Vector3 from, Vector3 to, float timer, float multiplyer)
    {
        float d = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        if (timer > d) return true;
        float t = Mathf.Clamp01(timer / d * multiplyer * 0.5f + 0.5f);
        float s = t * t * (3f - 2f * t);
        float u = Mathf.Clamp01(2f * s - 1f);
        Transform.LocalPosition = Vector3.Lerp(from, to, u);
        return false;
    }

    void RotateForward()
    {
        if (inAir && needToRotateForwardNow) TurnToward(targetDirection, rotationForwardSpeed);
    }

    void RotateBack()
    {
        if (!inAir && needToRotateBackNow) TurnToward(Quat.ToEuler(startRotation), rotationBackSpeed);
    }

    /// <summary>Each Euler angle goes a share of the way each frame, so the turn eases in without ever ending.</summary>
    void TurnToward(Vector3 target, float rate)
    {
        float f = Mathf.Clamp01(rate * Time.DeltaTime);
        var e = Transform.EulerAngles;
        target = new Vector3(Mathf.Repeat(target.X, 360f), Mathf.Repeat(target.Y, 360f), Mathf.Repeat(target.Z, 360f));
        e = new Vector3(Mathf.Repeat(e.X, 360f), Mathf.Repeat(e.Y, 360f), Mathf.Repeat(e.Z, 360f));
        Transform.EulerAngles = Vector3.Lerp(e, target, f);
    }

    void ScaleForward()
    {
        if (!inAir || !needToComeForwadScaleNow) return;
        comeForwardScaleTimer += Time.DeltaTime;
        Transform.LocalScale = comeForwardScaleTimer <= comeForwardScaleTime
            ? Vector3.Lerp(Transform.LocalScale, inAirScale, Mathf.Clamp01(comeForwardScaleTimer / comeForwardScaleTime))
            : inAirScale;
    }

    void ScaleBack()
    {
        if (inAir || !needToComeBackScaleNow) return;
        comeBackScaleTimer += Time.DeltaTime;
        if (comeBackScaleTimer <= comeBackScaleTime)
        {
            Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, onGroundScale, Mathf.Clamp01(comeBackScaleTimer / comeBackScaleTime));
            return;
        }
        Transform.LocalScale = onGroundScale;
        needToComeBackScaleNow = false;
    }

    IEnumerator SetDelayTimeForScaleForward(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (!inAir) yield break;
        needToComeForwadScaleNow = true;
        comeForwardScaleTimer = 0f;
    }

    IEnumerator SetDelayTimeForRotationForward(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (!inAir) yield break;
        needToRotateForwardNow = true;
        if (stickSpriteRenderer) stickSpriteRenderer!.SortingOrder = carriedStickOrder;
    }

    IEnumerator SetDelayTimeForPositionBack(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (inAir) yield break;
        isPartialyBack = false;
        needToComeBackNow = true;
        comeBackTimer = comeBackPartialyTimer = 0f;
    }

    IEnumerator SetDelayTimeForPositionBackFromPartialPos(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (inAir) yield break;
        needToComeBackNow = needToComeFromPartialNow = true;
        comeBackTimer = 0f;
        if (stickSpriteRenderer) stickSpriteRenderer!.SortingOrder = defaultStickSpriteOrder;
    }

    IEnumerator SetDelayTimeForScaleBack(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (inAir) yield break;
        needToComeBackScaleNow = true;
        comeBackScaleTimer = 0f;
    }

    IEnumerator SetDelayTimeForRotationBack(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (!inAir) needToRotateBackNow = true;
    }
}
