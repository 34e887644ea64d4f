namespace Sudsy.Engine;

/// <summary>Particles of one emitter that hit this object in one fixed step, with the hit points.</summary>
public sealed class ParticleHit
{
    public Component Emitter { get; internal set; } = null!;
    public List<Vector3> Points { get; } = new(8);
}
