/// <summary>
/// The basin tap. A tap on it turns the handle and toggles the water: the stream shows, the water in the basin
/// rises (or sinks), ripples spread and the running water loops on the second loop channel. Six seconds of
/// running water (counted up while open, back down while closed) steam up the mirror. The hands go under it
/// while it runs; nearly every sink tool closes it when picked up.
/// </summary>
public class SinkTap : BasinTap
{
    public static SinkTap? instance;

    public GameObject? waterStreamObj;
    /// <summary>The mirror's steam object, carrying <see cref="CleanMirror"/>.</summary>
    public GameObject? mirrorObj;
    public bool firstEnable = true;
    /// <summary>Seconds of running water before the mirror steams up.</summary>
    public float timeToMirrorEffect = 6f;
    public float mirrorEffectTimer;
    public bool mirrorEffect;

    public SinkTap() : base(secondsBetweenRipples: 0.6f) { }

    protected override void OnCreated() => InstanceStart(ref instance);

    protected override void OnDestroyed() => InstanceStop(ref instance);

    protected override void OnStarted()
    {
        InstanceStart(ref instance);
        if (waterRunning is null) EngineLog.Warning("No Sound");
        PlaceWaterLevels();
        if (waterStreamObj) waterStreamObj!.SetActive(false);
        PrepareRippleTemplate();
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
        MoveWater();
        ShowStream(opened);
        if (opened && mirrorEffectTimer < timeToMirrorEffect && !mirrorEffect)
        {
            Ripples();
            mirrorEffectTimer += Time.DeltaTime;
        }
        else if (!opened && mirrorEffectTimer > 0f && !mirrorEffect) mirrorEffectTimer -= Time.DeltaTime;
        Steam();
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
        if (!RippleDue()) return;
        var place = ripplePlace!.Transform;
        var ripple = ripples.Spread(rippleTemplate!, place.Position, place.Rotation);
        ripple.Transform.SetParent(place, true);
    }
}
