namespace Sudsy.Engine;

/// <summary>
/// The particles of one emitter that hit one object in one fixed step, with the world hit points, handed
/// to <c>OnParticleHit</c> of the hit object and of the emitter's object. The instance and its points are
/// reused for the next report: copy what must outlive the call.
/// </summary>
public sealed class ParticleHit
{
    public ParticleEmitter Emitter { get; internal set; } = null!;
    /// <summary>The object of the collider that was hit.</summary>
    public GameObject HitObject { get; internal set; } = null!;
    /// <summary>The first collider hit on that object in this step.</summary>
    public Collider Collider { get; internal set; } = null!;
    /// <summary>The world hit points, in the order the particles hit.</summary>
    public ArraySegment<Vector3> Points { get; internal set; }
}
