/// <summary>Emits single particles from its emitter at random intervals (seconds) between the two bounds.</summary>
public class RandomEmission : AdvancedComponent
{
    public float minimumTime = 0.2f;
    public float maximumTime = 1f;
    public float acctualTimer;
    public float emitTimer;

    ParticleEmitter? emitter;

    protected override void OnStarted()
    {
        emitter = GetComponent<ParticleEmitter>();
        acctualTimer = EngineRandom.Range(minimumTime, maximumTime);
        Transform.EulerAngles = new Vector3(-90f, 90f, 0f);
    }

    protected override void OnFrame()
    {
        emitTimer += Time.DeltaTime;
        // The time past the interval is dropped by the reset below, so a long frame emits one
        // particle, not several: with an interval of 0.5, a timer at 1.3 gives one and restarts
        // from 0.
        if (emitTimer < acctualTimer) return;
        emitTimer = 0f;
        // A new interval is drawn after each emission, so the gaps keep varying.
        acctualTimer = EngineRandom.Range(minimumTime, maximumTime);
        if (emitter) emitter!.Emit(1);
    }
}
