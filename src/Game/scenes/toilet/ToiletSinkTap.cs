/// <summary>
/// The sink room's tap: a tap of the finger opens or closes it (the handle turns), the water in the basin
/// rises while it runs and sinks when it is shut, the running water shows with ripples and plays its loop on
/// the second loop channel. The soap, the towel and the dry hands close it. Leaving the room silences it and
/// snaps the handle shut; coming back finds the basin empty.
/// </summary>
public class ToiletSinkTap : BasinTap
{
    public static ToiletSinkTap? instance;

    public GameObject? waterAnimationObj;
    public bool firstEnable = true;
    public Vector3 waveScale = Vector3.One;

    public ToiletSinkTap() : base(secondsBetweenRipples: 0.4f) { }

    protected override void OnStarted()
    {
        TouchableSetup.Check(this);
        InstanceStart(ref instance);
        SoundCheck.Present(waterRunning);
        PlaceWaterLevels();
        if (sinkTapTop)
        {
            startPosition = sinkTapTop!.Transform.Position;
            startRotation = Quat.ToEuler(sinkTapTop.Transform.Rotation);
        }
        PrepareRippleTemplate();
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
        SilenceWater();
        ForceSetClose();
    }

    public void SetClose()
    {
        if (opened) Close();
    }

    protected override void OnFrame()
    {
        MoveWater();
        if (waterAnimationObj && waterAnimationObj!.ActiveSelf != opened) waterAnimationObj.SetActive(opened);
        if (opened && waterAnimationObj) GenerateWaterRipples();
    }

    /// <summary>A ripple rides on the surface, so it rises and sinks with the water.</summary>
    public void GenerateWaterRipples()
    {
        if (!waterInTheSink || !RippleDue()) return;
        var ripple = ripples.Spread(rippleTemplate!, ripplePlace!.Transform.Position, ripplePlace.Transform.Rotation, waterInTheSink!.Transform);
        ripple.Transform.LocalScale = waveScale;
    }
}
