using System.Collections;

/// <summary>
/// A rubber bath toy. It pops up at the spawn point, is carried with its particles and sound, and let go
/// falls to where it floats: where it was let go (whole between the open curtains), or with a splash when it was
/// lifted above the water line.
/// Floating, it bobs; the shower's water pushes it under (<see cref="WaterForce"/>), and one pushed deep
/// enough, or the oldest when a sixth toy arrives, sinks and goes. Let go below the tub it drops out.
/// </summary>
public class Toy : Gravity2DObject, SortingOrderLowestPos
{
    /// <summary>Push of the shower's water on a floating toy, straight down, per drop that meets it.</summary>
    const float WaterPush = 30f;
    const float ShowUpSeconds = 0.4f;
    /// <summary>Degrees and speed of the bobbing.</summary>
    const float BobDegrees = 5f;
    const float BobSpeed = 5f;
    /// <summary>How far below the release point a toy lifted out and let go under the water line still falls.</summary>
    const float FallBelowRelease = 2f;
    const float CarriedRipples = 5f;
    const float FloatingRipples = 2f;
    const int SplashDrops = 20;
    const float SplashSeconds = 1f;
    static readonly Vector3 SplashTurn = new(-79f, -180f, -180f);
    /// <summary>Seconds after a release before the toy stops leading the character's reactions.</summary>
    const float StopReactionDelay = 0.3f;

    public AudioClip? inActionSound;
    public AudioClip? waterSplash;
    public ParticleEmitter? toyParticles;
    public ParticleEmitter? ripples;
    public GameObject? splashParticles;
    public LegacyAnimation? toyAnimation;
    public int toyType;
    public bool isActive;
    public int timeRand;
    public float startGravityScale;
    public float showUpYOnStart = 1f;
    public bool needToDrown;
    public float drownTime = 2f;
    public GameObject? spriteParent;
    public float drownYAmount = -3.5f;
    public Vector3 lastPosition;
    public bool inWater;
    public bool needToFallInWater;
    public bool needToPlayWithLoop = true;
    public bool newToy = true;
    public GameObject? touchObj;
    public float toFallInWaterY;
    /// <summary>Lowest release height that keeps the toy in the tub.</summary>
    public float minY = -7f;
    /// <summary>The water line: a toy above it splashes when it comes down.</summary>
    public float maxY = 2.3f;
    public float minYToBeginDrown = -7.3f;
    public bool needToSplash;
    public bool needFallAndDestroy;
    public SpriteRenderer[] toySpriteRenderers = [];
    public int[] inAirSortingOrders = [];
    public int[] inWaterSortingOrders = [];
    public GameObject? _lowestPositionObject;

    /// <summary>Set once the toy is on its way out (sunk or dropped out), so its removal starts only once.</summary>
    bool leaving;

    Rigidbody2D? Body => objectWithRigidbody ? objectWithRigidbody!.GetComponent<Rigidbody2D>() : null;

    public Vector3 LowestPosition => _lowestPositionObject ? _lowestPositionObject!.Transform.Position : Transform.Position;

    protected override void OnCreated()
    {
        if (toyParticles) toyParticles!.EmissionEnabled = false;
        if (toyAnimation) toyAnimation!.Stop();
    }

    protected override void OnActivated()
    {
        if (toyAnimation) toyAnimation!.Stop();
    }

    protected override void OnStarted()
    {
        float authoredZ = onGroundZOrder;
        base.OnStarted();
        onGroundZOrder = authoredZ;
        timeRand = EngineRandom.Range(0, 20);
        if (Body is { } body)
        {
            startGravityScale = body.GravityScale;
            body.GravityScale = 0f;
        }
        if (waterSplash is null) EngineLog.Warning("No Sound");
        if (toyParticles) toyParticles!.EmissionEnabled = false;
        if (toyAnimation) toyAnimation!.Stop();
        Tween.MoveLocal(GameObject, new Vector3(0f, showUpYOnStart, 0f), ShowUpSeconds, Ease.OutBack);
    }

