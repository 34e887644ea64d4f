/// <summary>
/// A dragged tool that stays where it is dropped: its 2D rigid body is held still (kinematic) while carried and
/// falls again (dynamic) on release. A ray at the drop point settles it at once on a landing layer
/// (<see cref="MovableObject2D.collidableLayerNumbers"/>); otherwise it falls until a contact with a landing
/// layer. Landings show the shadow and make the put-down sound, except the first contact of the tool's life
/// (its settling at scene start), and every release depth-sorts it among the scene's dropped objects.
/// </summary>
public class Gravity2DObject : MovableObject2D
{
    public bool startsInMiddleOfCollider;
    public GameObject? objectWithRigidbody;
    /// <summary>A development aid; this engine has no debug-line view, so only <see cref="rayPosition"/> is kept up to date.</summary>
    public bool needToShowTestingRayOnGround;
    public Color testRayColor = new(0f, 0f, 0f, 0f);
    public bool needToDisableRigidbodyOnMouse = true;
    public bool needToPlaySoundOnMouseDown = true;
    public bool needToSort = true;
    public bool needToPlaceOnGround = true;
    /// <summary>World offset of the ground ray's origin from the tool.</summary>
    public float colliderYOffset;
    public float colliderXOffset;
    public Vector3 rayPosition;
    public bool needToPlaySoundOnPlaceOnGroundAction = true;
    public bool needToShowShadowOnCollision;
    public GameObject? shadowObject;
    public bool needToDisableShadowOnMouseDown;
    public bool needToPlaySoundOnCollisionAction = true;
    public bool firstTimeForSound = true;

    readonly List<RaycastHit2D> groundHits = new(8);
    readonly List<Collider2D> ownColliders = new(4);

    Rigidbody2D? Body => objectWithRigidbody ? objectWithRigidbody!.GetComponent<Rigidbody2D>() : null;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (startsInMiddleOfCollider && Body is { } body) body.IsKinematic = true;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (needToShowTestingRayOnGround) rayPosition = RayOrigin();
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        if (needToDisableRigidbodyOnMouse && Body is { } body) body.IsKinematic = true;
        if (needToDisableShadowOnMouseDown && shadowObject) shadowObject!.SetActive(false);
        if (needToPlaySoundOnMouseDown) PlayPickUpItemSound();
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        if (needToDisableRigidbodyOnMouse && Body is { } body) body.IsKinematic = false;
        PlaceOnGround(objectWithRigidbody, collidableLayerNumbers);
        // A scene without a depth sorter still lets its falling tools be dropped.
        if (needToSort && SortDragableObjects.instance) SortDragableObjects.instance!.Reorder(GameObject);
    }

    /// <summary>
    /// Settles the body when the ray at the tool's point meets a landing layer: kinematic, set on the landing
    /// collider's top, shadow shown, the landing reaction. A drop over two landing colliders reacts twice.
    /// </summary>
    public void PlaceOnGround(GameObject? objectWithRigidbody, int[]? collidableLayerNumbers)
    {
        if (!needToPlaceOnGround) return;
        rayPosition = RayOrigin();
        var cam = Camera.Main;
        var direction = cam is null ? Vector2.Zero : new Vector2(cam.Forward.X, cam.Forward.Y);
        Physics2D.Raycast(new Vector2(rayPosition.X, rayPosition.Y), direction, groundHits);
        if (collidableLayerNumbers is null) return;
        bool standing = false;
        for (int h = 0; h < groundHits.Count; h++)
        {
            var hit = groundHits[h].Collider;
            if (hit is null) continue;
            for (int l = 0; l < collidableLayerNumbers.Length; l++)
            {
                if (collidableLayerNumbers[l] != hit.GameObject.Layer) continue;
                if (objectWithRigidbody && objectWithRigidbody!.GetComponent<Rigidbody2D>() is { } body)
                {
                    body.IsKinematic = true;
                    // Over two landing colliders it stands on the one nearest the camera.
                    if (!standing) StandOn(objectWithRigidbody!, hit);
                    standing = true;
                }
                ShowShadowOnLanding();
                PlaceOnGroundAction();
            }
        }
    }

    /// <summary>
    /// The ray meets the landing collider from inside, so the point let go may lie deep in a shelf or in the floor
    /// under the view: a body sunk into it is lifted to stand with its base on the collider's top, as a fall
    /// would have left it.
    /// </summary>
    void StandOn(GameObject body, Collider2D ground)
    {
        body.GetComponents(ownColliders);
        float bottom = float.PositiveInfinity;
        for (int c = 0; c < ownColliders.Count; c++)
            if (ownColliders[c].Enabled && !ownColliders[c].IsTrigger) bottom = MathF.Min(bottom, ownColliders[c].Bounds.Min.Y);
        if (float.IsPositiveInfinity(bottom)) return;
        var position = body.Transform.Position;
        // The base as it will be once the tool has shrunk back from its held size.
        float scale = body.Transform.LocalScale.Y;
        if (isScalingOnPressNRelease && scale > 0f) bottom = position.Y + (bottom - position.Y) * onGroundScale.Y / scale;
        // A base just above the top (the ray looks a little under it) stays where it was let go.
        float sunk = ground.Bounds.Max.Y - bottom;
        if (sunk > 0f) body.Transform.Position = position with { Y = position.Y + sunk };
    }

    public virtual void PlaceOnGroundAction()
    {
        if (needToPlaySoundOnPlaceOnGroundAction) PlayPutDownItemSound();
    }

    protected override void OnContactBegin(Contact collision)
    {
        if (collidableLayerNumbers is null) return;
        for (int l = 0; l < collidableLayerNumbers.Length; l++)
        {
            if (collidableLayerNumbers[l] != collision.OtherLayer) continue;
            ShowShadowOnLanding();
            OnCollisionEnterAction2D(collision.OtherObject);
        }
    }

    /// <summary>The first contact of the tool's life is silent: it is the settling at scene start.</summary>
    public virtual void OnCollisionEnterAction2D(GameObject collGameObj)
    {
        if (needToPlaySoundOnCollisionAction && !firstTimeForSound) PlayPutDownItemSound();
        firstTimeForSound = false;
    }

    void ShowShadowOnLanding()
    {
        if (needToShowShadowOnCollision && shadowObject) shadowObject!.SetActive(true);
    }

    Vector3 RayOrigin() => Transform.Position + new Vector3(colliderXOffset, colliderYOffset, 0f);
}
