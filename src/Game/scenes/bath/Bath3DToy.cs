/// <summary>
/// A toy that floats by physics. It rests on a shelf until picked up, is carried above the finger (kept on screen), and let
/// go it lands on a shelf below it or drops into the water (whole between the open curtains, falling through the air as
/// a toy does until the water brakes it), where a push down above the water line and a
/// push up below it keep it bobbing; the pushes act along the toy's own up axis at an offset point, so a
/// point beside that axis turns the toy at every push.
/// Once in the water it stays there and takes no more touches.
/// </summary>
public class Bath3DToy : AdvancedComponent, TouchableInterface, KeepsClearWhileHeld
{
    public GameObject? waterObj;
    public float waterYLevel;
    public GameObject? shadowObj;
    public float force;
    public float forceMultiplUp = 1f;
    public float forceMultiplDown = 1f;
    public Vector3 buoyancyCentreOffset;
    public Quaternion startRotation = Quaternion.Identity;
    public bool isOnMiddleOfTable;
    /// <summary>Scale change per second.</summary>
    public float scaleSpeed = 0.4f;
    public Vector3 inAirScale = Vector3.One;
    public Vector3 onGroundScale = Vector3.One;
    public bool needToScaleUp;
    public bool needToScaleDown;
    public bool inWater;
    public bool inAir;
    public float x, y, z;
    public Vector3 tmpPosition;
    public float yOffset;
    public float minLandingY, maxLandingY;
    public float landingY;
    public Vector3 rayPosition;
    public float colliderYOffset = -1f;
    /// <summary>Its picture's sorting order while held, over the room; let go, it takes its resting one again.</summary>
    public int inAirSortingOrder;
    /// <summary>
    /// Let go over the water, it drops through the air at this acceleration (units a second squared, each physics
    /// step), as the other toys fall: the water's pushes alone, once a frame against the body's drag, let it glide
    /// down like a leaf. Reaching the water level, the water takes its speed down to <see cref="waterEntrySpeed"/>.
    /// </summary>
    public float airFallAcceleration;
    public float waterEntrySpeed;
    /// <summary>The corner buttons the carried toy stays clear of, so that none hides it.</summary>
    public GameObject[] heldClearOf = [];
    GameObject[] KeepsClearWhileHeld.HeldClearOf { set => heldClearOf = value; }

    readonly List<RaycastHit2D> hits = new(8);
    Rigidbody? body;
    SpriteRenderer? picture;
    int restingSortingOrder;
    /// <summary>Let go over the water: it falls there and floats for good.</summary>
    bool headingForWater;
    /// <summary>Let go over the water and still above its level: falling through the air.</summary>
    bool fallingThroughAir;

    protected override void OnStarted()
    {
        body = GetComponent<Rigidbody>();
        if (body is null) EngineLog.Warning($"{Name}: no 3D body; the toy neither falls nor floats.");
        waterYLevel = waterObj ? waterObj!.Transform.Position.Y : 0f;
        startRotation = Transform.Rotation;
        onGroundScale = Transform.LocalScale;
        picture = GetComponent<SpriteRenderer>();
        if (picture is not null) restingSortingOrder = picture.SortingOrder;
        if (isOnMiddleOfTable && body is not null) body.IsKinematic = true;
    }

    protected override void OnFrame()
    {
        Buoyancy();
        Scale();
        if (!inAir && Transform.Position.Y <= landingY)
        {
            inWater = true;
            GameObject.Layer = GameLayers.Floating;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!fallingThroughAir || body is null || body.IsKinematic) return;
        var velocity = body.Velocity;
        if (Transform.Position.Y > waterYLevel)
        {
            body.Velocity = velocity with { Y = velocity.Y - airFallAcceleration * Time.FixedDeltaTime };
            return;
        }
        fallingThroughAir = false;
        if (velocity.Y < -waterEntrySpeed) body.Velocity = velocity with { Y = -waterEntrySpeed };
    }

    /// <summary>The push the water gives at the toy's height: down above the level, up below it, none at it.</summary>
    public Vector3 BuoyancyForce()
    {
        float height = Transform.Position.Y;
        if (height > waterYLevel) return -Transform.Up * force * forceMultiplDown;
        if (height < waterYLevel) return Transform.Up * force * forceMultiplUp;
        return Vector3.Zero;
    }

