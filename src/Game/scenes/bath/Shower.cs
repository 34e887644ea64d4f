/// <summary>
/// The hand shower. While held it sprays with a looping sound; the spray's particles do the washing
/// (<see cref="WaterParticleCollisionHandler"/>). It never tilts. Between sprays it settles the character:
/// the eyes open again, wet hair counts as the hair goal, clean hair earns one thank-you.
/// </summary>
public class Shower : MovableObject2D
{
    const float Crossfade = 0.2f;
    const int SpraySortingOrder = 10;

    public AudioClip? showerRunning;
    public GameObject? water;
    public bool needToShower;
    public bool firstUpdate = true;
    public bool animationForHairClean;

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
        base.MouseDown(inputPosition);
        if (ToyFollow.instance) ToyFollow.instance!.OtherItemPickedUp(GameObject);
        needToShower = true;
        InAirChecker.instance!.isSomethingInAirNow = true;
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        needToShower = false;
        InAirChecker.instance!.isSomethingInAirNow = false;
        var emotions = CharacterAnimationManager.instance;
        if (emotions && (emotions!.IsBlindedAndMouthShutedLOOP() || emotions.IsDogTongueLoop())) emotions.MakeIdle(Crossfade, true);
        if (ToyFollow.instance) ToyFollow.instance!.OtherItemPutDown(GameObject);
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
