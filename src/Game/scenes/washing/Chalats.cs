using System.Collections;

/// <summary>
/// The bathrobe that ends the washing scene. It fades in on its hanger once the clean laundry is in the
/// bin; dropped on the character it flies onto the body and is worn (its picture on the top renderer as a
/// one-piece), and half a second later the character thanks and the robe goal is met. Taken off again it
/// goes back to the hanger when dropped there, and back onto the body anywhere else.
/// </summary>
public class Chalats : CarriedClothe
{
    const float Crossfade = 0.2f;
    const float ReactionDelay = 0.5f;
    /// <summary>World units of the drop ray.</summary>
    const float DropRayLength = 10f;

    public AudioClip? burpSound, putDownSound;
    public GameObject? shadowObj;
    public int onWallSortingOrder;
    public int inAirSortingOrder = 200;
    public bool top, bottom, socks, boots;
    public Sprite? textureOnBody;
    public bool onHanging = true, onBody;
    public SpriteRenderer? spriteRenderer;
    public Sprite? imageOfClothe;
    public float startZPosition;
    public bool appeared;
    public GameObject? hangingPlace;
    public bool needToComeBackToHanging, needToComeBackToBody;
    public GameObject? bodyPlace;
    public bool needToAppear;
    /// <summary>Seconds of the fade-in.</summary>
    public float timeToAppear = 2f;
    public float timerToAppear;
    public SpriteRenderer? hangingFront, hangingBack;
    public GameObject? touchObj;
    public BoxCollider2D? touchBoxCollider;
    public Vector2 onHangingSize, onHangingCenter;
    public Vector2 onBodySize, onBodyCenter;
    public float comeBackSpeed = 0.8f;
    public Vector3 newPosition;
    public GameObject? characterCenterAcctual;
    public bool onMouseDownPressed;
    /// <summary>A finger holds the robe.</summary>
    public bool held;

    readonly List<RaycastHit2D> hits = new(8);
    SpriteRenderer? shadowRenderer;

    GarmentPart Part => GarmentParts.Of(top, bottom, socks, boots);

    /// <summary>Worn, or let go over the character and on its way there: the character is about to be warm.</summary>
    public bool IsOnOrComingToBody => onBody && !held;

    protected override void OnStarted()
    {
        var bank = SceneSounds.instance;
        if (bank)
        {
            burpSound ??= bank!.burpSound;
            putDownSound ??= bank!.placeObject;
        }
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (spriteRenderer is not null)
        {
            imageOfClothe = spriteRenderer.Sprite;
            onWallSortingOrder = spriteRenderer.SortingOrder;
        }
        shadowRenderer = shadowObj ? shadowObj!.GetComponent<SpriteRenderer>() : null;
        onGroundScale = Transform.LocalScale;
        startZPosition = Transform.Position.Z;
        touchBoxCollider = touchObj ? touchObj!.GetComponent<BoxCollider2D>() : null;
        if (touchBoxCollider is not null)
        {
            onHangingSize = touchBoxCollider.Size;
            onHangingCenter = touchBoxCollider.Offset;
        }
    }

    protected override void OnFrame()
    {
        Scale();
        PositionScaleSmoothly();
        if (needToComeBackToHanging) ComeBackToHanging();
        else if (needToComeBackToBody) ComeBackToBody();
        FadeIn();
        ChangeTouchCollider();
    }

    void FadeIn()
    {
        var states = WashingSceneStates.instance;
        if (states && states!.allClothesInBin && !appeared) needToAppear = true;
        if (needToAppear)
        {
            timerToAppear += Time.DeltaTime;
            if (timerToAppear <= timeToAppear) SetAlpha(Mathf.Clamp01(timerToAppear / timeToAppear));
            else
            {
                needToAppear = false;
                appeared = true;
            }
        }
        if (appeared) SetAlpha(1f);
    }

    void SetAlpha(float alpha)
    {
        Fade(spriteRenderer, alpha);
        Fade(shadowRenderer, alpha);
        Fade(hangingFront, alpha);
        Fade(hangingBack, alpha);
    }

    static void Fade(SpriteRenderer? renderer, float alpha)
    {
        if (renderer is not null && renderer.Color.A != alpha) renderer.Color = renderer.Color with { A = alpha };
    }

    public void ChangeTouchCollider()
    {
        if (touchBoxCollider is null) return;
        var size = onBody ? onBodySize : onHangingSize;
        if (Vector2.DistanceSquared(touchBoxCollider.Size, size) < 1e-10f) return;
        touchBoxCollider.Size = size;
        touchBoxCollider.Offset = onBody ? onBodyCenter : onHangingCenter;
    }

