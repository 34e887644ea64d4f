/// <summary>
/// A wet place: the particle emitter on the same object drips, and its emission rate shows how wet the place
/// still is. Each rubbing step of a towel takes <see cref="lowerEmissionCount"/> particles a second off that
/// rate, with no floor: the emitter shows nothing at 0 or below, and a share of the start rate keeps falling
/// under further rubbing. Places without an emitter are left alone.
/// </summary>
public class EmissionDisabler : AdvancedComponent
{
    /// <summary>Starts without emission. Never on a hand's wet place: the hands take their start rate from it.</summary>
    public bool needToDisableEmissionOnAwake;
    /// <summary>Particles per second one rubbing step takes off.</summary>
    public float lowerEmissionCount = 0.5f;

    ParticleEmitter? Emitter => GetComponent<ParticleEmitter>();

    protected override void OnCreated()
    {
        if (needToDisableEmissionOnAwake && Emitter is { } emitter) emitter.RateOverTime = 0f;
    }

    public void LowerEmission()
    {
        if (Emitter is { } emitter) emitter.RateOverTime -= lowerEmissionCount;
    }

    public bool IsNoEmission() => Emitter is not { } emitter || emitter.RateOverTime == 0f;

    /// <summary>
    /// The share of its start rate an emitter still shows. A start rate of 0 or less means the place began
    /// dry (or had its emission cut before it was read), so it counts as fully dry instead of dividing by it.
    /// </summary>
    public static float ShareOfStart(ParticleEmitter emitter, float startRate)
        => startRate > 0f ? emitter.RateOverTime / startRate : 0f;
}
