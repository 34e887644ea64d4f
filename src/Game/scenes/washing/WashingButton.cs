/// <summary>
/// The wash button: pressable once the drum is full. Pressing it turns the drum with the washing sound;
/// when the drum has settled the character is amazed and the water sinks away, and only then is the wash done.
/// </summary>
public class WashingButton : WashingMashineButtons
{
    const float Crossfade = 0.2f;

    public float timeToWash;
    public float timerToWash;
    public GameObject? washingObj;
    public float rotationSpeed;
    public float maxRotationSpeed = 5f;
    public float minRotationSpeed;
    public float minRotationBeforeEnd = DrumSpin.DefaultSettleSpeed;
    public bool needToWash;
    public bool needToLowerWater;
    public float timeToLowerWater;
    public float timerToLowerWater;
    public GameObject? waterObj;
    public Vector3 startWaterPositionOffset;
    public Vector3 endWaterPositionOffset;
    public Vector3 endWaterPosition, startWaterPosition;

    protected override void OnStarted()
    {
        base.OnStarted();
        // Checked once here, before any frame passes the value to DrumSpin.SpeedAt as the speed
        // the drum settles at.
        minRotationBeforeEnd = DrumSpin.ValidSettleSpeed(minRotationBeforeEnd, Name);
        // Read before any filling, so the "start" offset is the level the water later sinks back
        // to.
        if (waterObj) startWaterPositionOffset = WaterLevel.OffsetFromParent(waterObj!);
    }

    protected override bool StepBeforeIsDone(WashingSceneStates states) => states.mashineFullOfWater;

    protected override void StartAction()
    {
        needToWash = true;
        LoopChannel.Start(actionSound);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (needToWash) Wash();
        // LowerWater dereferences the scene states unchecked, so this guard must stay; without an
        // instance the sinking waits and its timer stands still.
        if (needToLowerWater && WashingSceneStates.instance) LowerWater();
    }

    public void Wash()
    {
        timerToWash += Time.DeltaTime;
        // Last frame's speed goes in and the new one replaces it, so this runs once a frame and
        // before the drum is stepped.
        rotationSpeed = DrumSpin.SpeedAt(timerToWash, timeToWash, rotationSpeed, minRotationSpeed, maxRotationSpeed, minRotationBeforeEnd);
        if (washingObj && !DrumSpin.Step(washingObj!.Transform, timerToWash, timeToWash, rotationSpeed)) return;
        // With no drum to settle, the clock alone ends the wash.
        if (!washingObj && timerToWash < timeToWash) return;
        needToWash = false;
        needToLowerWater = true;
        if (CharacterAnimationManager.instance) CharacterAnimationManager.instance!.MakeAmazed(Crossfade, true);
        // StopAny silences the channel even if another clip has taken it over, which Stop would
        // not.
        LoopChannel.StopAny(actionSound);
    }

    public void LowerWater()
    {
        timerToLowerWater += Time.DeltaTime;
        // The fraction is elapsed over total: 0.5 s of 2 s gives 0.25. A duration of zero gives 1,
        // avoiding a division by zero, and the step ends on its first call.
        if (waterObj) WaterLevel.Place(waterObj!, endWaterPositionOffset, startWaterPositionOffset, timeToLowerWater > 0f ? timerToLowerWater / timeToLowerWater : 1f,
            out endWaterPosition, out startWaterPosition);
        if (timerToLowerWater < timeToLowerWater) return;
        needToLowerWater = false;
        isInActionNow = false;
        WashingSceneStates.instance!.mashineWashed = true;
    }
}
