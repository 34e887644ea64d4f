using System.Collections;

/// <summary>
/// The end-of-scene applause: after a wait the particles start, the applause sound plays on the second
/// effects channel, and each pair of clapping hands appears with a random delay and speed, claps once
/// through its "Play" animation and disappears 5.2 s later.
/// </summary>
public class Applause : FirstFrameSingleton<Applause>
{
    public const string PlayTrigger = "Play";
    public const float StartDelay = 1f;
    const float HandsShownSeconds = 5.2f;
    const float MinHandSpeed = 0.8f, MaxHandSpeed = 1f;
    const float MaxHandDelay = 1.5f;

    public Animator[] leftHandAnimators = [];
    public Animator[] rightHandAnimators = [];
    public ParticleEmitter? applauseParticles;
    public bool makeTestStart;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (applauseParticles) applauseParticles!.EmissionEnabled = false;
    }

    protected override void OnFrame()
    {
        if (!makeTestStart) return;
        makeTestStart = false;
        StartApplause();
    }

    public void StartApplause() => StartRoutine(StarApplauseAfter(StartDelay));

    public IEnumerator StarApplauseAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (applauseParticles) applauseParticles!.EmissionEnabled = true;
        var bank = SceneSounds.instance;
        var player = AudioPlayer.instance;
        if (RunningScenes.Contain(bank) && bank!.applause is not null && RunningScenes.Contain(player)) player!.PlayOneShot2(bank.applause, 0f);
        for (int i = 0; i < leftHandAnimators.Length; i++)
        {
            float speed = EngineRandom.Range(MinHandSpeed, MaxHandSpeed);
            float delay = EngineRandom.Range(0f, MaxHandDelay);
            StartRoutine(Clap(leftHandAnimators[i], delay, speed));
            if (i < rightHandAnimators.Length) StartRoutine(Clap(rightHandAnimators[i], delay, speed));
        }
    }

    static IEnumerator Clap(Animator? hand, float delay, float speed)
    {
        yield return new WaitForSeconds(delay);
        if (!hand) yield break;
        hand!.GameObject.SetActive(true);
        hand.Speed = speed;
        hand.SetTrigger(PlayTrigger);
        yield return new WaitForSeconds(HandsShownSeconds);
        if (hand) hand.GameObject.SetActive(false);
    }
}
