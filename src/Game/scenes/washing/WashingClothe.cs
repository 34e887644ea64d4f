using System.Collections;

/// <summary>
/// One of the character's garments. It starts worn (its picture on the body, its own sprite hidden);
/// picked up it shows dirty in the hand and the machine door opens; dropped on the machine it is counted
/// and flies in, dropped anywhere else it flies back onto the body. A garment that lies under another
/// cannot be taken before the other one is in the machine. After the spin-dry it is clean and touchable
/// again: dropped on the bin it rises over it and sinks in, anywhere else it flies back into the machine.
/// Its looks come from the character builder's tables for the chosen character.
/// </summary>
public class WashingClothe : CarriedClothe
{
    const float Crossfade = 0.2f;
    const float AmazedDelay = 0.5f;
    /// <summary>How far the garment rises above, then sinks below, its bin spot on the way in.</summary>
    const float BinRise = 4f, BinSink = 2f;
    const int GirlNumber = 2;

    public AudioClip? burpSound, putDownInBinSound, putDownInMashineSound, putDownOnBodySound;
    public GameObject? touchObj;
    public int inMashineSortingOrder;
    public int inAirSortingOrder = 200;
    public int inBinSortingOder;
    public bool top, secondTopForGirl, bottom, socks, boots;
    public Sprite? textureOnBody;
    public GameObject? placeOnBody;
    public GameObject? placeInBin;
    public GameObject? placeInMashine;
    public float distanceToBin = 5f;
    public bool isDirty = true;
    public bool isWetNClean;
    public Sprite? dirtyClotheImage, inMashineClotheImage, cleanClotheImage;
    public SpriteRenderer? spriteRenderer;
    public float inAirZOrder;
    public bool justForGirl;
    public Vector3 newPosition;
    public float speed = 0.3f;
    public bool needToComeToBody, needToComeToMashine, needToComeToBin;
    /// <summary>The point each character's garments fly back to, by character number − 1.</summary>
    public GameObject?[] characterCenterAcctual = [];
    public float toUpperBinTime = 0.3f, toLowerBinTime = 0.5f;
    public bool onBodyNow = true;
    public bool inMachineNow;
    public bool firstPutting;
    public bool needUpperClothe;
    public WashingClothe? upperClothe;
    public bool firstUpdate = true;
    public bool clotheAlreadyBecameWetNClean;
    /// <summary>Set at the drop on the bin: from then on the garment is the bin's and is counted no more.</summary>
    public bool inBinNow;
    public WashingMashineDoors? washingMashineDoors;

    protected readonly List<RaycastHit2D> hits = new(8);
    BoxCollider2D? touchBox;
    CircleCollider2D? touchCircle;

    GarmentPart Part => GarmentParts.Of(top, bottom, socks, boots);
    protected ClotheBin? Bin => placeInBin && placeInBin!.Transform.Parent is { } parent ? parent.GameObject.GetComponent<ClotheBin>() : null;
    /// <summary>An upper garment that is still about (the girl's extra ones are gone for the others) and not yet in the machine.</summary>
    bool HeldBack => needUpperClothe && upperClothe && !upperClothe!.inMachineNow;
    protected bool Touchable => isDirty || isWetNClean;

    protected override void OnStarted()
    {
        if (touchObj)
        {
            touchBox = touchObj!.GetComponent<BoxCollider2D>();
            touchCircle = touchObj.GetComponent<CircleCollider2D>();
        }
        var creator = CharacterCreator.instance;
        if (!creator) return;
        if (justForGirl && creator!.whichToCreate != GirlNumber)
        {
            Destroy(GameObject);
            return;
        }
        spriteRenderer = GetComponent<SpriteRenderer>();
        onGroundScale = Transform.LocalScale;
        TakeLooks(creator!);
    }

    protected void TakeLooks(CharacterCreator c)
    {
        switch (GarmentParts.Of(top, bottom, socks, boots))
        {
            case GarmentPart.TopNBottom or GarmentPart.Top:
                Looks(c.ForCharacter(c.topDirtyClotheT), c.ForCharacter(c.topDirtyClotheInAir), c.ForCharacter(c.topDirtyClotheInside), c.ForCharacter(c.topCleanClotheInAir));
                break;
            case GarmentPart.Bottom:
                Looks(c.ForCharacter(c.bottomDirtyClotheT), c.ForCharacter(c.bottomDirtyClotheInAir), c.ForCharacter(c.bottomDirtyClotheInside), c.ForCharacter(c.bottomCleanClotheInAir));
                break;
            case GarmentPart.Socks:
                Looks(c.ForCharacter(c.socksDirtyClotheT), c.ForCharacter(c.socksDirtyClotheInAir), c.ForCharacter(c.socksDirtyClotheInside), c.ForCharacter(c.socksCleanClotheInAir));
                break;
            case GarmentPart.Boots:
                Looks(c.ForCharacter(c.bootsDirtyClotheT), c.ForCharacter(c.bootsDirtyClotheInAir), c.ForCharacter(c.bootsDirtyClotheInside), c.ForCharacter(c.bootsCleanClotheInAir));
                break;
        }
        if (secondTopForGirl) Looks(First(c.topDirtyClotheT2), First(c.topDirtyClotheInAir2), First(c.topDirtyClotheInside2), First(c.topCleanClotheInAir2));
    }

