namespace Sudsy.Engine;

/// <summary>One object hit by an emitter's particles in a step: its first collider and where its points lie in the emitter's buffer.</summary>
internal struct ParticleHitTarget
{
    public GameObject Object;
    public Collider Collider;
    public int Start;
    public int Count;
}
