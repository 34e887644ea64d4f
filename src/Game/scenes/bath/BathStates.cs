using System.Collections;

/// <summary>
/// The bath's goals: clean feet, wet hair, rinsed hair. Once all three hold and no finger holds anything,
/// the exit button is readied 2 s later, once, even if a finger touches something during the wait.
/// </summary>
public class BathStates : AdvancedComponent
{
    /// <summary>Seconds from the last goal to the exit button.</summary>
    const float EndDelay = 2f;

    public static BathStates? instance;

    public bool legsClean;
    public bool hairWet;
    public bool hairClean;
    public bool exitStateChanged;

    protected override void OnStarted() => InstanceStart(ref instance);

    protected override void OnDestroyed() => InstanceStop(ref instance);

    protected override void OnFrame()
    {
        if (!legsClean || !hairClean || !hairWet || exitStateChanged) return;
        if (InAirChecker.instance!.isTouchingSomethingNow) return;
        exitStateChanged = true;
        StartRoutine(EndState(EndDelay));
    }

    public IEnumerator EndState(float time)
    {
        yield return new WaitForSeconds(time);
        if (ExitButton.instance) ExitButton.instance!.ReadyForExit();
        else EngineLog.Warning("No End Sound");
    }
}
