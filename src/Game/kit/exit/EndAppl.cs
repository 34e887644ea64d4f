/// <summary>Switches the applause particles off from an animation event, when this is the main switch.</summary>
public class EndAppl : Component
{
    public bool main;
    public ParticleEmitter? applauseParticles;

    public void EndApplauseParticles()
    {
        if (main && applauseParticles && applauseParticles!.EmissionEnabled) applauseParticles.EmissionEnabled = false;
    }
}
