/// <summary>
/// The sink room's tap: a tap of the finger opens or closes it (the handle turns), the water in the basin
/// rises while it runs and sinks when it is shut, the running water shows with ripples and plays its loop on
/// the second loop channel. The soap, the towel and the dry hands close it. Leaving the room silences it and
/// snaps the handle shut; coming back finds the basin empty.
/// </summary>
public class ToiletSinkTap : AdvancedComponent, TouchableInterface, BasinTap
{
    public static ToiletSinkTap? instance;

    public AudioClip? waterRunning;
    public GameObject? waterAnimationObj;
    public GameObject? waterInTheSink;
    /// <summary>World y of the water surface when full and when empty.</summary>
    public float maxYWaterPos;
    public float minYWaterPos;
    public Vector3 maxWaterPos;
    public Vector3 minWaterPos;
    /// <summary>World units per second of the surface's move.</summary>
    public float waterMoveSpeed = 0.09f;
    public bool opened;

    public bool IsOpen => opened;
    public GameObject? rippleTemplate;
    readonly RipplePark ripples = new();
    public GameObject? ripplePlace;
    public int rippleSortingOrder;
    public float rippleScale = 1f;
    public GameObject? sinkTapTop;
    /// <summary>Seconds of the handle's turn.</summary>
    public float duration = 0.3f;
    public Vector3 startPosition;
    public Vector3 startRotation;
    public Vector3 endPosition;
    public Vector3 endRotation;
    public bool firstEnable = true;
    public float waveTimer;
    /// <summary>Seconds between ripples.</summary>
    public float timeToNextWave = 0.4f;
    public Vector3 waveScale = Vector3.One;

    protected override void OnStarted()
    {
        TouchableSetup.Check(this);
        InstanceStart(ref instance);
        SoundCheck.Present(waterRunning);
        if (waterInTheSink)
        {
            var surface = waterInTheSink!.Transform.Position;
            maxWaterPos = surface with { Y = maxYWaterPos };
            minWaterPos = surface with { Y = minYWaterPos };
        }
        if (sinkTapTop)
        {
            startPosition = sinkTapTop!.Transform.Position;
            startRotation = Quat.ToEuler(sinkTapTop.Transform.Rotation);
        }
        if (rippleTemplate)
        {
            if (rippleTemplate!.GetComponent<SpriteRenderer>() is { } ripple) ripple.SortingOrder = rippleSortingOrder;
            rippleTemplate.Transform.LocalScale = new Vector3(rippleScale, rippleScale, 1f);
        }
    }

    protected override void OnDestroyed() => InstanceStop(ref instance);

    protected override void OnActivated()
    {
        if (firstEnable)
        {
            firstEnable = false;
            return;
        }
        opened = false;
        if (waterInTheSink) waterInTheSink!.Transform.Position = minWaterPos;
    }

    protected override void OnDeactivated()
    {
        if (LoopHoldsWater(out var player)) StopWater(player!);
        ForceSetClose();
    }

    public void MouseDown(Vector3 inputPosition)
    {
        if (opened) SetClose();
        else Turn(endPosition, endRotation, open: true);
    }

    public void MouseDrag(Vector3 inputPosition) { }

    public void MouseUp(Vector3 inputPosition) { }

    public void MouseOver(Vector3 inputPosition) { }

    public void MouseExit(Vector3 inputPosition) { }

    public void SetClose()
    {
        if (opened) Turn(startPosition, startRotation, open: false);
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

    void Turn(Vector3 position, Vector3 rotation, bool open)
    {
        if (sinkTapTop)
        {
            Tween.Move(sinkTapTop!, position, duration, Ease.OutQuad);
            Tween.Rotate(sinkTapTop!, rotation, duration, Ease.OutQuad);
        }
        opened = open;
    }

    protected override void OnFrame()
    {
        if (waterInTheSink)
        {
            var surface = waterInTheSink!.Transform;
            surface.Position = Vectors.MoveTowards(surface.Position, opened ? maxWaterPos : minWaterPos, waterMoveSpeed * Time.DeltaTime);
        }
        if (opened) Running();
        else Stopped();
    }

    void Running()
    {
        if (waterAnimationObj)
        {
            if (!waterAnimationObj!.ActiveSelf) waterAnimationObj.SetActive(true);
            GenerateWaterRipples();
        }
        if (waterRunning is null || ScenePeers.Player is not { } player || player.sfxLoopingPlayer2.Clip == waterRunning) return;
        player.PlaySfxLoop2(waterRunning, 0f);
    }

    void Stopped()
    {
        if (waterAnimationObj && waterAnimationObj!.ActiveSelf) waterAnimationObj.SetActive(false);
        if (LoopHoldsWater(out var player)) StopWater(player!);
    }

    bool LoopHoldsWater(out AudioPlayer? player)
    {
        player = ScenePeers.Player;
        return waterRunning is not null && player is not null && player.sfxLoopingPlayer2.Clip == waterRunning;
    }

    static void StopWater(AudioPlayer player)
    {
        player.StopPlayingSfxLoop2();
        player.sfxLoopingPlayer2.Loop = false;
    }

    /// <summary>A ripple rides on the surface, so it rises and sinks with the water.</summary>
    public void GenerateWaterRipples()
    {
        waveTimer += Time.DeltaTime;
        if (waveTimer <= timeToNextWave || !rippleTemplate || !ripplePlace || !waterInTheSink) return;
        var ripple = ripples.Spread(rippleTemplate!, ripplePlace!.Transform.Position, ripplePlace.Transform.Rotation, waterInTheSink!.Transform);
        ripple.Transform.LocalScale = waveScale;
        waveTimer = 0f;
    }
}