    static Sprite? First(List<Sprite?> table) => table.Count > 0 ? table[0] : null;

    void Looks(Sprite? onBody, Sprite? dirty, Sprite? inMachine, Sprite? clean)
    {
        textureOnBody = onBody;
        dirtyClotheImage = dirty;
        inMashineClotheImage = inMachine;
        cleanClotheImage = clean;
    }

    protected override void OnFrame()
    {
        if (firstUpdate) TakeSoundDefaults();
        SwitchTouch(Touchable);
        if (!firstPutting) PutClotheOnBody();
        Scale();
        PositionScaleSmoothly();
        if (needToComeToBody) ComeToBody();
        else if (needToComeToMashine) ComeToMashine();
        CheckSceneStates();
        if (onBodyNow && needUpperClothe && upperClothe && !upperClothe!.onBodyNow) PutClotheOnBody();
    }

    void TakeSoundDefaults()
    {
        firstUpdate = false;
        var bank = SceneSounds.instance;
        if (!bank) return;
        burpSound ??= bank!.burpSound;
        putDownInBinSound ??= bank!.placeObject;
        putDownInMashineSound ??= bank!.placeObject;
        putDownOnBodySound ??= bank!.placeObject;
    }

    void SwitchTouch(bool on)
    {
        if (touchBox is not null && touchBox.Enabled != on) touchBox.Enabled = on;
        if (touchCircle is not null && touchCircle.Enabled != on) touchCircle.Enabled = on;
    }

    // ---- touch ---------------------------------------------------------------------------------
    public override void MouseDown(Vector3 inputPosition)
    {
        if (HeldBack || inBinNow) return;
        // Caught on its way back, it is the finger's: the flight would put it on the body from the hand.
        Going();
        PlayOneShot(burpSound);
        BeginCarry();
        if (isDirty)
        {
            RemoveClotheOffBody();
            StopRoutine(nameof(MakeAmazedAfter));
            StartRoutine(MakeAmazedAfter(AmazedDelay));
            ApplyRemovedClotheMode();
        }
        else if (isWetNClean) ShowCleanInAir();
        LiftIfTouchable();
    }

    /// <summary>A clean garment, picked up, shows its clean picture above the rest.</summary>
    protected void ShowCleanInAir()
    {
        SetSprite(spriteRenderer, cleanClotheImage);
        SetSortingOrder(spriteRenderer, inAirSortingOrder);
    }

    /// <summary>A touchable garment grows in the hand and opens the machine door; a clean one also opens the bin's lid.</summary>
    protected void LiftIfTouchable()
    {
        if (!Touchable) return;
        SetScaleUp();
        if (washingMashineDoors) washingMashineDoors!.SetOpen();
        if (isWetNClean && Bin is { } bin) bin.needToOpenLid = true;
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        if (HeldBack || inBinNow || !Touchable) return;
        PositionChange(inputPosition, inAirZOrder);
        if (washingMashineDoors) washingMashineDoors!.SetOpen();
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        if (HeldBack || inBinNow) return;
        PlayOneShot(putDownOnBodySound);
        BeginFlight();
        if (isWetNClean && Bin is { } bin) bin.needToCloseLid = true;
        if (!Touchable) return;
        SetScaleDown();
        ReleasedMouse();
        if (isWetNClean) return;
        if (isDirty && washingMashineDoors) washingMashineDoors!.SetClose();
    }

    /// <summary>A dirty garment looks for the machine, a clean one for its bin spot.</summary>
    public virtual void ReleasedMouse()
    {
        DropRay.Cast(Transform.Position, hits);
        if (isDirty)
        {
            var machine = placeInMashine && placeInMashine!.Transform.Parent is { } parent ? parent.GameObject : null;
            if (DropRay.Hit(hits, machine))
            {
                SetComeToMashine();
                if (WashingM.instance) WashingM.instance!.PlaceClotheInside();
            }
            else SetComeToBody();
            return;
        }
        if (DropRay.Hit(hits, placeInBin))
        {
            inBinNow = true;
            SetComeToBin();
            if (ClotheBin.instance) ClotheBin.instance!.howManyInside++;
        }
        else Going(mashine: true);
    }

