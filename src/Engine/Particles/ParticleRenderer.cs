namespace Sudsy.Engine;

/// <summary>
/// Draws the particles of the emitter on its object as camera-facing quads of each particle's start size and
/// colour, in the renderer's sorting order with its material. Headless runs keep the data; only the
/// desktop backend draws.
/// </summary>
public sealed class ParticleRenderer : Renderer
{
    ParticleEmitter? emitter;

    /// <summary>The emitter on the same object, if any.</summary>
    public ParticleEmitter? Emitter => emitter is not null && emitter ? emitter : emitter = GetComponent<ParticleEmitter>();

    /// <summary>The world box around the live particles (an empty box at the object when there are none).</summary>
    public override Bounds Bounds
    {
        get
        {
            var e = Emitter;
            var origin = Transform.Position;
            if (e is null || e.ParticleCount == 0) return new Bounds(origin, Vector3.Zero);
            bool local = e.SimulationSpace == ParticleSimulationSpace.Local;
            var m = Transform.LocalToWorldMatrix;
            var live = e.Particles;
            var box = new Bounds(local ? Vector3.Transform(live[0].Position, m) : live[0].Position, Vector3.Zero);
            for (int i = 0; i < live.Length; i++)
            {
                var p = local ? Vector3.Transform(live[i].Position, m) : live[i].Position;
                var half = new Vector3(live[i].StartSize * 0.5f);
                box.Encapsulate(p - half);
                box.Encapsulate(p + half);
            }
            return box;
        }
    }
}
