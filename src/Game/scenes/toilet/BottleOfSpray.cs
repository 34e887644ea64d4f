/// <summary>
/// An air-freshener bottle on the shelf. While held it sprays from its nozzle, hisses on the effects
/// channel and the character sniffs; spraying after the toilet was used adds to the main bottle's time,
/// and once that time is reached and no finger holds anything the spray goal is met (with a smile when the
/// character is still sniffing). Dropped, it falls where it is let go, through the shelf while it overlaps
/// it, beside the other bottle or a sheet rather than onto it, and never into the sink zone.
/// </summary>
public class BottleOfSpray : Gravity2DObject
{
    public AudioClip? aerosolSound;
    public Vector3 initialColliderRotation;
    public GameObject? shelfCollider;
    public bool mainSpray;
    public BottleOfSpray? mainSprayBottle;
    /// <summary>Seconds of spraying needed.</summary>
    public float toSprayTime = 2f;
    public float toSprayTimer;
    public bool smiledAlready;
    public BottleOfSpray[] otherBottles = [];
    public GameObject? rotateColliderObject;
    public GameObject? collider1;
    public GameObject? collider2;
    public float yToRotateCollider;
    public float yToChange;
    public int onShelfSortingOrder = -1;
    public GameObject? spray;
    public GameObject? sprayBig;
    public GameObject? sprayParticlesTemplate;
    public GameObject? sprayParticlesTemplateBig;
    public GameObject? sprayEntry;
    public Vector3 sprayRotation;
    public Quaternion sprayRotationQ = Quaternion.Identity;
    public int spraySortingOrder;
    public GameObject? sinkCenterObj;
    public float sinkDiameter = 3f;
    public RoomBorders? roomBorders;
    public GameObject? shelf;
    public bool inAirOnCollisionIgnore;
    /// <summary>The roll whose sheets, let go about the room, the bottle comes down beside rather than on.</summary>
    public ToiletPaperRoll? paperRoll;

    protected override void OnStarted()
    {
        base.OnStarted();
        SoundCheck.Present(aerosolSound);
        sprayRotationQ = Quat.Euler(sprayRotation.X, sprayRotation.Y, sprayRotation.Z);
        if (rotateColliderObject) initialColliderRotation = Quat.ToEuler(rotateColliderObject!.Transform.Rotation);
    }

    /// <summary>Coming back to the toilet room finds the bottle at home.</summary>
    public override void OnEnableAction()
    {
        base.OnEnableAction();
        PassThrough(false);
        Transform.Position = startPosition;
        Transform.Rotation = startRotation;
    }

    protected override void OnContactBegin(Contact collision)
    {
        base.OnContactBegin(collision);
        if (shelfCollider && collision.OtherObject == shelfCollider && spriteRenderer) spriteRenderer!.SortingOrder = onShelfSortingOrder;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        float y = Transform.Position.Y;
        if (rotateColliderObject)
            rotateColliderObject!.Transform.EulerAngles = y > yToRotateCollider ? Transform.EulerAngles + initialColliderRotation : Transform.EulerAngles;
        if (spriteRenderer && spriteRenderer!.SortingOrder == onShelfSortingOrder && y < yToChange) spriteRenderer.SortingOrder = inAirSortingOrder;
        bool smileNow = false;
        if (mainSpray && !ScenePeers.FingerHolds && toSprayTimer >= toSprayTime && ScenePeers.Progress is { } progress)
        {
            progress.spray = true;
            if (ScenePeers.Emotions is not null && !smiledAlready) smiledAlready = smileNow = true;
        }
        if (inAirOnCollisionIgnore) inAirOnCollisionIgnore = LayerByShelf();
        if (ScenePeers.Emotions is { } emotions && emotions.IsSmelling() && !IsInUseAnyBottles())
        {
            if (smileNow) emotions.MakeSmile(0.2f, true);
            else if (!emotions.IsThanking()) emotions.MakeIdle(0.2f, true);
        }
    }

    /// <summary>Over the shelf the bottle and its colliders keep the in-air layer, so it falls through; true while it overlaps.</summary>
    bool LayerByShelf()
    {
        bool over = SinkZone.Overlaps(GameObject, shelf);
        int layer = over ? inAirLayerNumber : onGroundLayerNumber;
        ChangeLayer(GameObject, layer);
        if (collider1) ChangeLayer(collider1!, layer);
        if (collider2) ChangeLayer(collider2!, layer);
        if (rotateColliderObject) ChangeLayer(rotateColliderObject!, layer);
        return over;
    }

