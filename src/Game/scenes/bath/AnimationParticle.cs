/// <summary>What a toy's own clip animation can raise: a puff of particles and the toy's carry sound.</summary>
public class AnimationParticle : Component
{
    public ParticleEmitter? particle;
    public int particlesCount = 10;
    public Toy? toyScript;

    protected override void OnStarted()
    {
        if (particle) particle!.RateOverTime = 0f;
    }

    public void MakeCloud()
    {
        if (particle) particle!.Emit(particlesCount);
    }

    public void PlaySoundNow()
    {
        if (toyScript) toyScript!.PlayNowSoundIfMain();
    }
}
