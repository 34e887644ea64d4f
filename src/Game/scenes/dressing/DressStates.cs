using System.Collections;

/// <summary>
/// The dressing room's goals. Drying the body and the hair lets the bath and the wardrobe drive in; the
/// room is done once the character is dry, combed, perfumed and wears a top, a bottom and socks or boots:
/// 2 s after the first frame without a finger on anything, the exit button is readied, once. Body paint
/// is free play a child cannot know is asked for, so <see cref="dyed"/> is recorded but not required.
/// </summary>
public class DressStates : AdvancedComponent
{
    /// <summary>Seconds from the last goal to the exit button.</summary>
    const float EndDelay = 2f;
    const float Crossfade = 0.2f;

    public static DressStates? instance;

    public bool dryBody;
    public bool dryHairs;
    public bool driveIn;
    public bool hairCombed;
    public bool perfume;
    public bool dyed;
    public bool dressTop;
    public bool dressBottom;
    public bool dressSocks;
    public bool dressBoots;
    public bool readyForExit;
    public bool thankYouAfterAllClothes;

    protected override void OnStarted() => InstanceStart(ref instance);

    protected override void OnDestroyed() => InstanceStop(ref instance);

    protected override void OnFrame()
    {
        if (!driveIn && dryHairs && dryBody) driveIn = true;
        if (readyForExit || InAirChecker.instance!.isTouchingSomethingNow) return;
        if (!dryBody || !dryHairs || !hairCombed || !perfume || !IsDressed) return;
        readyForExit = true;
        StartRoutine(EndState(EndDelay));
    }

    bool IsDressed => dressTop && dressBottom && (dressSocks || dressBoots);

    /// <summary>A garment's drop restarts this by name, so quick drops give one reaction.</summary>
    public IEnumerator MakeAmazedOrThankYouAfter(float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        var emotions = CharacterAnimationManager.instance;
        if (!emotions) yield break;
        if (IsDressed && !thankYouAfterAllClothes)
        {
            thankYouAfterAllClothes = true;
            if (!emotions!.IsThanking()) emotions.MakeThank(Crossfade, true);
        }
        else if (!emotions!.IsAmazed()) emotions.MakeAmazed(Crossfade, true);
    }

    public IEnumerator EndState(float time)
    {
        yield return new WaitForSeconds(time);
        if (ExitButton.instance) ExitButton.instance!.ReadyForExit();
        else EngineLog.Warning("No End Sound");
    }
}