    void Buoyancy()
    {
        if (body is null) return;
        var push = BuoyancyForce();
        if (push == Vector3.Zero) return;
        body.AddForceAtPosition(push, Transform.Position + Vector3.Transform(buoyancyCentreOffset, Transform.Rotation));
    }

    void Scale()
    {
        if (needToScaleUp)
        {
            Transform.LocalScale = Vectors.MoveTowards(Transform.LocalScale, inAirScale, scaleSpeed * Time.DeltaTime);
            if (Vector3.DistanceSquared(Transform.LocalScale, inAirScale) < 1e-10f) needToScaleUp = false;
            return;
        }
        if (!needToScaleDown) return;
        Transform.LocalScale = Vectors.MoveTowards(Transform.LocalScale, onGroundScale, scaleSpeed * Time.DeltaTime);
        if (Vector3.DistanceSquared(Transform.LocalScale, onGroundScale) < 1e-10f) needToScaleDown = false;
    }

    public void MouseDown(Vector3 InputPosition)
    {
        if (inWater) return;
        Transform.Rotation = startRotation;
        if (body is not null) body.IsKinematic = true;
        GameObject.Layer = GameLayers.InAir;
        inAir = true;
        fallingThroughAir = false;
        if (shadowObj) shadowObj!.SetActive(false);
        needToScaleUp = true;
        if (picture is not null) picture.SortingOrder = inAirSortingOrder;
    }

    public void MouseDrag(Vector3 InputPosition)
    {
        if (inWater || !inAir) return;
        var cam = Camera.Main;
        if (cam is null) return;
        x = InputPosition.X;
        y = InputPosition.Y;
        z = Transform.Position.Z - cam.Transform.Position.Z;
        // Whole on screen and clear of the corner buttons as every carried tool is: carried above the finger, it would leave the view at the top.
        tmpPosition = FingerPoint.InWorld(cam, new Vector3(x, y, z), 0f, yOffset, Transform.Position.Z, out var min, out var max);
        tmpPosition = FingerPoint.KeptWhole(tmpPosition, picture, Transform, true, inAirScale, min, max, heldClearOf);
        Transform.Position = tmpPosition;
    }

    public void MouseUp(Vector3 InputPosition)
    {
        if (inWater || !inAir) return;
        needToScaleDown = true;
        if (body is not null) body.IsKinematic = false;
        inAir = false;
        if (picture is not null) picture.SortingOrder = restingSortingOrder;
        if (Transform.Position.Y >= minLandingY)
        {
            landingY = EngineRandom.Range(minLandingY, maxLandingY);
            headingForWater = true;
            fallingThroughAir = true;
            FloatInView();
        }
        else GameObject.Layer = GameLayers.Resting;
        PlaceOnGround();
    }

    /// <summary>
    /// The boat floats whole between the open curtains, and beside the waiting toy's place rather than over it:
    /// the toy waiting at the spawn point is drawn in front.
    /// </summary>
    void FloatInView()
    {
        var follow = ToyFollow.instance;
        if (!follow || picture is null) return;
        float aside = follow!.FloatingShift(FloatingBounds, GameObject);
        if (aside != 0f) Transform.Position += new Vector3(aside, 0f, 0f);
    }

    /// <summary>Afloat or on its way down to the water.</summary>
    public bool Floats => (inWater || headingForWater) && GetComponent<SpriteRenderer>() is not null;

    /// <summary>Where the boat's picture lies once it floats: where it is, or at the water line it falls to.</summary>
    public Bounds FloatingBounds
    {
        get
        {
            var bounds = GetComponent<SpriteRenderer>()!.Bounds;
            if (inWater) return bounds;
            return bounds with { Center = bounds.Center with { Y = bounds.Center.Y + waterYLevel - Transform.Position.Y } };
        }
    }

    public void MouseOver(Vector3 InputPosition) { }
    public void MouseExit(Vector3 InputPosition) { }

    void PlaceOnGround()
    {
        var at = Transform.Position;
        rayPosition = new Vector3(at.X, at.Y + colliderYOffset, at.Z);
        CameraRay.Cast(rayPosition, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider?.GameObject is not { Layer: GameLayers.Surface }) continue;
            if (SortDragableObjects.instance) SortDragableObjects.instance!.Reorder(GameObject);
            GameObject.Layer = GameLayers.Resting;
            if (body is not null) body.IsKinematic = true;
            if (shadowObj) shadowObj!.SetActive(true);
        }
    }
}
