using System.Collections;

/// <summary>
/// The bath sponge. Holding it raises the feet; rubbing a dirty foot fades its dirt, lathers the sponge
/// and makes the character laugh. Once both feet are clean and the sponge is let go, the character thanks
/// and the feet goal is met.
/// </summary>
public class BathSponge : Returnable2DObject
{
    /// <summary>Seconds without a counted wipe before the laugh ends.</summary>
    const float LaughFadeTime = 1.5f;
    const float LaughStopDelay = 0.3f;
    const float Crossfade = 0.2f;

    public GameObject? spongeAnimationObj;
    public GameObject? entryObj;
    public ParticleEmitter? brushingParticleEffect;
    public bool needToShowMousse;
    public List<GameObject> dirtyFootPlaces = new();
    public List<GameObject> areasForMousse = new();
    public Vector3 lastPosition;
    public bool needToLaught;
    public float timerOfLaugh;
    public bool needToActivateMousse;

    static CharacterAnimationManager? Emotions => CharacterAnimationManager.instance;

    protected override void OnStarted()
    {
        base.OnStarted();
        Emit(false);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var states = BathStates.instance!;
        if (!states.legsClean && CheckIfLegsIsClean() && !isDraggingNow)
        {
            if (Emotions) Emotions!.MakeThank(Crossfade, true);
            states.legsClean = true;
        }
        ShowMousse();
        lastPosition = Transform.Position;
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        needToLaught = false;
        base.MouseDown(inputPosition);
        InAirChecker.instance!.isSomethingInAirNow = true;
        lastPosition = Transform.Position;
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        base.MouseDrag(inputPosition);
        Emit(false);
        needToActivateMousse = false;
        needToLaught = false;
        if (entryObj) CheckWipe(entryObj!, dirtyFootPlaces);
        if (needToLaught)
        {
            timerOfLaugh = 0f;
            if (Emotions) Emotions!.MakeLaughLOOP(Crossfade, true);
            return;
        }
        timerOfLaugh += Time.DeltaTime;
        if (timerOfLaugh <= LaughFadeTime) return;
        timerOfLaugh = 0f;
        StopLaughing();
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        Emit(false);
        needToActivateMousse = false;
        InAirChecker.instance!.isSomethingInAirNow = false;
        StopBrushingSound(0.1f);
        StartRoutine(MakeStopLaughAfter(LaughStopDelay));
    }

    /// <summary>A clean foot still makes the character laugh, but only a dirty one shows particles and loses dirt.</summary>
    public override void CheckWipeAction(GameObject targetObject)
    {
        base.CheckWipeAction(targetObject);
        var foot = targetObject.GetComponent<Feet>();
        if (foot is null) return;
        if (!foot.clean)
        {
            Emit(true);
            foot.FadeOneLevel();
        }
        needToLaught = true;
    }

    public override void RayWipeAction(RaycastHit2D ray)
    {
        base.RayWipeAction(ray);
        var hitObject = ray.Collider?.GameObject;
        if (hitObject is not null && areasForMousse.Contains(hitObject)) needToActivateMousse = true;
    }

    public bool CheckIfLegsIsClean()
    {
        for (int i = 0; i < dirtyFootPlaces.Count; i++)
        {
            var foot = dirtyFootPlaces[i] ? dirtyFootPlaces[i].GetComponent<Feet>() : null;
            if (foot is null || !foot.clean) return false;
        }
        return true;
    }

    /// <summary>The lather shows while the sponge is held over a lather area; only a moving sponge keeps the rubbing loop.</summary>
    public void ShowMousse()
    {
        if (isDraggingNow && needToActivateMousse)
        {
            if (needToShowMousse && spongeAnimationObj && !spongeAnimationObj!.ActiveInHierarchy) spongeAnimationObj.SetActive(true);
            if (Vector3.DistanceSquared(lastPosition, Transform.Position) > 0f)
            {
                KeepBrushingSound();
                return;
            }
        }
        else if (!isDraggingNow || needToShowMousse) HideMousse();
        StopBrushingSound(0.1f);
    }

    void HideMousse()
    {
        if (spongeAnimationObj && spongeAnimationObj!.ActiveInHierarchy) spongeAnimationObj.SetActive(false);
    }

    public IEnumerator MakeStopLaughAfter(float time)
    {
        yield return new WaitForSeconds(time);
        StopLaughing();
    }

    static void StopLaughing()
    {
        if (Emotions && Emotions!.IsLaughtingLOOP()) Emotions.MakeIdle(Crossfade, true);
    }

    void Emit(bool on)
    {
        if (brushingParticleEffect) brushingParticleEffect!.EmissionEnabled = on;
    }
}
