/// <summary>
/// What the garments of the washing scene and of the dressing room's wardrobe, and the robe, share while a
/// finger carries them: the grow on pick-up
/// and shrink on release, the catch-up that starts slow and speeds up by a fifth each frame until it has
/// reached the finger, the drag step that keeps the piece above the finger, whole on screen and clear of the corner
/// buttons, and the eased
/// flight home after a release.
/// </summary>
public abstract class CarriedClothe : AdvancedComponent, TouchableInterface, KeepsClearWhileHeld
{
    const float SameSpotSquared = 1e-10f;
    const float CatchUpGrowth = 1.2f;

    /// <summary>The finger's screen x, y and the depth used to convert them.</summary>
    public float x, y, z;
    public Vector3 tmpPosition;
    public float xOffset;
    /// <summary>World units the piece is carried above the finger, so the finger does not hide it.</summary>
    public float yOffset = 2f;
    public Vector3 minXYZ;
    public Vector2 maxXYZ;
    public bool needToFollowSmoothly;
    public bool isLerpingOnPositionChange = true;
    public bool needToSmoothPositionChange;
    public Vector3 LastPositionOnHandToComeSmoothly;
    public float smoothMoveSpeed;
    /// <summary>World units a second of the scale change, and the starting speed of the catch-up.</summary>
    public float scaleSpeed = 0.4f;
    public Vector3 inAirScale;
    public Vector3 onGroundScale;
    public bool isScalingOnPressNRelease;
    public bool needToScaleUp, needToScaleDown;
    public Vector3 lastPositionOnHand;
    public float returnTimer;
    public float returnMultiplyer = 10f;
    /// <summary>The corner buttons the carried piece stays clear of, so that none hides it.</summary>
    public GameObject[] heldClearOf = [];
    GameObject[] KeepsClearWhileHeld.HeldClearOf { set => heldClearOf = value; }

    public abstract void MouseDown(Vector3 inputPosition);
    public abstract void MouseDrag(Vector3 inputPosition);
    public abstract void MouseUp(Vector3 inputPosition);
    public virtual void MouseOver(Vector3 inputPosition) { }
    public virtual void MouseExit(Vector3 inputPosition) { }

    /// <summary>Taken again before the shrink of its last release is over, it forgets that shrink.</summary>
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

    /// <summary>A pending grow finishes before a pending shrink starts.</summary>
    public void Scale()
    {
        if (!isScalingOnPressNRelease) return;
        if (needToScaleUp) needToScaleUp = !StepScale(inAirScale);
        else if (needToScaleDown) needToScaleDown = !StepScale(onGroundScale);
    }

    bool StepScale(Vector3 target)
    {
        Transform.LocalScale = Vectors.MoveTowards(Transform.LocalScale, target, scaleSpeed * Time.DeltaTime);
        return Vector3.DistanceSquared(Transform.LocalScale, target) < SameSpotSquared;
    }

    public void PositionScaleSmoothly()
    {
        if (!isLerpingOnPositionChange || !needToFollowSmoothly || !needToSmoothPositionChange) return;
        Transform.Position = Vectors.MoveTowards(Transform.Position, LastPositionOnHandToComeSmoothly, smoothMoveSpeed * Time.DeltaTime);
        smoothMoveSpeed *= CatchUpGrowth;
        if (Vector3.DistanceSquared(Transform.Position, LastPositionOnHandToComeSmoothly) >= SameSpotSquared) return;
        needToSmoothPositionChange = false;
        needToFollowSmoothly = false;
    }

    /// <summary>The finger's world point plus the offsets, at the given depth, the piece whole on screen and clear of the corner buttons.</summary>
    public void PositionChange(Vector3 inputPosition, float depth)
    {
        var cam = Camera.Main;
        if (cam is null) return;
        x = inputPosition.X;
        y = inputPosition.Y;
        z = Transform.Position.Z - cam.Transform.Position.Z;
        tmpPosition = FingerPoint.InWorld(cam, new Vector3(x, y, z), xOffset, yOffset, depth, out minXYZ, out maxXYZ);
        // Whole at the size it is growing to, so that it stays whole as it grows.
        tmpPosition = FingerPoint.KeptWhole(tmpPosition, GetComponent<SpriteRenderer>(), Transform, needToScaleUp, inAirScale, minXYZ, maxXYZ, heldClearOf);
        SetPositionChangeSmooth(tmpPosition);
    }

    /// <summary>During the catch-up a new position only moves its target.</summary>
    public void SetPositionChangeSmooth(Vector3 target)
        => FingerPoint.MoveTo(Transform, target, isLerpingOnPositionChange, needToFollowSmoothly, ref LastPositionOnHandToComeSmoothly, ref needToSmoothPositionChange);

    /// <summary>Starts the catch-up at the press.</summary>
    protected void BeginCarry()
    {
        needToFollowSmoothly = true;
        smoothMoveSpeed = scaleSpeed;
    }

    /// <summary>Remembers where the finger let go, so the flight home starts there.</summary>
    protected void BeginFlight()
    {
        lastPositionOnHand = Transform.Position;
        returnTimer = 0f;
        smoothMoveSpeed = scaleSpeed;
        needToFollowSmoothly = false;
    }

    /// <summary>One frame of the flight toward the target; true on arrival.</summary>
    protected bool FlyTowards(Vector3 target)
    {
        returnTimer += Time.DeltaTime;
        Transform.Position = EasedFlight.PositionAt(lastPositionOnHand, target, returnTimer, returnMultiplyer);
        return EasedFlight.Arrived(Transform.Position, target);
    }

    protected static void PlayOneShot(AudioClip? clip)
    {
        if (AudioPlayer.instance && clip is not null) AudioPlayer.instance!.PlayOneShot(clip, 0f, 1f);
    }

    protected static void SetSprite(SpriteRenderer? renderer, Sprite? sprite)
    {
        if (renderer is not null && renderer.Sprite != sprite) renderer.Sprite = sprite;
    }

    protected static void SetSortingOrder(SpriteRenderer? renderer, int order)
    {
        if (renderer is not null && renderer.SortingOrder != order) renderer.SortingOrder = order;
    }
}
