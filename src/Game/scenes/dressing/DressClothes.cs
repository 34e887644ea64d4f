/// <summary>
/// A garment of the wardrobe. Dragged out and let go over the character's centre, it flies there (fast,
/// easing out), shrinks and is put on: its picture goes and the character's garment renderer shows it,
/// the garment it replaces jumping back to a free hanger. Let go elsewhere, it flies back to the first free
/// hanger of its type, by way of the cupboard's centre when that hanger is scrolled out of view; with no
/// free hanger it stays where it was dropped. A worn garment can be taken off with a finger: it slides to
/// the finger, faster and faster, then sticks to it.
/// </summary>
public class DressClothes : CarriedClothe
{
    const float RayLength = 10f;
    const float ReactionDelay = 0.5f;
    const float ShortestFlight = 1e-5f;

    public AudioClip? pickUpDressSound;
    public AudioClip? PutDownDressSound;
    public GameObject[] shadowObjs = [];
    /// <summary>The garment's own touch proxy, on only while it is worn.</summary>
    public GameObject? touchObj;
    public int inCupboardSortingOrder;
    public int inAirSortingOrder = 200;
    /// <summary>The layer the garment (with its shadows) is drawn on while it hangs, and while it is out of the wardrobe.</summary>
    public int hangingLayer;
    public int inAirLayer;
    public int clotheType;
    public bool top, bottom, socks, boots;
    /// <summary>What the character's garment renderer shows while this is worn (the left foot's for socks and boots).</summary>
    public Sprite? textureOnBody;
    /// <summary>The right foot's picture of socks and boots.</summary>
    public Sprite? textureOnBodyTwin;
    /// <summary>A top's sleeves, shown on the arms while it is worn (none for a sleeveless top).</summary>
    public Sprite? leftSleeveOnBody, rightSleeveOnBody;
    public SpriteRenderer? spriteRenderer;
    public Sprite? imageOfClothe;
    public bool onBodyNow;
    public Vector3 startScale;
    public Vector3 onBodyScale = new(0.5f, 0.5f, 0.5f);
    public GameObject? characterCenterAcctual;
    public bool needToPutClothes;
    public bool releasedMouse;
    public bool needToTeleport2;
    public bool needToComeBackToCupboard;
    public GameObject? placeToComeBack;
    /// <summary>World units per second.</summary>
    public float comeBackSpeed = 0.8f;
    public bool needToPartialyReturn;
    /// <summary>The garment's depth while dragged (world z).</summary>
    public float zOffset = -2f;

    readonly List<RaycastHit2D> hits = new(8);

    static CharacterCreator? Creator => CharacterCreator.instance;

    /// <summary>Carried a little nearer the finger than the washing's garments, and grown to full size when taken.</summary>
    public DressClothes()
    {
        yOffset = 1.5f;
        inAirScale = Vector3.One;
    }

    /// <summary>Hanging on a hanger, neither worn nor on its way anywhere: only such a garment can be taken out.</summary>
    public bool IsHanging => !onBodyNow && !releasedMouse && !needToPutClothes && !needToComeBackToCupboard && HangerOf() is not null;