    // ---- flights -------------------------------------------------------------------------------
    public void SetComeToBody() => Going(body: true);

    public void SetComeToMashine()
    {
        Going(mashine: true);
        isDirty = false;
    }

    protected void Going(bool body = false, bool mashine = false, bool bin = false)
    {
        needToComeToBody = body;
        needToComeToMashine = mashine;
        needToComeToBin = bin;
    }

    public virtual void ComeToBody()
    {
        var centre = CentreForCharacter();
        if (centre is null) return;
        var p = centre.Transform.Position;
        if (!FlyTowards(new Vector3(p.X, p.Y, inAirZOrder))) return;
        needToComeToBody = false;
        PutClotheOnBody();
    }

    protected GameObject? CentreForCharacter()
    {
        var creator = CharacterCreator.instance;
        int i = creator ? creator!.whichToCreate - 1 : 0;
        return i >= 0 && i < characterCenterAcctual.Length && characterCenterAcctual[i] ? characterCenterAcctual[i] : null;
    }

    public virtual void ComeToMashine()
    {
        if (!placeInMashine) return;
        var spot = placeInMashine!.Transform;
        if (FlyTowards(new Vector3(spot.Position.X, spot.Position.Y, inAirZOrder))) ArriveInMashine();
    }

    /// <summary>Lies in the drum with its in-machine look; the door shuts behind a garment that is neither dirty nor clean.</summary>
    protected void ArriveInMashine()
    {
        var spot = placeInMashine!.Transform;
        needToComeToMashine = false;
        inMachineNow = true;
        SetSprite(spriteRenderer, inMashineClotheImage);
        SetSortingOrder(spriteRenderer, inMashineSortingOrder);
        Transform.SetParent(spot, true);
        Transform.Position = Transform.Position with { Z = spot.Position.Z };
        // The picture left the body at the pick-up; taking it off again would blank a garment that shows there now.
        if (onBodyNow) RemoveClotheOffBody();
        PlayOneShot(putDownInMashineSound);
        if (!Touchable && washingMashineDoors) washingMashineDoors!.SetClose();
    }

    public virtual void ComeToBin() { }

    /// <summary>Up over the bin, then down into it; untouchable at the top, gone with the bin sound at the end.</summary>
    public virtual void SetComeToBin()
    {
        Going(bin: true);
        if (!placeInBin) return;
        var p = placeInBin!.Transform.Position;
        Tween.Move(GameObject, new Vector3(p.X, p.Y + BinRise, p.Z), toUpperBinTime, Ease.OutSine);
        Tween.Move(GameObject, new Vector3(p.X, p.Y - BinSink, p.Z), toLowerBinTime, Ease.OutSine, toUpperBinTime);
        StartRoutine(BeetweenMovementAction(toUpperBinTime));
        StartRoutine(AfterMovementAction(toUpperBinTime + toLowerBinTime));
    }

    public IEnumerator BeetweenMovementAction(float time)
    {
        yield return new WaitForSeconds(time);
        if (touchObj) touchObj!.SetActive(false);
        SetSortingOrder(spriteRenderer, inBinSortingOder);
        needToComeToBin = false;
    }

    public IEnumerator AfterMovementAction(float time)
    {
        yield return new WaitForSeconds(time);
        SetSprite(spriteRenderer, null);
        PlayOneShot(putDownInBinSound);
    }

    // ---- body ----------------------------------------------------------------------------------
    public void PutClotheOnBody()
    {
        var body = BodyClothesWashing.instance;
        if (textureOnBody is null || !body) return;
        onBodyNow = true;
        body!.PutOn(Part, textureOnBody, GameObject, false);
        SetSprite(spriteRenderer, null);
        firstPutting = true;
    }

    public void RemoveClotheOffBody()
    {
        var body = BodyClothesWashing.instance;
        if (!CharacterCreator.instance || !body) return;
        onBodyNow = false;
        body!.TakeOff(Part, false);
    }

    public void ApplyRemovedClotheMode()
    {
        SetSprite(spriteRenderer, dirtyClotheImage);
        SetSortingOrder(spriteRenderer, inAirSortingOrder);
    }

    public void CheckSceneStates()
    {
        if (clotheAlreadyBecameWetNClean) return;
        var states = WashingSceneStates.instance;
        if (!states || !states!.mashineDried) return;
        isWetNClean = true;
        clotheAlreadyBecameWetNClean = true;
    }

    public IEnumerator MakeAmazedAfter(float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        var emotions = CharacterAnimationManager.instance;
        if (emotions && !emotions!.IsAmazed()) emotions.MakeAmazed(Crossfade, true);
    }
}
