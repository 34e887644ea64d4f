namespace Sudsy.Content;

/// <summary>Particle emitters the tools carry.</summary>
internal static class Emitters
{
    /// <summary>
    /// A cone of particles in world space from a child of the parent, heading along the child's rotation; it
    /// starts switched off, since the tools emit only while they work.
    /// </summary>
    public static ParticleEmitter Cone(string name, Transform parent, Vector3 local, Quaternion rotation, EmitterLook look)
    {
        var go = ScenePieces.Child(name, parent, local);
        go.Transform.LocalRotation = rotation;
        var emitter = WorldCone(go, look);
        emitter.EmissionEnabled = false;
        go.AddComponent<ParticleRenderer>().SortingOrder = look.SortingOrder;
        return emitter;
    }

    /// <summary>A cone emitter on the object with the look's rate, particles and colours, simulated in world space; the caller adds its renderer.</summary>
    public static ParticleEmitter WorldCone(GameObject go, EmitterLook look)
    {
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Shape = EmitterShape.Cone;
        emitter.RateOverTime = look.Rate;
        emitter.StartLifetime = look.Lifetime;
        emitter.StartSpeed = look.Speed;
        emitter.StartSize = look.Size;
        emitter.StartColor = new ParticleColorRange(look.Colour, look.Colour2);
        emitter.SimulationSpace = ParticleSimulationSpace.World;
        return emitter;
    }
}