    protected override void OnStarted()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (spriteRenderer is not null)
        {
            inCupboardSortingOrder = spriteRenderer.SortingOrder;
            imageOfClothe = spriteRenderer.Sprite;
        }
        onGroundScale = Transform.LocalScale;
        startScale = Transform.LocalScale;
    }

    protected override void OnFrame()
    {
        Scale();
        PositionScaleSmoothly();
        if (needToComeBackToCupboard) ComeBackToCupboard();
        if (releasedMouse) ReleasedMouseUpdate();
        if (touchObj)
        {
            var proxy = touchObj!.Transform;
            proxy.Position = new Vector3(Transform.Position.X, Transform.Position.Y, proxy.Position.Z);
        }
    }

    /// <summary>The hanger the garment hangs from: the one two levels above it.</summary>
    public PlaceInCupboard? HangerOf()
    {
        var hangPoint = Transform.Parent;
        return hangPoint?.Parent?.GameObject.GetComponent<PlaceInCupboard>();
    }

    // ---- called by the wardrobe ------------------------------------------------------------------

    public void SetInAirSortingOrder()
    {
        if (spriteRenderer is not null) spriteRenderer.SortingOrder = inAirSortingOrder;
        SetLayer(Transform, inAirLayer);
    }

    /// <summary>Only a garment on a hanger goes back to the wardrobe's layer; one that found none stays drawn where it lies.</summary>
    void SetHangingSortingOrder()
    {
        if (spriteRenderer is not null) spriteRenderer.SortingOrder = inCupboardSortingOrder;
        if (HangerOf() is not null) SetLayer(Transform, hangingLayer);
    }

    /// <summary>The garment and its shadows; its touch proxy keeps its own layer.</summary>
    void SetLayer(Transform t, int layer)
    {
        if (touchObj && t == touchObj!.Transform) return;
        t.GameObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }

    public void ShowShadows(bool on)
    {
        foreach (var shadow in shadowObjs)
            if (shadow && shadow.ActiveSelf != on) shadow.SetActive(on);
    }

    /// <summary>Let go: over the character's centre it flies on, anywhere else back to the wardrobe.</summary>
    public void ReleasedMouse(bool needToTeleport)
    {
        lastPositionOnHand = Transform.Position;
        returnTimer = 0f;
        needToPutClothes = false;
        releasedMouse = true;
        PlayOneShot(PutDownDressSound);
        if (!Creator || !OverCharacter()) return;
        needToPutClothes = true;
        needToTeleport2 = needToTeleport;
        Transform.SetParent(null, true);
        var states = DressStates.instance!;
        states.StopRoutine(nameof(DressStates.MakeAmazedOrThankYouAfter));
        states.StartRoutine(nameof(DressStates.MakeAmazedOrThankYouAfter), ReactionDelay);
    }

    bool OverCharacter()
    {
        var centre = Creator!.characterCenter;
        if (!centre) return false;
        var p = Transform.Position;
        var cam = Camera.Main;
        var direction = cam is null ? Vector2.Zero : new Vector2(cam.Forward.X, cam.Forward.Y);
        Physics2D.Raycast(new Vector2(p.X, p.Y), direction, hits, RayLength);
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].Collider!.GameObject == centre!.GameObject) return true;
        return false;
    }

    public void ReleasedMouseUpdate()
    {
        if (!needToPutClothes)
        {
            releasedMouse = false;
            SetComeBackToCupboard();
            var cupboard = DressCupboard.instance;
            if (cupboard && placeToComeBack && cupboard!.IsOutOfView(placeToComeBack!.Transform.Position.Y)) needToPartialyReturn = true;
            return;
        }
        FlyOntoCharacter();
    }

    /// <summary>Leaves at full speed and eases out; a release right on the target lands at once.</summary>
    void FlyOntoCharacter()
    {
        returnTimer += Time.DeltaTime;
        var centre = characterCenterAcctual ? characterCenterAcctual!.Transform.Position : lastPositionOnHand;
        var target = new Vector3(centre.X, centre.Y, Transform.Position.Z);
        float d = Vector2.Distance(new Vector2(lastPositionOnHand.X, lastPositionOnHand.Y), new Vector2(target.X, target.Y));
        float s = 1f;
        if (d >= ShortestFlight)
        {
            float t = Mathf.Clamp01(returnTimer / d * returnMultiplyer * 0.5f + 0.5f);
            s = Mathf.Clamp01(2f * (3f * t * t - 2f * t * t * t) - 1f);
        }
        var start = lastPositionOnHand with { Z = target.Z };
        Transform.Position = start + (target - start) * s;
        Transform.LocalScale = Vectors.MoveTowards(Transform.LocalScale, onBodyScale, scaleSpeed);
        if (!Approach.IsAt(Transform.Position, target)) return;
        needToPutClothes = false;
        releasedMouse = false;
        var body = BodyClothes.instance;
        if (textureOnBody is null || !body) return;
        body!.Wear(this, needToTeleport2);
        if (spriteRenderer is not null) spriteRenderer.Sprite = null;
    }

    public void SetComeBackToCupboard()
    {
        needToComeBackToCupboard = true;
        if (DressCupboard.instance)
        {
            placeToComeBack = SelectPlaceToComeBack();
            if (placeToComeBack) Transform.SetParent(placeToComeBack!.Transform, true);
        }
        RestorePicture();
        if (touchObj) touchObj!.SetActive(false);
    }

    /// <summary>The first free hanger of this garment's type, taken at once; none when all are taken.</summary>
    public GameObject? SelectPlaceToComeBack()
    {
        var cupboard = DressCupboard.instance;
        if (!cupboard) return null;
        foreach (var place in cupboard!.placesForClothes)
        {
            var hanger = place ? place.GetComponent<PlaceInCupboard>() : null;
            if (hanger is null || hanger.clotheType != clotheType || hanger.isSomethingOnIt) continue;
            hanger.isSomethingOnIt = true;
            return hanger.placeToHang;
        }
        return null;
    }

    public void ComeBackToCupboard()
    {
        if (!placeToComeBack)
        {
            needToComeBackToCupboard = false;
            SetHangingSortingOrder();
            return;
        }
        var cupboard = DressCupboard.instance;
        if (needToPartialyReturn && cupboard && cupboard!.boundsOfCupboard)
        {
            var centre = cupboard.boundsOfCupboard!.Transform.Position with { Z = Transform.Position.Z };
            if (!Approach.Step(Transform, centre, comeBackSpeed / 1.5f)) return;
        }
        needToPartialyReturn = false;
        if (!Approach.Step(Transform, placeToComeBack!.Transform.Position, comeBackSpeed)) return;
        placeToComeBack = null;
        ShowShadows(true);
    }

    /// <summary>A garment replaced on the body jumps straight onto a free hanger of its type.</summary>
    public void SetTeleportToCupboard()
    {
        var place = DressCupboard.instance ? SelectPlaceToComeBack() : null;
        if (place)
        {
            Transform.SetParent(place!.Transform, true);
            Transform.Position = place.Transform.Position;
            // It left the body at the body's size: on its hanger it is the rail's size again.
            Transform.LocalScale = startScale;
            needToScaleUp = needToScaleDown = false;
            if (touchObj) touchObj!.SetActive(false);
        }
        RestorePicture();
        SetHangingSortingOrder();
        ShowShadows(true);
    }

    void RestorePicture()
    {
        if (spriteRenderer is not null && spriteRenderer.Sprite != imageOfClothe) spriteRenderer.Sprite = imageOfClothe;
    }

    // ---- a worn garment's own proxy ----------------------------------------------------------------

    public override void MouseDown(Vector3 inputPosition)
    {
        // Caught on its way onto the character, it is the finger's again: the flight would put it on from the hand.
        needToPutClothes = releasedMouse = false;
        BeginCarry();
        DressingPress.SendDyeBallAway();
        var doors = Doors.instance;
        if (doors && !doors!.isOpened)
        {
            doors.Open();
            doors.DriveIn();
        }
        if (Creator && BodyClothes.instance) BodyClothes.instance!.TakeOff(this);
        RestorePicture();
        SetInAirSortingOrder();
        SetScaleUp();
        PlayOneShot(pickUpDressSound);
    }

    public override void MouseDrag(Vector3 inputPosition) => PositionChange(inputPosition);

    public override void MouseUp(Vector3 inputPosition)
    {
        BeginFlight();
        SetScaleDown();
        ReleasedMouse(false);
    }

    /// <summary>The finger's world point plus the drag offsets, at <see cref="zOffset"/>, the garment whole on screen.</summary>
    public void PositionChange(Vector3 p) => PositionChange(p, zOffset);
}
