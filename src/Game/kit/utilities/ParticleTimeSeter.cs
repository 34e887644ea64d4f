/// <summary>Starts its emitter at a random playback time (seconds), so that several emitters do not run in step.</summary>
public class ParticleTimeSeter : AdvancedComponent
{
    public float minTime = -2f;
    public float maxTime;

    protected override void OnStarted()
    {
        if (GetComponent<ParticleEmitter>() is { } emitter) emitter.Time = EngineRandom.Range(minTime, maxTime);
    }
}
