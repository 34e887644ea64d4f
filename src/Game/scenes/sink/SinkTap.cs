/// <summary>
/// The basin tap. A tap on it turns the handle and toggles the water: the stream shows, the water in the basin
/// rises (or sinks), ripples spread and the running water loops on the second loop channel. Six seconds of
/// running water (counted up while open, back down while closed) steam up the mirror. The hands go under it
/// while it runs; nearly every sink tool closes it when picked up.
/// </summary>
public class SinkTap : AdvancedComponent, TouchableInterface, BasinTap
{
    public static SinkTap? instance;

    public AudioClip? waterRunning;
    public GameObject? waterStreamObj;
    public GameObject? waterInTheSink;
    public bool opened;
    /// <summary>The mirror's steam object, carrying <see cref="CleanMirror"/>.</summary>
    public GameObject? mirrorObj;
    public float maxYWaterPos, minYWaterPos;
    public Vector3 maxWaterPos, minWaterPos;
    /// <summary>World units per second of the water surface.</summary>
    public float waterMoveSpeed = 0.09f;
    public GameObject? rippleTemplate;
    readonly RipplePark ripples = new();
    public GameObject? ripplePlace;
    public int rippleSortingOrder;
    public float rippleScale = 1f;
    public bool firstEnable = true;
    /// <summary>Seconds of running water before the mirror steams up.</summary>
    public float timeToMirrorEffect = 6f;
    public float mirrorEffectTimer;
    public bool mirrorEffect;
    public GameObject? sinkTapTop;
    /// <summary>Seconds of the handle's turn.</summary>
    public float duration = 0.3f;
    public Vector3 startPosition, startRotation, endPosition, endRotation;
    public float waveTimer;
    /// <summary>Seconds between two ripples.</summary>
    public float timeToNextWave = 0.6f;

    public bool IsOpen => opened;

    protected override void OnCreated() => InstanceStart(ref instance);

    protected override void OnDestroyed() => InstanceStop(ref instance);

    protected override void OnStarted()
    {
        InstanceStart(ref instance);
        if (waterRunning is null) EngineLog.Warning("No Sound");
        if (waterInTheSink)
        {
            var surface = waterInTheSink!.Transform.Position;
            maxWaterPos = surface with { Y = maxYWaterPos };
            minWaterPos = surface with { Y = minYWaterPos };
        }
        if (waterStreamObj) waterStreamObj!.SetActive(false);
        PrepareRippleTemplate();
    }

    void PrepareRippleTemplate()
    {
        if (!rippleTemplate) return;
        var renderer = rippleTemplate!.GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.SortingOrder = rippleSortingOrder;
        rippleTemplate.Transform.LocalScale = new Vector3(rippleScale, rippleScale, 1f);
    }

    /// <summary>Only the first activation turns the handle; later ones just mark the tap closed.</summary>
    protected override void OnActivated()
    {
        if (!firstEnable)
        {
            opened = false;
            return;
        }
        firstEnable = false;
        Close();
    }

    protected override void OnFrame()
    {
        if (opened) Run();
        else Rest();
        Steam();
    }

    void Run()
    {
        MoveWater(maxWaterPos);
        ShowStream(true);
        if (mirrorEffectTimer < timeToMirrorEffect && !mirrorEffect)
        {
            Ripples();
            mirrorEffectTimer += Time.DeltaTime;
        }
        var player = AudioPlayer.instance;
        if (player && waterRunning is not null && player!.sfxLoopingPlayer2.Clip != waterRunning) player.PlaySfxLoop2(waterRunning, 0f);
    }

    void Rest()
    {
        MoveWater(minWaterPos);
        ShowStream(false);
        if (mirrorEffectTimer > 0f && !mirrorEffect) mirrorEffectTimer -= Time.DeltaTime;
        var player = AudioPlayer.instance;
        if (!player || waterRunning is null || player!.sfxLoopingPlayer2.Clip != waterRunning) return;
        player.StopPlayingSfxLoop2();
        player.sfxLoopingPlayer2.Loop = false;
    }

    void MoveWater(Vector3 target)
    {
        if (!waterInTheSink) return;
        var surface = waterInTheSink!.Transform;
        if (surface.Position != target) surface.Position = Vectors.MoveTowards(surface.Position, target, waterMoveSpeed * Time.DeltaTime);
    }

    void ShowStream(bool on)
    {
        if (waterStreamObj && waterStreamObj!.ActiveSelf != on) waterStreamObj.SetActive(on);
    }

    void Steam()
    {
        if (!mirrorObj) return;
        if (mirrorEffectTimer < timeToMirrorEffect)
        {
            mirrorEffect = false;
            return;
        }
        mirrorEffect = true;
        var mirror = mirrorObj!.GetComponent<CleanMirror>();
        if (mirror is not null) mirror.timerToShowMirror = 0f;
        mirrorObj.SetActive(true);
        mirrorEffectTimer = 0f;
    }

    void Ripples()
    {
        waveTimer += Time.DeltaTime;
        if (waveTimer <= timeToNextWave || !rippleTemplate || !ripplePlace) return;
        var place = ripplePlace!.Transform;
        var ripple = ripples.Spread(rippleTemplate!, place.Position, place.Rotation);
        ripple.Transform.SetParent(place, true);
        waveTimer = 0f;
    }

    public void Open() => TurnHandle(endPosition, endRotation, true);

    public void Close() => TurnHandle(startPosition, startRotation, false);

    void TurnHandle(Vector3 position, Vector3 euler, bool open)
    {
        opened = open;
        if (!sinkTapTop) return;
        Tween.Move(sinkTapTop!, position, duration, Ease.OutQuad);
        Tween.Rotate(sinkTapTop!, euler, duration, Ease.OutQuad);
    }

    public void MouseDown(Vector3 InputPosition)
    {
        if (opened) Close();
        else Open();
    }

    public void MouseDrag(Vector3 InputPosition) { }
    public void MouseUp(Vector3 InputPosition) { }
    public void MouseOver(Vector3 InputPosition) { }
    public void MouseExit(Vector3 InputPosition) { }
}