    // The toy sets its own sorting orders and depth; the base's would fight them.
    public override void SetDefaultSortingOrder() { }
    public override void ApplyInAirSortingOrder() { }
    public override void ApplyDefaultSortingOrder() { }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        var follow = ToyFollow.instance;
        if (follow) follow!.RegisterForMainToy(this);
        needToSplash = false;
        SetZ(inAirZOrder);
        if (!isActive)
        {
            isActive = true;
            if (Body is { } body) body.IsKinematic = false;
        }
        if (InAirChecker.instance) InAirChecker.instance!.isSomethingInAirNow = true;
        toFallInWaterY = 1000f;
        inWater = false;
        needToFallInWater = false;
        if (toyParticles) toyParticles!.EmissionEnabled = true;
        if (toyAnimation)
        {
            SetAnimationWrap(WrapMode.Loop);
            toyAnimation!.Play();
        }
        if (follow) follow!.mouseBusy = true;
        ApplySortingOrders(inAirSortingOrders, inAirZOrder);
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        base.MouseDrag(inputPosition);
        if (Transform.Position.Y > maxY)
        {
            needToSplash = true;
            lastPosition = Transform.Position;
        }
        var follow = ToyFollow.instance;
        if (!follow) return;
        if (needToPlayWithLoop && IsMain(follow!) && inActionSound is not null && Loop2() is { } channel && channel.Clip != inActionSound)
            AudioPlayer.instance!.PlaySfxLoop2(inActionSound, 0f);
        follow!.ApplyToyEmotion(this);
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        if (InAirChecker.instance) InAirChecker.instance!.isSomethingInAirNow = false;
        newToy = false;
        CalculateFallInWaterY(Transform.Position.Y);
        if (needToFallInWater) FloatInView();
        if (toyParticles) toyParticles!.EmissionEnabled = false;
        if (toyAnimation) SetAnimationWrap(WrapMode.Once);
        var follow = ToyFollow.instance;
        if (follow)
        {
            follow!.mouseBusy = false;
            if (IsMain(follow) && inActionSound is not null && Loop2() is { } channel && channel.Clip == inActionSound && channel.IsPlaying)
                AudioPlayer.instance!.StopPlayingSfxLoop2();
        }
        StartRoutine(MakeStopCharAnimationAfter(StopReactionDelay));
    }

    /// <summary>Where a released toy starts to float, from the height it was let go at.</summary>
    public void CalculateFallInWaterY(float y)
    {
        if (Body is { } body) body.GravityScale = startGravityScale;
        if (y < minY)
        {
            needToFallInWater = false;
            needFallAndDestroy = true;
            return;
        }
        needToFallInWater = true;
        needFallAndDestroy = false;
        toFallInWaterY = y;
        if (needToSplash)
        {
            lastPosition = Transform.Position;
            toFallInWaterY = y > maxY ? maxY : y - FallBelowRelease;
        }
        else if (y > maxY)
        {
            needToSplash = true;
            lastPosition = Transform.Position;
            toFallInWaterY = maxY;
        }
    }

    /// <summary>
    /// A toy floats whole between the open curtains, and beside the waiting toy's place rather than over it: the
    /// waiting toy is drawn in front.
    /// </summary>
    void FloatInView()
    {
        var follow = ToyFollow.instance;
        if (!follow || toySpriteRenderers.Length == 0 || !toySpriteRenderers[0]) return;
        float aside = follow!.FloatingShift(FloatingBounds, GameObject);
        if (aside != 0f) Transform.Position += new Vector3(aside, 0f, 0f);
    }

    /// <summary>Afloat or on its way down to the water, and not on its way out.</summary>
    public bool Floats => !leaving && !newToy && (inWater || needToFallInWater) && toySpriteRenderers.Length > 0 && toySpriteRenderers[0];

    /// <summary>Where the toy's picture lies once it floats: where it is, or as far down as it still falls.</summary>
    public Bounds FloatingBounds
    {
        get
        {
            var picture = toySpriteRenderers[0].Bounds;
            if (inWater) return picture;
            return picture with { Center = picture.Center with { Y = picture.Center.Y + Math.Min(toFallInWaterY - Transform.Position.Y, 0f) } };
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Bob();
        DoDrowning();
        FallInWater();
        if (needFallAndDestroy) FallAndDestroy();
        SetRipples();
    }

    /// <summary>One drop of the shower's water met the toy's "3DCollider": a floating toy is pushed under.</summary>
    public void WaterForce(Vector3 collisionPos)
    {
        if (!inWater) return;
        Body?.AddForce(new Vector2(0f, -WaterPush));
    }

    public void PlayNowSoundIfMain()
    {
        var follow = ToyFollow.instance;
        var player = AudioPlayer.instance;
        if (follow && IsMain(follow!) && RunningScenes.Contain(player) && inActionSound is not null) player!.PlayOneShot2(inActionSound, 0f);
    }

    /// <summary>Sinks the toy and removes it: it leaves the follower's list at once and can no longer be touched.</summary>
    public void SetDrown()
    {
        if (leaving) return;
        leaving = true;
        if (ToyFollow.instance) ToyFollow.instance!.DeleteOneToy(this);
        needToDrown = true;
        if (touchObj) touchObj!.SetActive(false);
        StartRoutine(DestroyAfter(RemovalDelay));
    }

    float RemovalDelay => toyParticles ? toyParticles!.StartLifetime.Max : drownTime;

    void Bob()
    {
        if (!inWater || !objectWithSprite) return;
        float degrees = BobDegrees * MathF.Sin(BobSpeed * Time.RealtimeSinceStartup + timeRand);
        objectWithSprite!.Transform.LocalRotation = Quat.Z(degrees);
    }

    void DoDrowning()
    {
        if (inWater && LowestPosition.Y <= minYToBeginDrown && !leaving)
        {
            if (Body is { } body) body.Velocity = Vector2.Zero;
            SetDrown();
        }
        if (!needToDrown) return;
        needToDrown = false;
        if (spriteParent) Tween.MoveLocal(spriteParent!, new Vector3(0f, drownYAmount, 0f), drownTime, Ease.OutQuad);
        StartRoutine(Deactivate(drownTime));
    }

    void FallInWater()
    {
        if (inWater || !needToFallInWater || Transform.Position.Y > toFallInWaterY || Body is not { IsKinematic: false } body) return;
        inWater = true;
        SetZ(onGroundZOrder);
        needToFallInWater = false;
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
        ApplySortingOrders(inWaterSortingOrders, onGroundZOrder);
        if (needToSplash) MakeSplash();
        if (SortDragableObjects.instance) SortDragableObjects.instance!.ReorderToys(GameObject);
    }

    void FallAndDestroy()
    {
        if (leaving) return;
        leaving = true;
        if (ToyFollow.instance) ToyFollow.instance!.DeleteOneToy(this);
        StartRoutine(DestroyAfter(RemovalDelay));
    }

    void SetRipples()
    {
        if (!ripples) return;
        float y = Transform.Position.Y;
        float rate = isActive && isDraggingNow && y > minY && y < maxY && !needToSplash ? CarriedRipples
            : isActive && inWater ? FloatingRipples : 0f;
        if (ripples!.RateOverTime != rate) ripples.RateOverTime = rate;
    }

    /// <summary>A higher fall throws the drops farther and longer.</summary>
    void MakeSplash()
    {
        var player = AudioPlayer.instance;
        if (waterSplash is not null && RunningScenes.Contain(player)) player!.PlayOneShot(waterSplash, 0f);
        if (!splashParticles) return;
        var from = ripples ? ripples!.Transform.Position : Transform.Position;
        var splash = Instantiate(splashParticles!, new Vector3(from.X, from.Y, Transform.Position.Z - 0.5f), Quat.Euler(SplashTurn));
        var drops = splash.GetComponent<ParticleEmitter>();
        if (drops is not null)
        {
            float f = (lastPosition.Y - Transform.Position.Y + 3f) * 0.125f;
            drops.StartSpeed = new ParticleRange(drops.StartSpeed.Min * f, drops.StartSpeed.Max * f);
            drops.StartLifetime = new ParticleRange(drops.StartLifetime.Min * f, drops.StartLifetime.Max * f);
            drops.Emit(SplashDrops);
        }
        Destroy(splash, SplashSeconds);
    }

    void ApplySortingOrders(int[] orders, float z)
    {
        for (int i = 0; i < toySpriteRenderers.Length && i < orders.Length; i++)
            if (toySpriteRenderers[i] && toySpriteRenderers[i].SortingOrder != orders[i]) toySpriteRenderers[i].SortingOrder = orders[i];
        SetZ(z);
    }

    void SetZ(float z)
    {
        var p = Transform.Position;
        if (p.Z != z) Transform.Position = p with { Z = z };
    }

    /// <summary>The running cycle ends by itself once let go: the wrap mode of the clip's own state decides, not the player's default.</summary>
    void SetAnimationWrap(WrapMode mode)
    {
        toyAnimation!.WrapMode = mode;
        if (toyAnimation.Clip is { } clip && toyAnimation[clip.Name] is { } state) state.WrapMode = mode;
    }

    bool IsMain(ToyFollow follow) => follow.FindMainDraggingToy() == GameObject;

    static AudioSource? Loop2()
    {
        var player = AudioPlayer.instance;
        return RunningScenes.Contain(player) ? player!.sfxLoopingPlayer2 : null;
    }

    IEnumerator MakeStopCharAnimationAfter(float time)
    {
        yield return new WaitForSeconds(time);
        var follow = ToyFollow.instance;
        if (!follow) yield break;
        follow!.StopToyEmotion(this);
        follow.DeleteFromMainToysList(this);
    }

    IEnumerator Deactivate(float time)
    {
        yield return new WaitForSeconds(time);
        isActive = false;
    }

    IEnumerator DestroyAfter(float time)
    {
        yield return new WaitForSeconds(time);
        if (SortDragableObjects.instance) SortDragableObjects.instance!.RemoveFromReorderList(GameObject);
        Destroy(GameObject);
    }
}