    public bool IsInUseAnyBottles()
    {
        if (isDraggingNow) return true;
        for (int i = 0; i < otherBottles.Length; i++)
            if (otherBottles[i] && otherBottles[i].isDraggingNow) return true;
        return false;
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        ChangeLayer(GameObject, inAirLayerNumber);
        if (collider1) ChangeLayer(collider1!, inAirLayerNumber);
        if (collider2) ChangeLayer(collider2!, inAirLayerNumber);
        if (rotateColliderObject) ChangeLayer(rotateColliderObject!, inAirLayerNumber);
        PassThrough(true);
        spray = Spray(sprayParticlesTemplate);
        sprayBig = Spray(sprayParticlesTemplateBig);
        if (ScenePeers.Emotions is { } emotions && (emotions.IsLeanForward() || emotions.IsPointingToAssLOOP()
            || emotions.IsPointingToToiletLOOP() || emotions.IsLaughtingLOOP() || emotions.IsLeanBackwards()))
            emotions.MakeLeanBackwards(0.2f, true);
    }

    GameObject? Spray(GameObject? template)
    {
        if (!template) return null;
        var at = sprayEntry ? sprayEntry!.Transform.Position : Transform.Position;
        var cloud = Instantiate(template!, at, sprayRotationQ, Transform);
        if (cloud.GetComponent<ParticleRenderer>() is { } renderer) renderer.SortingOrder = spraySortingOrder;
        return cloud;
    }

    public override void PositionChange(Vector3 inputPosition)
    {
        if (!FingerWorldPoint(inputPosition)) return;
        HeldRange(out var low, out var high);
        var kept = SinkZone.PushOutWithin(tmpPosition, sinkCenterObj, sinkDiameter, roomBorders, Transform.Position.Z, low, high);
        SetPositionChangeSmooth(tmpPosition = ClearOfCornerButtons(kept));
    }

    public Vector3 OnSinkZone(Vector3 p) => SinkZone.PushOut(p, sinkCenterObj, sinkDiameter, roomBorders, Transform.Position.Z);

    public override void MouseDrag(Vector3 inputPosition)
    {
        base.MouseDrag(inputPosition);
        if (ScenePeers.ToiletUsed && mainSprayBottle) mainSprayBottle!.toSprayTimer += Time.DeltaTime;
        if (aerosolSound is not null && ScenePeers.Player is { } player && player.sfxPlayer.Clip != aerosolSound)
        {
            player.PlaySfx(aerosolSound, 0f);
            player.sfxPlayer.Loop = true;
        }
        if (ScenePeers.Emotions is { } emotions && !emotions.IsAngry() && !emotions.IsShittingLOOP()) emotions.MakeSmell(0.2f, true);
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        FallBesideOthers();
        PassThrough(false);
        base.MouseUp(inputPosition);
        inAirOnCollisionIgnore = LayerByShelf();
        FadeOut(spray);
        FadeOut(sprayBig);
        if (aerosolSound is not null && ScenePeers.Player is { } player && player.sfxPlayer.Clip == aerosolSound)
        {
            player.StopPlayingSfx();
            player.sfxPlayer.Loop = false;
        }
        if (ScenePeers.Emotions is { } emotions && emotions.IsSmelling()) emotions.MakeIdle(0.2f, true);
    }

    /// <summary>
    /// A bottle in the finger shoves nothing: held, it passes through the other bottle and the sheets instead of pushing
    /// them off the shelf. Let go, it is solid again before it is stood on the ground, which measures its base.
    /// </summary>
    void PassThrough(bool held)
    {
        if (GetComponent<BoxCollider2D>() is { } box) box.IsTrigger = held;
    }

    /// <summary>Let go over the other bottle or a paper sheet, it would stand on it, and let go into one, shove it: it falls beside it instead.</summary>
    void FallBesideOthers()
    {
        if (GetComponent<BoxCollider2D>() is not { } own) return;
        var mine = RestingBeside.AtRest(own, Transform, onGroundScale);
        for (int i = 0; i < otherBottles.Length; i++) MoveBeside(otherBottles[i], ref mine);
        if (!paperRoll) return;
        var sheets = paperRoll!.paperSheetList;
        for (int i = 0; i < sheets.Count; i++)
            if (sheets[i]) MoveBeside(sheets[i].GetComponent<SheetOfPaper>(), ref mine);
    }

    void MoveBeside(MovableObject2D? other, ref Bounds mine)
    {
        // Held, it passed through the others; solid again, one it was let go into would be shoved away.
        float shift = RestingBeside.ShiftBeside(other, GameObject, ref mine, roomBorders, shelf, solid: true);
        if (shift != 0f) Transform.Position = OnSinkZone(Transform.Position + new Vector3(shift, 0f, 0f));
    }

    /// <summary>The cloud stops coming and goes once its last particles have lived out.</summary>
    static void FadeOut(GameObject? cloud)
    {
        if (!cloud || cloud!.GetComponent<ParticleEmitter>() is not { } emitter) return;
        emitter.Looping = false;
        emitter.EmissionEnabled = false;
        Destroy(cloud, emitter.StartLifetime.Max);
    }
}
