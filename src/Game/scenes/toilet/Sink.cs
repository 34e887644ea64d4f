using System.Collections;

/// <summary>
/// The room button that leads to the sink room. It pulses, and its little tap drips with a plink now and
/// then, exactly while only the hands remain to be done. A counted press silences the scene's effects and
/// loops (the tap left running in the other room) before the curtains close.
/// </summary>
public class Sink : RoomButton
{
    public AudioClip[] waterDrop = [];
    public int lastWaterDrop;
    public ParticleEmitter? particleSys;
    /// <summary>Seconds between drips.</summary>
    public float timeBeetweenDrops = 2f;
    public float timerBeetweenDrops;
    public bool needToDrop = true;

    protected override void OnStarted()
    {
        base.OnStarted();
        timerBeetweenDrops = timeBeetweenDrops;
    }

    protected override bool ShouldPulse(CurrentToiletState progress) => progress.ToiletWorkDone && !progress.HandsDone;

    public override void MouseUp(Vector3 inputPosition)
    {
        if (pressable) ScenePeers.Player?.StopAllSounds();
        base.MouseUp(inputPosition);
    }

    protected override void OnCountedRelease() => CloseCurtains();

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!needToDrop || !particleSys) return;
        if (ScenePeers.Progress is { } progress && ShouldPulse(progress)) PlayReminderAnimation();
        else NotPlayReminderAnimation();
        if (!particleSys!.EmissionEnabled) return;
        timerBeetweenDrops += Time.DeltaTime;
        if (timerBeetweenDrops < timeBeetweenDrops) return;
        timerBeetweenDrops = 0f;
        particleSys.Emit(1);
        StartRoutine(PlaySoundAfter(particleSys.StartLifetime.Max * 0.5f));
    }

    public void PlayReminderAnimation()
    {
        if (particleSys && !particleSys!.EmissionEnabled) particleSys.EmissionEnabled = true;
    }

    public void NotPlayReminderAnimation()
    {
        if (particleSys && particleSys!.EmissionEnabled) particleSys.EmissionEnabled = false;
    }

    public IEnumerator PlaySoundAfter(float time)
    {
        yield return new WaitForSeconds(time);
        if (waterDrop.Length == 0) yield break;
        ScenePeers.PlayOneShot(waterDrop[lastWaterDrop]);
        lastWaterDrop = (lastWaterDrop + 1) % waterDrop.Length;
    }
}
