/// <summary>
/// What the character wears in the washing scene. A worn garment shows as a picture on one of the
/// character's garment renderers (top, bottom, socks, boots; socks and boots on both feet) while the
/// garment's own object waits on a body anchor; a one-piece (the robe) shows on the top renderer alone and
/// counts as top and bottom. Once the clean laundry is in the bin and the robe is not on, the undressed
/// character shivers after a while; it stops when the robe is put on.
/// </summary>
public class BodyClothesWashing : AdvancedComponent
{
    const float Crossfade = 0.2f;
    const string LeftSuffix = "_L", RightSuffix = "_R";

    public static BodyClothesWashing? instance;

    /// <summary>The picture of "no garment"; without one the renderer is simply switched off.</summary>
    public Sprite? transparentTex;
    public bool top, topNBottom;
    public GameObject? topObj;
    public GameObject? topClotheParentPlace;
    public bool top2;
    public GameObject? topObj2, topClotheParentPlace2;
    public bool bottom;
    public GameObject? bottomObj, bottomClotheParentPlace;
    public bool socks;
    public GameObject? socksObj, socksClotheParentPlace;
    public bool boots;
    public GameObject? bootsObj, bootsClotheParentPlace;
    /// <summary>Seconds without the robe, once the laundry is in the bin, before the character shivers.</summary>
    public float timeToFreeze = 3f;
    public float timerToFreeze;
    public bool isFreezingNow;
    public bool lastFrameWithChalat;
    /// <summary>The robe: while it is on or on its way to the body the character does not shiver.</summary>
    public Chalats? robe;

    SpriteRenderer? socksTwin, bootsTwin;

    static CharacterCreator? Creator => CharacterCreator.instance;

    protected override void OnStarted()
    {
        InstanceStart(ref instance);
        if (!Creator) return;
        socksTwin = TwinOf(Creator!.socks);
        bootsTwin = TwinOf(Creator.boots);
    }

    protected override void OnDestroyed() => InstanceStop(ref instance);

    protected override void OnFrame() => FreezingAnimationHandler();

    /// <summary>The right foot's piece of a left-foot garment renderer, found once by its name.</summary>
    static SpriteRenderer? TwinOf(GameObject? left)
    {
        if (!left || !left!.Name.EndsWith(LeftSuffix, StringComparison.Ordinal) || !Creator!.character) return null;
        var name = left.Name[..^LeftSuffix.Length] + RightSuffix;
        return Creator.character!.Transform.FindDeep(name)?.GameObject.GetComponent<SpriteRenderer>();
    }

    /// <summary>Takes off what the part shows, then shows the garment there.</summary>
    public void PutOn(GarmentPart part, Sprite? textureOnBody, GameObject dressObj, bool isForChalats)
    {
        TakeOff(part, isForChalats);
        switch (part)
        {
            case GarmentPart.TopNBottom: PutTopNBottom(textureOnBody, dressObj); break;
            case GarmentPart.Top: PutTop(textureOnBody, dressObj); break;
            case GarmentPart.Bottom: PutBottom(textureOnBody, dressObj); break;
            case GarmentPart.Socks: PutSocks(textureOnBody, dressObj); break;
            case GarmentPart.Boots: PutBoots(textureOnBody, dressObj); break;
        }
    }

    public void TakeOff(GarmentPart part, bool isForChalats)
    {
        switch (part)
        {
            case GarmentPart.TopNBottom: RemoveTopNBottom(isForChalats); break;
            case GarmentPart.Top: RemoveTop(isForChalats); break;
            case GarmentPart.Bottom: RemoveBottom(); break;
            case GarmentPart.Socks: RemoveSocks(); break;
            case GarmentPart.Boots: RemoveBoots(); break;
        }
    }

    // ---- put on --------------------------------------------------------------------------------
    public void PutTop(Sprite? textureOnBody, GameObject dressObj)
    {
        top = true;
        topNBottom = false;
        if (Creator) topObj = Dress(Creator!.top, null, textureOnBody, dressObj, topClotheParentPlace);
    }

    public void PutTopNBottom(Sprite? textureOnBody, GameObject dressObj)
    {
        top = topNBottom = bottom = true;
        if (Creator) topObj = Dress(Creator!.top, null, textureOnBody, dressObj, topClotheParentPlace);
    }

    public void PutBottom(Sprite? textureOnBody, GameObject dressObj)
    {
        bottom = true;
        if (Creator) bottomObj = Dress(Creator!.bottom, null, textureOnBody, dressObj, bottomClotheParentPlace);
    }

    public void PutSocks(Sprite? textureOnBody, GameObject dressObj)
    {
        socks = true;
        if (Creator) socksObj = Dress(Creator!.socks, socksTwin, textureOnBody, dressObj, socksClotheParentPlace);
    }

    public void PutBoots(Sprite? textureOnBody, GameObject dressObj)
    {
        boots = true;
        if (Creator) bootsObj = Dress(Creator!.boots, bootsTwin, textureOnBody, dressObj, bootsClotheParentPlace);
    }

