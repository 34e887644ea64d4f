using System.Collections;

/// <summary>
/// The exit button of a care scene, pinned near the top-right corner: pressing it at any time stores the
/// menu screen to come back to ("SceneSelect") and loads the menu. Once the scene's task is complete
/// (<see cref="ReadyForExit"/>) it pulses, the character thanks the child and later smiles for a while,
/// and the applause starts.
/// </summary>
public class ExitButton : Button
{
    public const float CrossFade = 0.2f;
    /// <summary>How long the smile loop lasts before the character goes back to idle.</summary>
    const float SmileSeconds = 4.5f;

    public static ExitButton? instance;

    public bool firstUpdate2 = true;
    public bool persentagePosition = true;
    public float positionXInPercentage;
    public float positionYInPercentage;
    public float positionZ = -3f;
    public Vector3 tmpPosition;
    public bool readyForExit;
    public bool needToThankYouOnEnd = true;
    public bool needToSmileOnEnd = true;
    public float makeSmileAfter = 1.5f;
    public Vector3 minScale;
    public Vector3 maxScale;
    public float timeToScale;
    public float timerToScale;
    public bool raise = true;
    public string whichMenuScreen = MenuScreens.SceneSelect;

    protected override void OnStarted()
    {
        base.OnStarted();
        InstanceStart(ref instance);
        PositionChange();
    }

    protected override void OnDestroyed() => InstanceStop(ref instance);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (firstUpdate2)
        {
            firstUpdate2 = false;
            PositionChange();
        }
        if (readyForExit) Pulse();
    }

    void PositionChange()
    {
        var corner = ScreenCorner.World(fromTop: true, fromRight: true);
        tmpPosition = new Vector3(ScreenCorner.Place(corner, positionXInPercentage, positionYInPercentage, persentagePosition), positionZ);
        ScreenCorner.MoveUnlessThere(Transform, tmpPosition);
    }

    void Pulse()
    {
        timerToScale += Time.DeltaTime;
        float t = timeToScale > 0f ? Math.Clamp(timerToScale / timeToScale, 0f, 1f) : 1f;
        Transform.LocalScale = raise ? Vector3.Lerp(minScale, maxScale, t) : Vector3.Lerp(maxScale, minScale, t);
        if (timerToScale < timeToScale) return;
        timerToScale = 0f;
        raise = !raise;
    }

    /// <summary>The scene's task is complete: pulse, thank, smile a while, applaud.</summary>
    public void ReadyForExit()
    {
        readyForExit = true;
        if (needToThankYouOnEnd && ExitEmotions.Thank(CrossFade)) SayWellDone();
        if (needToSmileOnEnd && GameObject.ActiveInHierarchy)
        {
            StartRoutine(SmileAfter(makeSmileAfter));
            StartRoutine(IdleAfter(makeSmileAfter + SmileSeconds));
        }
        var applause = Applause.instance;
        if (RunningScenes.Contain(applause)) applause!.StartRoutine(applause.StarApplauseAfter(Applause.StartDelay));
    }

    /// <summary>A seated character says a smile line, a standing one a well-done line, over any voice line that plays.</summary>
    static void SayWellDone()
    {
        var player = AudioPlayer.instance;
        var bank = CharacterSounds.instance;
        if (!RunningScenes.Contain(player) || !RunningScenes.Contain(bank)) return;
        var lines = ExitEmotions.IsSitting ? bank!.smile : bank!.wellDone;
        if (lines.Length == 0) return;
        player!.PlayOneShot(lines[EngineRandom.Range(0, lines.Length)], 0f);
    }

    IEnumerator SmileAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        ExitEmotions.SmileLoop(CrossFade);
    }

    IEnumerator IdleAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        ExitEmotions.IdleIfStillSmiling(CrossFade);
    }

    public override void LoadLevel()
    {
        SceneDivider.whichScreen = whichMenuScreen;
        base.LoadLevel();
    }
}
