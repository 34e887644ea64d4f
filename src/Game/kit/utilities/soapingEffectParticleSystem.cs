/// <summary>Does nothing; older scene data still carries it with its emitter.</summary>
public class soapingEffectParticleSystem : Component
{
    public ParticleEmitter? partileSys;
}
