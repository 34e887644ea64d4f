/// <summary>
/// A plainer garment with the same journey: no order between garments, no reaction when taken off, no
/// catch-up (it sits on the finger at once), straight flights at a steady speed, the bank's pick-up sound
/// for every landing, a smile at the drop on the bin, and it vanishes into the bin at once.
/// </summary>
public class GirlWashingClothe : WashingClothe
{
    const float Crossfade = 0.2f;

    /// <summary>The garment's depth at start, kept while carried and on its flights.</summary>
    public float startZPosition;

    static AudioClip? BankBurp => SceneSounds.instance ? SceneSounds.instance!.burpSound : null;

    protected override void OnStarted()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        onGroundScale = Transform.LocalScale;
        startZPosition = Transform.Position.Z;
        var creator = CharacterCreator.instance;
        if (creator) TakeLooks(creator!);
    }

    protected override void OnFrame()
    {
        if (!firstPutting) PutClotheOnBody();
        Scale();
        if (needToComeToBody) ComeToBody();
        else if (needToComeToMashine) ComeToMashine();
        else if (needToComeToBin) ComeToBin();
        CheckSceneStates();
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        if (inBinNow) return;
        PlayOneShot(BankBurp);
        if (isDirty)
        {
            RemoveClotheOffBody();
            ApplyRemovedClotheMode();
        }
        else if (isWetNClean) ShowCleanInAir();
        LiftIfTouchable();
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        if (inBinNow || !Touchable) return;
        var cam = Camera.Main;
        if (cam is null) return;
        var point = cam.ScreenToWorldPoint(new Vector3(inputPosition.X, inputPosition.Y, 0f));
        Transform.Position = new Vector3(point.X, point.Y + yOffset, startZPosition);
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        if (inBinNow) return;
        if (isWetNClean && Bin is { } bin) bin.needToCloseLid = true;
        if (!Touchable) return;
        SetScaleDown();
        ReleasedMouse();
        if (!isWetNClean && washingMashineDoors) washingMashineDoors!.SetClose();
    }

    public override void ReleasedMouse()
    {
        bool wasClean = isWetNClean;
        base.ReleasedMouse();
        if (wasClean && inBinNow && CharacterAnimationManager.instance) CharacterAnimationManager.instance!.MakeSmile(Crossfade, true);
    }

    public override void SetComeToBin() => Going(bin: true);

    public override void ComeToBody()
    {
        if (!placeOnBody || !FlyStraight(placeOnBody!.Transform.Position)) return;
        needToComeToBody = false;
        PutClotheOnBody();
        PlayOneShot(BankBurp);
    }

    public override void ComeToMashine()
    {
        if (!placeInMashine || !FlyStraight(placeInMashine!.Transform.Position)) return;
        putDownInMashineSound = BankBurp;
        ArriveInMashine();
    }

    /// <summary>At most its speed a second toward the spot, at its own depth; true on arrival.</summary>
    bool FlyStraight(Vector3 spot)
    {
        var target = new Vector3(spot.X, spot.Y, startZPosition);
        Transform.Position = Vectors.MoveTowards(Transform.Position, target, speed * Time.DeltaTime);
        return EasedFlight.Arrived(Transform.Position, target);
    }

    public override void ComeToBin()
    {
        needToComeToBin = false;
        if (touchObj) touchObj!.SetActive(false);
        SetSprite(spriteRenderer, null);
        SetSortingOrder(spriteRenderer, inBinSortingOder);
        if (placeInBin) Transform.Position = placeInBin!.Transform.Position;
    }
}
