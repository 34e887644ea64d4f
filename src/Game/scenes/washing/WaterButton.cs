/// <summary>
/// The water button: pressable once all garments and the detergent are in. Pressing it shuts the door
/// fully and fills the drum: the water rises steadily over the fill time with its running sound.
/// </summary>
public class WaterButton : WashingMashineButtons
{
    public float timeToPressButton;
    public float timerToPressButton;
    public GameObject? waterObj;
    public Vector3 startWaterPositionOffset;
    public Vector3 endWaterPositionOffset;
    public Vector3 endWaterPosition, startWaterPosition;
    public bool pressed;
    public WashingMashineDoors? washingMashineDoors;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (waterObj) startWaterPositionOffset = WaterLevel.OffsetFromParent(waterObj!);
    }

    protected override bool StepBeforeIsDone(WashingSceneStates states) => states.clothesInMashine && states.powderFull;

    protected override void StartAction()
    {
        if (washingMashineDoors) washingMashineDoors!.SetFullClose();
        pressed = true;
        LoopChannel.Start(actionSound);
        if (WashingSceneStates.instance) WashingSceneStates.instance!.pressedToFillWater = true;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (pressed) Fill();
    }

    void Fill()
    {
        timerToPressButton += Time.DeltaTime;
        if (waterObj) WaterLevel.Place(waterObj!, startWaterPositionOffset, endWaterPositionOffset, timeToPressButton > 0f ? timerToPressButton / timeToPressButton : 1f,
            out startWaterPosition, out endWaterPosition);
        if (timerToPressButton < timeToPressButton) return;
        var states = WashingSceneStates.instance;
        if (!states || !CharacterAnimationManager.instance || states!.mashineFullOfWater) return;
        states.mashineFullOfWater = true;
        pressed = false;
        isInActionNow = false;
        LoopChannel.StopAny(actionSound);
    }
}
