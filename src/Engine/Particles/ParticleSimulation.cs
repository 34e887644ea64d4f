namespace Sudsy.Engine;

/// <summary>
/// Steps every active emitter each fixed step, after the 2D world has moved, and then hands each emitter's
/// hit reports to <c>OnParticleHit</c> of the hit objects and of the emitter's object.
/// </summary>
internal sealed class ParticleSimulation : EngineSystem
{
    static readonly Action<Component, ParticleHit> hitHook = static (c, h) => c.OnParticleHit(h);

    readonly List<ParticleEmitter> emitters = new(64);
    readonly List<ParticleEmitter> delivering = new(64);
    readonly ParticleCollisions collisions = new();
    readonly ParticleHit report = new(); // one report, refilled for each hit object
    Runtime? runtime;

    public override int Order => 10;

    public void Add(ParticleEmitter e)
    {
        runtime ??= Runtime.Require();
        e.simulation = this;
        if (!emitters.Contains(e)) emitters.Add(e);
    }

    public void Remove(ParticleEmitter e)
    {
        emitters.Remove(e);
        e.ClearHits();
        e.simulation = null;
    }

    public override void FixedStep(float dt)
    {
        if (runtime is null) return;
        collisions.Refresh(runtime);
        for (int i = 0; i < emitters.Count; i++) emitters[i].Step(dt, collisions);
    }

    public override void AfterFixedStep(float dt)
    {
        // Hooks may switch emitters off; deliver from a snapshot.
        delivering.Clear();
        delivering.AddRange(emitters);
        for (int i = 0; i < delivering.Count; i++)
        {
            var e = delivering[i];
            e.GroupHits();
            // A hook that switches the emitter off drops the rest of its reports.
            for (int k = 0; k < e.HitTargetCount; k++)
            {
                e.FillHit(k, report);
                Hooks.Send(report.HitObject, HookMask.ParticleHit, hitHook, report);
                if (!ReferenceEquals(report.HitObject, e.gameObject)) Hooks.Send(e.gameObject, HookMask.ParticleHit, hitHook, report);
            }
            e.ClearHits();
        }
        delivering.Clear();
        report.Points = default;
    }
}
