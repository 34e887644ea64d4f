using System.Collections;

/// <summary>
/// The washing scene's goals, in the order the child meets them: clothes in the machine, detergent in the
/// drawer, water in, washed, spun dry, clean clothes in the bin, the robe on. Once all seven hold and no
/// finger holds anything, the exit button is readied 1.5 s later, once, whatever happens meanwhile.
/// </summary>
public class WashingSceneStates : AdvancedComponent
{
    /// <summary>Seconds from the last goal to the exit button.</summary>
    const float EndDelay = 1.5f;

    public static WashingSceneStates? instance;

    public bool clothesInMashine;
    public bool powderFull;
    public bool mashineFullOfWater;
    /// <summary>Locks the door and the containers' tilt from the water press until the spin-dry ends; not a goal.</summary>
    public bool pressedToFillWater;
    public bool mashineWashed;
    public bool mashineDried;
    public bool allClothesInBin;
    public bool childInChalat;
    public bool endStateChanged;

    protected override void OnStarted() => InstanceStart(ref instance);

    protected override void OnDestroyed() => InstanceStop(ref instance);

    bool AllGoalsMet => clothesInMashine && powderFull && mashineFullOfWater && mashineWashed && mashineDried && allClothesInBin && childInChalat;

    protected override void OnFrame()
    {
        if (!AllGoalsMet || endStateChanged) return;
        if (InAirChecker.instance!.isTouchingSomethingNow) return;
        if (ExitButton.instance) StartRoutine(ReadyForExitAfter(EndDelay));
        else EngineLog.Warning("No End Sound");
        endStateChanged = true;
    }

    public IEnumerator ReadyForExitAfter(float time)
    {
        yield return new WaitForSeconds(time);
        if (ExitButton.instance) ExitButton.instance!.ReadyForExit();
    }
}