    // ---- touch ---------------------------------------------------------------------------------
    public override void MouseDown(Vector3 inputPosition)
    {
        if (!appeared) return;
        onMouseDownPressed = true;
        held = true;
        // Caught on its way home, it is the finger's: the flight would hang it up or put it on from the hand.
        needToComeBackToHanging = needToComeBackToBody = false;
        BeginCarry();
        // A pending thank-you belongs to the drop that started it; the robe is leaving the body again.
        StopRoutine(nameof(MakeThankOrSmileAfter));
        if (onBody)
        {
            if (WashingSceneStates.instance) WashingSceneStates.instance!.childInChalat = false;
            RemoveClotheOffBody();
        }
        if (onHanging && shadowObj) shadowObj!.SetActive(false);
        SetSprite(spriteRenderer, imageOfClothe);
        SetSortingOrder(spriteRenderer, inAirSortingOrder);
        SetScaleUp();
        PlayOneShot(burpSound);
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        if (!appeared || !onMouseDownPressed) return;
        PositionChange(inputPosition, startZPosition);
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        if (!appeared) return;
        held = false;
        BeginFlight();
        SetScaleDown();
        ReleasedMouse();
    }

    /// <summary>
    /// Worn, it goes home only when dropped on the hanger, else back onto the body; hanging, it goes onto the
    /// body only when dropped on the character. Every way onto the body ends in the same reaction and goal.
    /// </summary>
    public void ReleasedMouse()
    {
        DropRay.Cast(Transform.Position, hits, DropRayLength);
        PlayOneShot(putDownSound);
        var creator = CharacterCreator.instance;
        if (onBody)
        {
            if (creator && DropRay.Hit(hits, hangingPlace))
            {
                needToComeBackToHanging = true;
                onHanging = true;
                onBody = false;
                return;
            }
            needToComeBackToBody = true;
            ReactAfterDrop();
            return;
        }
        if (creator && creator!.characterCenter && DropRay.Hit(hits, creator.characterCenter!.GameObject))
        {
            needToComeBackToBody = true;
            onHanging = false;
            onBody = true;
            if (BodyClothesWashing.instance) BodyClothesWashing.instance!.StopFreezing();
            else if (CharacterAnimationManager.instance) CharacterAnimationManager.instance!.MakeIdle(Crossfade, true);
            ReactAfterDrop();
            return;
        }
        needToComeBackToHanging = true;
    }

    void ReactAfterDrop()
    {
        StopRoutine(nameof(MakeThankOrSmileAfter));
        StartRoutine(MakeThankOrSmileAfter(ReactionDelay));
    }

    public void ComeBackToHanging()
    {
        if (!hangingPlace || !FlyTowards(hangingPlace!.Transform.Position)) return;
        needToComeBackToHanging = false;
        // Worn, the robe hung on the body anchor; on the hook it must stop following the character.
        Transform.SetParent(hangingPlace.Transform, true);
        if (shadowObj) shadowObj!.SetActive(true);
        SetSortingOrder(spriteRenderer, onWallSortingOrder);
        PlayOneShot(putDownSound);
    }

    public void ComeBackToBody()
    {
        if (!characterCenterAcctual) return;
        var p = characterCenterAcctual!.Transform.Position;
        if (!FlyTowards(new Vector3(p.X, p.Y, startZPosition))) return;
        needToComeBackToBody = false;
        PutClotheOnBody();
    }

    public void PutClotheOnBody()
    {
        var body = BodyClothesWashing.instance;
        if (textureOnBody is null || !body) return;
        body!.PutOn(Part, textureOnBody, GameObject, true);
        SetSprite(spriteRenderer, null);
    }

    public void RemoveClotheOffBody()
    {
        var body = BodyClothesWashing.instance;
        if (!CharacterCreator.instance || !body) return;
        body!.TakeOff(Part, false);
    }

    public void SetTeleportToHanging()
    {
        if (hangingPlace)
        {
            Transform.SetParent(hangingPlace!.Transform, true);
            Transform.Position = hangingPlace.Transform.Position;
        }
        SetSprite(spriteRenderer, imageOfClothe);
        SetSortingOrder(spriteRenderer, onWallSortingOrder);
        if (shadowObj) shadowObj!.SetActive(true);
        onHanging = true;
        onBody = false;
    }

    public void SetComeBackToHanging() => needToComeBackToHanging = true;

    public void SetComeBackToBody() => needToComeBackToBody = true;

    public void SetToAppear() => needToAppear = true;

    /// <summary>
    /// The reaction to the robe arriving on the body: it waits for the flight to end, and counts only if the
    /// robe is still worn then; a robe that was taken off meanwhile cancelled it at the pick-up.
    /// </summary>
    public IEnumerator MakeThankOrSmileAfter(float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        while (needToComeBackToBody) yield return null;
        var states = WashingSceneStates.instance;
        if (!IsOnOrComingToBody || !states) yield break;
        var emotions = CharacterAnimationManager.instance;
        if (emotions)
        {
            if (states!.childInChalat) emotions!.MakeSmile(Crossfade, true);
            else emotions!.MakeThank(Crossfade, true);
        }
        states!.childInChalat = true;
    }
}
