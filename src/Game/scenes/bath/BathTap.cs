/// <summary>
/// The bath tap. A tap of the finger opens or closes it: the handle turns, water runs with a looping sound on
/// the second loop channel and ripples spread while it is open. The water foam reads <see cref="opened"/>.
/// That channel also carries a toy's carry sound, which stops it on release: an open tap takes the channel
/// back as soon as it falls silent, so the water is never silenced for good.
/// </summary>
public class BathTap : AdvancedComponent, TouchableInterface
{
    public static BathTap? instance;

    public AudioClip? waterRunning;
    public GameObject? waterAnimationObj;
    public int rippleSortingOrder;
    public float rippleScale = 1f;
    public bool opened;
    public bool firstUpdate = true;
    public GameObject? sinkTapTop;
    /// <summary>Seconds of the handle's turn.</summary>
    public float duration = 0.3f;
    public Vector3 startPosition, startRotation;
    public Vector3 endPosition, endRotation;
    public float waveTimer;
    /// <summary>Seconds between two ripples while the water runs.</summary>
    public float timeToNextWave = 0.5f;
    public GameObject? rippleTemplate;
    readonly RipplePark ripples = new();
    public GameObject? ripplePlace;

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
        if (!rippleTemplate) return;
        var ripple = rippleTemplate!.GetComponent<SpriteRenderer>();
        if (ripple is not null) ripple.SortingOrder = rippleSortingOrder;
        rippleTemplate.Transform.LocalScale = new Vector3(rippleScale, rippleScale, 1f);
    }

    protected override void OnDestroyed() => InstanceStop(ref instance);

    public void MouseDown(Vector3 InputPosition)
    {
        if (opened) Close();
        else Open();
    }

    public void MouseDrag(Vector3 InputPosition) { }
    public void MouseUp(Vector3 InputPosition) { }
    public void MouseOver(Vector3 InputPosition) { }
    public void MouseExit(Vector3 InputPosition) { }

    public void Open()
    {
        TurnHandle(endPosition, endRotation);
        opened = true;
        StartWaterSound();
    }

    public void Close()
    {
        TurnHandle(startPosition, startRotation);
        opened = false;
        StopWaterSound();
    }

    public void ForceSetClose()
    {
        if (!opened) return;
        if (sinkTapTop)
        {
            Tween.Stop(sinkTapTop);
            sinkTapTop!.Transform.Position = startPosition;
            sinkTapTop.Transform.EulerAngles = startRotation;
        }
        opened = false;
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
        MakeRipples();
        if (Loop2() is { } channel && !channel.IsPlaying) StartWaterSound();
    }

    protected override void OnDeactivated()
    {
        StopWaterSound();
        ForceSetClose();
    }

    void MakeRipples()
    {
        waveTimer += Time.DeltaTime;
        if (waveTimer <= timeToNextWave) return;
        waveTimer = 0f;
        if (rippleTemplate && ripplePlace)
            ripples.Spread(rippleTemplate!, ripplePlace!.Transform.Position, ripplePlace.Transform.Rotation);
    }

    void TurnHandle(Vector3 position, Vector3 rotation)
    {
        if (!sinkTapTop) return;
        Tween.Move(sinkTapTop!, position, duration, Ease.OutQuad);
        Tween.Rotate(sinkTapTop!, rotation, duration, Ease.OutQuad);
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
