using System.Collections;

/// <summary>
/// The character's runny nose. Its state machine shows "Dirty" or "Clean"; each tissue wipe cleans it with a
/// sniff, and three seconds after the first wipe it runs again. Once wiped as often as asked it stays clean:
/// neither that pending run nor a fresh tissue's press makes it dirty again.
/// </summary>
public class Nose : AdvancedComponent
{
    public const string DirtyState = "Dirty", DirtyEndState = "DirtyEnd", CleanState = "Clean";
    const float Crossfade = 0.2f;
    /// <summary>Seconds after the first wipe before the nose runs again.</summary>
    const float RunAgainAfter = 3f;

    public Animator? animator;
    /// <summary>A tissue is playing its wiping on the nose.</summary>
    public bool isInUse;
    public bool secondTime;
    public int howManyTimesToClean = 2;
    public int timesCleaned;

    bool Done => timesCleaned >= howManyTimesToClean;

    protected override void OnStarted() => SetDirtyNose();

    protected override void OnFrame()
    {
        if (secondTime || animator is null) return;
        if (animator.GetCurrentStateInfo(0).IsName(CleanState) && !Done)
        {
            secondTime = true;
            StartRoutine(SetAfter(RunAgainAfter));
        }
    }

    public IEnumerator SetAfter(float time)
    {
        yield return new WaitForSeconds(time);
        SetDirtyNose();
        yield return null;
    }

    public void SetDirtyNose()
    {
        if (Done || animator is null) return;
        var state = animator.GetCurrentStateInfo(0);
        if (state.IsName(DirtyEndState) || state.IsName(DirtyState)) return;
        animator.CrossFade(DirtyState, Crossfade, 0);
    }

    /// <summary>One wipe: a sniff, the clean look, and the goal once wiped often enough.</summary>
    public void SetCleanNose()
    {
        var player = AudioPlayer.instance;
        var voices = CharacterSounds.instance;
        if (player && voices && voices!.noseRun.Length > 0)
        {
            player!.PlayForcedVoiceOneShot(voices.noseRun[EngineRandom.Range(0, voices.noseRun.Length)], 0f);
            player.voicePlayer.Loop = false;
        }
        animator?.CrossFade(CleanState, Crossfade, 0);
        timesCleaned++;
        if (Done && SinkSceneStates.instance) SinkSceneStates.instance!.nose = true;
    }
}
