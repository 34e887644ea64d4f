/// <summary>
/// The bath tap. A tap of the finger opens or closes it: the handle turns, water runs with a looping sound on
/// the second loop channel and ripples spread while it is open. The water foam reads <see cref="WaterTap.opened"/>.
/// That channel also carries a toy's carry sound, which stops it on release: an open tap takes the channel
/// back as soon as it falls silent, so the water is never silenced for good. That is why its sound is its
/// own and not a basin tap's, which only looks at what the channel holds.
/// </summary>
public class BathTap : WaterTap
{
    public static BathTap? instance;

    public GameObject? waterAnimationObj;
    public bool firstUpdate = true;

    public BathTap() : base(secondsBetweenRipples: 0.5f) { }

    protected override void OnStarted()
    {
        TouchableSetup.Check(this);
        InstanceStart(ref instance);
        if (waterAnimationObj) waterAnimationObj!.SetActive(false);
        if (sinkTapTop)
        {
            float z = sinkTapTop!.Transform.Position.Z;
            startPosition.Z = z;
            endPosition.Z = z;
        }
        PrepareRippleTemplate();
    }

    protected override void OnDestroyed() => InstanceStop(ref instance);

    public override void Open()
    {
        base.Open();
        StartWaterSound();
    }

    public override void Close()
    {
        base.Close();
        StopWaterSound();
    }

    protected override void OnFrame()
    {
        if (firstUpdate)
        {
            firstUpdate = false;
            if (waterRunning is null) EngineLog.Warning("No Sound");
        }
        if (!opened)
        {
            if (waterAnimationObj && waterAnimationObj!.ActiveInHierarchy) waterAnimationObj.SetActive(false);
            return;
        }
        if (waterAnimationObj && !waterAnimationObj!.ActiveInHierarchy) waterAnimationObj.SetActive(true);
        if (RippleDue()) ripples.Spread(rippleTemplate!, ripplePlace!.Transform.Position, ripplePlace.Transform.Rotation);
        if (Loop2() is { } channel && !channel.IsPlaying) StartWaterSound();
    }

    protected override void OnDeactivated()
    {
        StopWaterSound();
        ForceSetClose();
    }

    void StartWaterSound()
    {
        var channel = Loop2();
        if (channel is null || waterRunning is null || (channel.Clip == waterRunning && channel.IsPlaying)) return;
        AudioPlayer.instance!.PlaySfxLoop2(waterRunning, 0f);
        channel.Loop = true;
    }

    void StopWaterSound()
    {
        var channel = Loop2();
        if (channel is null || waterRunning is null || channel.Clip != waterRunning) return;
        AudioPlayer.instance!.StopPlayingSfxLoop2();
        channel.Loop = false;
    }

    static AudioSource? Loop2()
    {
        var player = AudioPlayer.instance;
        return RunningScenes.Contain(player) ? player!.sfxLoopingPlayer2 : null;
    }
}
