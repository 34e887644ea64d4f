/// <summary>
/// A dragged tool that goes back to where it lay once let go: eased (<see cref="isReturnableWithLerp"/>: each leg
/// of d units lasts d / <see cref="returnMultiplyer"/> seconds, leaving at full speed and slowing to a stop) or at
/// a fixed speed (<see cref="isReturnableWithTowards"/>), straight home or by way of
/// <see cref="partialyReturnPosition"/>. The eased return also turns the tool back and restores its draw order
/// where asked; both returns play the put-down sound once on arriving home. A press interrupts the return and the
/// next release starts a new one from the release point.
/// </summary>
public class Returnable2DObject : MovableObject2D
{
    const float SameSpotSquared = 1e-10f;
    /// <summary>A leg this short in x and y (its ends differ in z alone) has no eased progress: it ends at once.</summary>
    const float ShortestEasedLeg = 1e-5f;

    public bool needToPartialyChangeZOrder;
    public float returnTimer;
    /// <summary>World units per second of the eased return's average pace.</summary>
    public float returnMultiplyer = 25f;
    /// <summary>Turn-back smoothing length in seconds without an intermediate point.</summary>
    public float returnTimeWithLerp = 0.4f;
    /// <summary>Arrival distance of the eased return, also its angle tolerance in degrees.</summary>
    public float minimumReturnDistance = 0.1f;
    public bool needToPartialyReturn;
    public bool partialyReturned;
    public Vector3 partialyReturnPosition;
    public bool isReturnableWithLerp;
    public bool needToRestoreSortingOrderOnPartialyBack;
    public bool needToRestoreSortingOrderOnFullBack;
    public bool needToRotateOnReturnWithLerp;
    /// <summary>Fraction per second of the remaining angle turned during the return.</summary>
    public float rotationSpeed = 7.5f;
    public bool needToPlaySoundOnFullReturn = true;
    public bool playedSoundOnFullBack = true;
    public bool lerpEnd = true;
    public bool rotationalZFix;
    public bool isReturnableWithTowards;
    /// <summary>World units per second to the intermediate point.</summary>
    public float partialyReturnSpeedWithMoveTowards;
    /// <summary>World units per second home.</summary>
    public float returnSpeedWithMoveTowards;
    public bool needToPlaySoundOnMouseDown = true;
    public GameObject? shadowObj;
    public bool needToTurnOnShadowOnRelease;
    public bool needToTurnOffShadowOnPress;
    public Vector3 lastPositionOnHand;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (!needToPartialyChangeZOrder) partialyReturnPosition.Z = inAirZOrder;
        if (needToPartialyReturn)
        {
            partialyReturned = true;
            timeToRotateBack = returnMultiplyer;
        }
        else timeToRotateBack = returnTimeWithLerp;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (isReturnableWithLerp) ReturnWithLerp();
        if (isReturnableWithTowards) ReturnWithMoveTowards();
    }

    /// <summary>The eased return turns the tool back itself when asked to.</summary>
    public override void RestoreRotationOnMouseUpCheck()
    {
        if (needToRestoreRotationOnMouseUp && !needToRotateOnReturnWithLerp) RestoreRotationOnMouseUp();
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        if (needToTurnOffShadowOnPress && shadowObj) shadowObj!.SetActive(false);
        if (needToPlaySoundOnMouseDown) PlayPickUpItemSound();
        playedSoundOnFullBack = false;
        lerpEnd = false;
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        lastPositionOnHand = Transform.Position;
        returnTimer = 0f;
        if (needToPartialyReturn) partialyReturned = false;
        if (needToTurnOnShadowOnRelease && shadowObj) shadowObj!.SetActive(true);
    }

    /// <summary>Runs right after the return set the sprite's sorting order back.</summary>
    public virtual void AfterSpriteRendererApplied() { }

    /// <summary>Runs after the return restored the draw order, at the intermediate point or at home.</summary>
    public virtual void AfterDefaultSortingOrderAppliedAction() { }

    /// <summary>False holds the eased return back.</summary>
    public virtual bool AdditionalCheckBeforeLerpMove() => true;

    public void ReturnWithLerp()
    {
        if (!AdditionalCheckBeforeLerpMove() || isDraggingNow || !isReturnableWithLerp) return;
        returnTimer += Time.DeltaTime;
        if (needToRotateOnReturnWithLerp) TurnBackWhileReturning();
        var here = Transform.Position;
        if (needToPartialyReturn && !partialyReturned)
        {
            if (Vector3.Distance(here, partialyReturnPosition) < minimumReturnDistance) ArriveAtIntermediatePoint();
            else MoveAlongEasedLeg(lastPositionOnHand, partialyReturnPosition);
            return;
        }
        if (Vector3.Distance(here, startPosition) <= minimumReturnDistance) ArriveHomeEased();
        else MoveAlongEasedLeg(needToPartialyReturn ? partialyReturnPosition : lastPositionOnHand, startPosition);
    }

    void ArriveAtIntermediatePoint()
    {
        partialyReturned = true;
        if (needToRestoreSortingOrderOnPartialyBack)
        {
            RestoreDrawOrder(onlyWhenChanged: false, withHook: true);
            AfterDefaultSortingOrderAppliedAction();
        }
        returnTimer = 0f;
        Transform.Rotation = startRotation;
    }

    void ArriveHomeEased()
    {
        if (lerpEnd) return;
        lerpEnd = true;
        Transform.Rotation = startRotation;
        if (Vector3.DistanceSquared(Transform.Position, startPosition) >= SameSpotSquared) Transform.Position = startPosition;
        if (needToRestoreSortingOrderOnFullBack)
        {
            RestoreDrawOrder(onlyWhenChanged: true, withHook: true);
            AfterDefaultSortingOrderAppliedAction();
        }
        PlayArrivalSoundOnce();
    }

    /// <summary>The upper half of a smoothstep from a to b: f runs 0 to 1 over d / <see cref="returnMultiplyer"/> seconds.</summary>
    void MoveAlongEasedLeg(Vector3 a, Vector3 b)
    {
        float d = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        float f = 1f;
        if (d >= ShortestEasedLeg)
        {
            float s = Mathf.Clamp01(returnTimer / d * returnMultiplyer * 0.5f + 0.5f);
            float e = s * s * (3f - 2f * s);
            f = Mathf.Clamp01(2f * e - 1f);
        }
        Transform.Position = a + (b - a) * f;
    }

    /// <summary>Each Euler angle moves a share of the way toward the resting angle (the z one mirrored with <see cref="rotationalZFix"/>).</summary>
    void TurnBackWhileReturning()
    {
        var current = Transform.EulerAngles;
        var start = Quat.ToEuler(startRotation);
        if (Vector3.Distance(current, start) <= minimumReturnDistance) return;
        var target = rotationalZFix ? start with { Z = 360f - start.Z } : start;
        float share = Mathf.Clamp01(rotationSpeed * Time.DeltaTime);
        Transform.EulerAngles = current + (target - current) * share;
    }

    public void ReturnWithMoveTowards()
    {
        if (isDraggingNow || !isReturnableWithTowards) return;
        float dt = Time.DeltaTime;
        if (needToPartialyReturn && !partialyReturned)
        {
            if (Vector3.DistanceSquared(Transform.Position, partialyReturnPosition) < SameSpotSquared)
            {
                partialyReturned = true;
                if (needToRestoreSortingOrderOnPartialyBack) RestoreDrawOrder(onlyWhenChanged: true, withHook: false);
            }
            else Transform.Position = Vectors.MoveTowards(Transform.Position, partialyReturnPosition, partialyReturnSpeedWithMoveTowards * dt);
            return;
        }
        if (Vector3.DistanceSquared(Transform.Position, startPosition) < SameSpotSquared) PlayArrivalSoundOnce();
        else Transform.Position = Vectors.MoveTowards(Transform.Position, startPosition, returnSpeedWithMoveTowards * dt);
    }

    void PlayArrivalSoundOnce()
    {
        if (!needToPlaySoundOnFullReturn || playedSoundOnFullBack) return;
        PlayPutDownItemSound();
        playedSoundOnFullBack = true;
    }

    /// <summary>The resting depth with depth sorting (or without a sprite renderer), else the resting sorting order.</summary>
    void RestoreDrawOrder(bool onlyWhenChanged, bool withHook)
    {
        if (justZSortingOrder || !spriteRenderer)
        {
            if (!onlyWhenChanged || Transform.Position.Z != onGroundZOrder) SetWorldZ(onGroundZOrder);
            return;
        }
        if (!onlyWhenChanged || spriteRenderer!.SortingOrder != defaultSortingOrder) spriteRenderer!.SortingOrder = defaultSortingOrder;
        if (withHook) AfterSpriteRendererApplied();
    }
}
