using System.Collections;

/// <summary>
/// The toilet scene's progress: the toilet state and the goal flags that every tool of the scene reads or
/// sets. The character smiles once both hands are washed and once both are dry (which also closes the sink
/// tap); when the toilet has been used, the paper, flush and spray are done and both hands are washed and
/// dry, the exit button is readied at once, the first time no finger holds anything. The milestones wait
/// for a lifted finger too, so a smile never cuts into a reaction to the tool in hand.
/// </summary>
public class CurrentToiletState : FirstFrameSingleton<CurrentToiletState>
{
    /// <summary>Spelled as the scene data knows them.</summary>
    public enum stateEnum
    {
        /// <summary>The toilet has not been used yet.</summary>
        Beggining = 0,
        /// <summary>The stomach is empty: paper, flush, spray and hand washing now count.</summary>
        Paper = 1,
    }

    const float CrossFade = 0.2f;
    /// <summary>After the end, the smile loop comes this late and the character is back to idle this late.</summary>
    const float SmileLoopAfter = 1.5f;
    const float IdleAfter = 6f;

    public stateEnum state = stateEnum.Beggining;
    public bool paper;
    public bool toiletFlush;
    public bool spray;
    public bool leftHandIsWahsed;
    public bool rightHandIsWashed;
    public bool smiledAfterWashed;
    public bool leftHandIsDry;
    public bool rightHandIsDry;
    public bool smiledAfterDry;
    public bool endStateChanged;

    /// <summary>Everything the toilet room asks for is done.</summary>
    public bool ToiletWorkDone => state == stateEnum.Paper && paper && toiletFlush && spray;

    public bool HandsWashed => leftHandIsWahsed && rightHandIsWashed;

    public bool HandsDry => leftHandIsDry && rightHandIsDry;

    public bool HandsDone => HandsWashed && HandsDry;

    protected override void OnFrame()
    {
        bool holding = ScenePeers.FingerHolds;
        if (HandsWashed && !smiledAfterWashed && !holding)
        {
            smiledAfterWashed = true;
            ScenePeers.Emotions?.MakeSmile(CrossFade, true);
        }
        if (HandsDry && !smiledAfterDry && !holding)
        {
            smiledAfterDry = true;
            ScenePeers.Emotions?.MakeSmile(CrossFade, true);
            if (ToiletSinkTap.instance) ToiletSinkTap.instance!.SetClose();
        }
        if (ToiletWorkDone && HandsDone && !endStateChanged && !holding) End();
    }

    void End()
    {
        StartRoutine(MakeSmileLoopAfter(SmileLoopAfter));
        StartRoutine(StopSmileLoopAfter(IdleAfter));
        if (ExitButton.instance) ExitButton.instance!.ReadyForExit();
        else EngineLog.Warning("No End Sound");
        endStateChanged = true;
    }

    public IEnumerator MakeSmileLoopAfter(float time)
    {
        yield return new WaitForSeconds(time);
        ScenePeers.Emotions?.ForceSmileLoop(CrossFade, true, false);
    }

    public IEnumerator StopSmileLoopAfter(float time)
    {
        yield return new WaitForSeconds(time);
        if (ScenePeers.Emotions is { } emotions && emotions.IsSmilingLoop()) emotions.MakeIdle(CrossFade, true);
    }
}