    /// <summary>Shows the garment on the body and parks its object on the anchor, at the anchor's x and y and its own depth.</summary>
    static GameObject Dress(GameObject? part, SpriteRenderer? twin, Sprite? picture, GameObject dressObj, GameObject? anchor)
    {
        var renderer = part ? part!.GetComponent<SpriteRenderer>() : null;
        if (renderer is not null)
        {
            renderer.Sprite = picture;
            renderer.Enabled = picture is not null;
        }
        if (twin is not null) twin.Enabled = picture is not null;
        if (anchor)
        {
            dressObj.Transform.SetParent(anchor!.Transform, true);
            var at = anchor.Transform.Position;
            dressObj.Transform.Position = new Vector3(at.X, at.Y, dressObj.Transform.Position.Z);
        }
        var garment = dressObj.GetComponent<WashingClothe>();
        if (garment is not null && garment.touchObj) garment.touchObj!.SetActive(true);
        return dressObj;
    }

    // ---- take off ------------------------------------------------------------------------------
    public void RemoveTop(bool isForChalats)
    {
        if (!top && !topNBottom) return;
        if (topNBottom) bottom = false;
        top = topNBottom = false;
        ForgetRobe(isForChalats);
        Undress(Creator ? Creator!.top : null, null);
    }

    public void RemoveTopNBottom(bool isForChalats)
    {
        if (topNBottom)
        {
            top = topNBottom = bottom = false;
            ForgetRobe(isForChalats);
            Undress(Creator ? Creator!.top : null, null);
            return;
        }
        if (top)
        {
            top = false;
            ForgetRobe(isForChalats);
            Undress(Creator ? Creator!.top : null, null);
        }
        if (!bottom) return;
        bottom = false;
        Undress(Creator ? Creator!.bottom : null, null);
    }

    /// <summary>A worn one-piece shows on the top renderer, so taking off the bottom takes all of it.</summary>
    public void RemoveBottom()
    {
        if (topNBottom)
        {
            top = topNBottom = bottom = false;
            Undress(Creator ? Creator!.top : null, null);
        }
        else if (bottom)
        {
            bottom = false;
            Undress(Creator ? Creator!.bottom : null, null);
        }
    }

    public void RemoveSocks()
    {
        if (!socks) return;
        socks = false;
        Undress(Creator ? Creator!.socks : null, socksTwin);
    }

    public void RemoveBoots()
    {
        if (!boots) return;
        boots = false;
        Undress(Creator ? Creator!.boots : null, bootsTwin);
    }

    void Undress(GameObject? part, SpriteRenderer? twin)
    {
        var renderer = part ? part!.GetComponent<SpriteRenderer>() : null;
        if (renderer is not null)
        {
            renderer.Sprite = transparentTex;
            renderer.Enabled = transparentTex is not null;
        }
        if (twin is not null) twin.Enabled = transparentTex is not null;
    }

    /// <summary>A garment taken off over the robe sends the robe home to its hanger.</summary>
    void ForgetRobe(bool isForChalats)
    {
        if (!isForChalats || !topObj) return;
        var worn = topObj!.GetComponent<Chalats>();
        if (worn is null) return;
        worn.SetTeleportToHanging();
        topObj = null;
    }

    // ---- shiver --------------------------------------------------------------------------------
    /// <summary>
    /// The character shivers once the laundry is in the bin and it has stood without the robe for a while,
    /// but never while the robe is on or on its way there, so the robe's thank-you is not cut short.
    /// </summary>
    public void FreezingAnimationHandler()
    {
        var emotions = CharacterAnimationManager.instance;
        var states = WashingSceneStates.instance;
        if (!emotions || !states) return;
        bool robeComing = robe && robe!.IsOnOrComingToBody;
        if (states!.allClothesInBin && !states.childInChalat && !robeComing)
        {
            timerToFreeze += Time.DeltaTime;
            if (timerToFreeze >= timeToFreeze && !isFreezingNow && !emotions!.IsSmiling() && !emotions.IsThanking())
            {
                emotions.MakeShakingLOOP(Crossfade, true);
                isFreezingNow = true;
            }
        }
        if (isFreezingNow && (states.childInChalat || robeComing)) StopFreezing();
    }

    /// <summary>Ends the shiver; only a character still shaking goes back to idle.</summary>
    public void StopFreezing()
    {
        isFreezingNow = false;
        var emotions = CharacterAnimationManager.instance;
        if (emotions && emotions!.IsShakingLOOP()) emotions.MakeIdle(Crossfade, true);
    }

    public void CheckSceneStates()
    {
        var states = WashingSceneStates.instance;
        if (!states) return;
        lastFrameWithChalat = states!.childInChalat;
        if (!states.allClothesInBin) return;
        if (topNBottom) states.childInChalat = true;
        else if (states.childInChalat)
        {
            states.childInChalat = false;
            timerToFreeze = 0f;
        }
    }
}
