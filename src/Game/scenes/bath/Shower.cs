/// <summary>
/// The hand shower. While held it sprays with a looping sound; the spray's particles do the washing
/// (<see cref="WaterParticleCollisionHandler"/>). It never tilts. Between sprays it settles the character:
/// the eyes open again, wet hair counts as the hair goal, clean hair earns one thank-you. Let go, it hangs where
/// it is by its hose, glided into the room's open part and out from under the corner buttons.
/// </summary>
public class Shower : MovableObject2D
{
    const float Crossfade = 0.2f;
    const int SpraySortingOrder = 10;
    const float RestGlideSeconds = 0.25f;

    public AudioClip? showerRunning;
    public GameObject? water;
    public bool needToShower;
    public bool firstUpdate = true;
    public bool animationForHairClean;
    /// <summary>Where the shower's picture shows whole once let go: inside the curtains, under the rail.</summary>
    public Bounds restArea;
    /// <summary>The corner buttons it comes to rest clear of.</summary>
    public GameObject[] keepClearOf = [];
    /// <summary>Its depth at rest, nearer than the floating toys, whose proxies would take a press on it; held, it sprays from its own depth.</summary>
    public float restingZ;

    ParticleEmitter? spray;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (!water)
        {
            EngineLog.Warning($"{Name}: no spray object; the shower stays dry.");
            return;
        }
        spray = water!.GetComponent<ParticleEmitter>();
        var renderer = water.GetComponent<Renderer>();
        if (renderer is not null) renderer.SortingOrder = SpraySortingOrder;
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        Tween.Stop(GameObject);
        SetWorldZ(startPosition.Z);
        base.MouseDown(inputPosition);
        if (ToyFollow.instance) ToyFollow.instance!.OtherItemPickedUp(GameObject);
        needToShower = true;
        InAirChecker.instance!.isSomethingInAirNow = true;
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        GlideToRest();
        needToShower = false;
        InAirChecker.instance!.isSomethingInAirNow = false;
        var emotions = CharacterAnimationManager.instance;
        if (emotions && (emotions!.IsBlindedAndMouthShutedLOOP() || emotions.IsDogTongueLoop())) emotions.MakeIdle(Crossfade, true);
        if (ToyFollow.instance) ToyFollow.instance!.OtherItemPutDown(GameObject);
    }

    /// <summary>Judged by its picture as it will be once it has shrunk back from its held size.</summary>
    void GlideToRest()
    {
        if (GetComponent<SpriteRenderer>() is not { } picture || Transform.LocalScale.X <= 0f) return;
        float ratio = onGroundScale.X / Transform.LocalScale.X;
        var at = Transform.Position;
        var resting = new Bounds(at + (picture.Bounds.Center - at) * ratio, picture.Bounds.Size * ratio);
        var shift = RestingPlace.Shift(resting, restArea, keepClearOf);
        SetWorldZ(restingZ);
        if (shift != Vector3.Zero) Tween.Move(GameObject, (at + shift) with { Z = restingZ }, RestGlideSeconds);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (firstUpdate)
        {
            firstUpdate = false;
            if (showerRunning is null) EngineLog.Warning("No Sound");
        }
        if (needToShower) Spray();
        else StopSpray();
        Transform.Rotation = startRotation;
        if (!needToShower) SettleCharacter();
    }

    /// <summary>The loop plays on the kept audio player: leaving the scene with the shower in hand must not take it along.</summary>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        StopSpray();
    }

    void Spray()
    {
        if (spray is not null) spray.EmissionEnabled = true;
        var player = AudioPlayer.instance;
        if (showerRunning is null || !RunningScenes.Contain(player) || player!.sfxLoopingPlayer.Clip == showerRunning) return;
        player.PlaySfxLoop(showerRunning, 0f);
        player.sfxLoopingPlayer.Loop = true;
    }

    void StopSpray()
    {
        if (spray is not null) spray.EmissionEnabled = false;
        var player = AudioPlayer.instance;
        if (showerRunning is null || !RunningScenes.Contain(player) || player!.sfxLoopingPlayer.Clip != showerRunning) return;
        player.StopPlayingSfxLoop();
        player.sfxLoopingPlayer.Loop = false;
    }

    void SettleCharacter()
    {
        var creator = CharacterCreator.instance;
        var states = BathStates.instance;
        var emotions = CharacterAnimationManager.instance;
        if (!creator || !states || !emotions) return;
        if ((emotions!.IsBlindedAndMouthShutedLOOP() && !InAirChecker.instance!.isSomethingInAirNow) || emotions.IsDogTongueLoop())
            emotions.MakeIdle(Crossfade, true);
        else if (creator!.characterHairMorpher && creator.characterHairMorpher!.currHairState == CharacterHairMorpher.HairState.Wet && !states!.hairWet && BathModeChanger.InBathMode)
            states.hairWet = true;
        else if (states!.hairClean && !animationForHairClean)
        {
            animationForHairClean = true;
            emotions.MakeThank(Crossfade, true);
        }
    }
}
