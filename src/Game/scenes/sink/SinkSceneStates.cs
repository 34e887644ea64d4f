using System.Collections;

/// <summary>
/// The sink's nine goals. Once all hold and no finger holds anything, the exit button is readied 1 s later,
/// once, whatever happens in that second. Both hands washed earn a thank of their own.
/// </summary>
public class SinkSceneStates : AdvancedComponent
{
    /// <summary>Seconds from the last goal to the exit button.</summary>
    const float EndDelay = 1f;
    const float Crossfade = 0.2f;

    public static SinkSceneStates? instance;

    public bool washedHandLeft, washedHandRight, washedTeeths, washedFace, scissors, comb, nose, noTissue, noWool;
    bool endStateChanged, washingComplete;

    protected override void OnCreated() => InstanceStart(ref instance);

    protected override void OnDestroyed() => InstanceStop(ref instance);

    public bool AllDone => washedHandLeft && washedHandRight && washedTeeths && washedFace && scissors && comb && nose && noTissue && noWool;

    protected override void OnFrame()
    {
        if (AllDone && !endStateChanged && !InAirChecker.instance!.isTouchingSomethingNow)
        {
            if (ExitButton.instance) StartRoutine(ReadyToExitAfter(EndDelay));
            else EngineLog.Warning("No End Sound");
            endStateChanged = true;
        }
        if (washingComplete || !washedHandLeft || !washedHandRight) return;
        washingComplete = true;
        if (CharacterAnimationManager.instance) CharacterAnimationManager.instance!.MakeThank(Crossfade, true);
    }

    public IEnumerator ReadyToExitAfter(float time)
    {
        yield return new WaitForSeconds(time);
        if (ExitButton.instance) ExitButton.instance!.ReadyForExit();
    }
}
