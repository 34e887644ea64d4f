namespace Sudsy.Engine;

/// <summary>
/// Emits and moves particles, each fixed step, while its object is active. Playback runs over
/// <see cref="Duration"/> seconds (and again when <see cref="Looping"/>); a negative <see cref="Time"/> delays the
/// start. Particles come from the emission rate (per second; 0 or less emits nothing) and bursts, or from
/// <see cref="Emit"/>, up to <see cref="MaxParticles"/>. With collisions on, particles bounce off 2D or 3D colliders
/// (triggers only report) and the hit objects hear <c>OnParticleHit</c> once per fixed step.
/// </summary>
public sealed class ParticleEmitter : Component
{
    [SerializeField] float duration = 5f;
    [SerializeField] bool looping = true;
    [SerializeField] bool playOnAwake = true;
    [SerializeField] ParticleRange startLifetime = 5f;
    [SerializeField] ParticleRange startSpeed = 5f;
    [SerializeField] float startSpeedMultiplier = 1f;
    [SerializeField] ParticleRange startSize = 1f;
    [SerializeField] ParticleColorRange startColor = Color.White;
    [SerializeField] float gravityModifier;
    [SerializeField] ParticleSimulationSpace simulationSpace;
    [SerializeField] int maxParticles = 1000;
    [SerializeField] bool emissionEnabled = true;
    [SerializeField] float rateOverTime = 10f;
    [SerializeField] List<ParticleBurst> bursts = new();
    [SerializeField] EmitterShape shape = EmitterShape.Cone;
    [SerializeField] float shapeAngle = 25f;
    [SerializeField] float shapeRadius = 1f;
    [SerializeField] Vector3 shapeBoxSize = Vector3.One;
    [SerializeField] bool collisionEnabled;
    [SerializeField] ParticleCollisionMode collisionMode;
    [SerializeField] int collidesWith = Layers.AllLayers;
    [SerializeField] bool collideWithTriggers;
    [SerializeField] float bounce = 1f;
    [SerializeField] float dampen;
    [SerializeField] float lifetimeLoss;
    [SerializeField] bool sendHits = true;

    Particle[] particles = [];
    int count;
    float time;
    float rateCarry;
    bool playing;
    bool finished;
    Random random = new(17);
    // This step's hit reports: each particle hits at most once per step, so sized with the particles they never grow.
    ParticleHitTarget[] hitTargets = [];
    int[] hitTargetOf = [];
    Vector3[] hitPoints = [];
    Vector3[] groupedHitPoints = [];
    int hitCount;
    int hitTargetCount;
    internal ParticleSimulation? simulation;


    // ---- main settings -------------------------------------------------------------------------
    public float Duration { get => duration; set => duration = MathF.Max(value, 0.05f); }
    public bool Looping { get => looping; set => looping = value; }
    public bool PlayOnAwake { get => playOnAwake; set => playOnAwake = value; }
    /// <summary>Seconds each particle lives.</summary>
    public ParticleRange StartLifetime { get => startLifetime; set => startLifetime = value; }
    /// <summary>World units per second along the shape's direction, times <see cref="StartSpeedMultiplier"/>.</summary>
    public ParticleRange StartSpeed { get => startSpeed; set => startSpeed = value; }
    public float StartSpeedMultiplier { get => startSpeedMultiplier; set => startSpeedMultiplier = value; }
    public ParticleRange StartSize { get => startSize; set => startSize = value; }
    public ParticleColorRange StartColor { get => startColor; set => startColor = value; }
    /// <summary>How much of <see cref="Physics.Gravity"/> pulls the particles.</summary>
    public float GravityModifier { get => gravityModifier; set => gravityModifier = value; }
    public ParticleSimulationSpace SimulationSpace { get => simulationSpace; set => simulationSpace = value; }

    public int MaxParticles
    {
        get => maxParticles;
        set { maxParticles = Math.Max(value, 0); if (count > maxParticles) count = maxParticles; }
    }

    // ---- emission ------------------------------------------------------------------------------
    /// <summary>The emission switch: off, the rate and bursts emit nothing (<see cref="Emit"/> still does).</summary>
    public bool EmissionEnabled { get => emissionEnabled; set => emissionEnabled = value; }

    /// <summary>Particles per second; it may be driven below 0, which emits nothing.</summary>
    public float RateOverTime { get => rateOverTime; set => rateOverTime = value; }

    public List<ParticleBurst> Bursts => bursts;

    /// <summary>Switches the emission of this emitter and, when asked, of the emitters on its direct children.</summary>
    public void SetEmission(bool on, bool includeDirectChildren = false)
    {
        emissionEnabled = on;
        if (!includeDirectChildren) return;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject.GetComponent<ParticleEmitter>();
            if (child is not null) child.emissionEnabled = on;
        }
    }

    // ---- shape ---------------------------------------------------------------------------------
    public EmitterShape Shape { get => shape; set => shape = value; }
    /// <summary>The cone's half-opening in degrees.</summary>
    public float ShapeAngle { get => shapeAngle; set => shapeAngle = Math.Clamp(value, 0f, 90f); }
    public float ShapeRadius { get => shapeRadius; set => shapeRadius = MathF.Max(value, 0f); }
    public Vector3 ShapeBoxSize { get => shapeBoxSize; set => shapeBoxSize = value; }

    // ---- collisions ----------------------------------------------------------------------------
    public bool CollisionEnabled { get => collisionEnabled; set => collisionEnabled = value; }
    public ParticleCollisionMode CollisionMode { get => collisionMode; set => collisionMode = value; }
    public int CollidesWith { get => collidesWith; set => collidesWith = value; }
    /// <summary>Triggers report hits but never stop a particle.</summary>
    public bool CollideWithTriggers { get => collideWithTriggers; set => collideWithTriggers = value; }
    /// <summary>Share of the speed into the surface kept as the bounce (0 stops, 1 mirrors).</summary>
    public float Bounce { get => bounce; set => bounce = Math.Max(value, 0f); }
    /// <summary>Share of the speed along the surface lost at a hit.</summary>
    public float Dampen { get => dampen; set => dampen = Math.Clamp(value, 0f, 1f); }
    /// <summary>Share of the start lifetime lost at a hit (1 kills the particle).</summary>
    public float LifetimeLoss { get => lifetimeLoss; set => lifetimeLoss = Math.Clamp(value, 0f, 1f); }
    public bool SendHits { get => sendHits; set => sendHits = value; }

    // ---- playback ------------------------------------------------------------------------------
    /// <summary>Playing: the clock runs and the emission works. A stopped emitter's particles live on.</summary>
    public bool IsPlaying => playing;

    /// <summary>Playing, within its duration (or looping), with the emission switched on.</summary>
    public bool IsEmitting => playing && !finished && emissionEnabled;

    public int ParticleCount => count;

    /// <summary>Seconds into the cycle; a negative time is a delay before emission starts.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = looping && value > duration ? value % duration : value;
            finished = !looping && time >= duration;
            rateCarry = 0f;
        }
    }

    public void Play()
    {
        if (playing && !finished) return;
        if (finished) time = 0f;
        playing = true;
        finished = false;
    }

    /// <summary>Stops the clock and the emission; the particles fly out their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        finished = false;
        time = 0f;
        rateCarry = 0f;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Emits exactly <paramref name="n"/> particles now (as far as <see cref="MaxParticles"/> allows), playing or not.</summary>
    public void Emit(int n)
    {
        for (int i = 0; i < n && count < maxParticles; i++) Spawn();
    }

    // ---- live particles ------------------------------------------------------------------------
    /// <summary>The live particles, valid until the next step.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Copies the live particles into the buffer; returns how many were copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        int n = Math.Min(count, buffer.Length);
        Array.Copy(particles, buffer, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="n"/> of the array; those without lifetime left are dropped.</summary>
    public void SetParticles(Particle[] source, int n)
    {
        n = Math.Min(Math.Min(n, source.Length), maxParticles);
        EnsureCapacity(n);
        count = 0;
        for (int i = 0; i < n; i++)
            if (source[i].RemainingLifetime > 0f) particles[count++] = source[i];
    }

    // ---- hooks and stepping ----------------------------------------------------------------------
    /// <summary>The first buffers come with the emitter, so that its first particles, however long it waits for them (a pooled foam heap's bubbles), make no garbage in a frame.</summary>
    protected internal override void OnCreated()
    {
        random = new Random((int)creationIndex + 17);
        EnsureCapacity(1);
    }

    protected internal override void OnActivated()
    {
        Runtime.Require().RequireSystem<ParticleSimulation>().Add(this);
        if (playOnAwake) Play();
    }

    protected internal override void OnDeactivated() => simulation?.Remove(this);

    internal void Step(float dt, ParticleCollisions collisions)
    {
        if (playing) Advance(dt);
        if (count > 0) Move(dt, collisions);
        if (playing && finished && count == 0) playing = false;
    }

    void Advance(float dt)
    {
        if (finished) return;
        float from = time;
        float to = time + dt;
        time = to;
        if (to <= 0f) return;
        from = MathF.Max(from, 0f);
        int n = 0;
        while (true)
        {
            float end = MathF.Min(to, duration);
            n += EmissionBetween(from, end);
            if (to < duration) break;
            if (!looping) { time = duration; finished = true; break; }
            to -= duration;
            time = to;
            from = 0f;
        }
        Emit(n);
    }

    int EmissionBetween(float from, float to)
    {
        if (!emissionEnabled || to <= from) return 0;
        rateCarry += MathF.Max(rateOverTime, 0f) * (to - from);
        int n = (int)rateCarry;
        rateCarry -= n;
        for (int i = 0; i < bursts.Count; i++)
            if (bursts[i].Time >= from && bursts[i].Time < to) n += Math.Max(bursts[i].Count, 0);
        return n;
    }

    void Spawn()
    {
        EnsureCapacity(count + 1);
        EmitterShapes.Sample(shape, random, shapeAngle, shapeRadius, shapeBoxSize, out var position, out var direction);
        var velocity = direction * (startSpeed.Pick(random) * startSpeedMultiplier);
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        float life = MathF.Max(startLifetime.Pick(random), 1e-3f);
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            StartLifetime = life,
            RemainingLifetime = life,
            StartSize = startSize.Pick(random),
            StartColor = startColor.Pick(random),
        };
    }

    void EnsureCapacity(int needed)
    {
        if (particles.Length >= needed) return;
        int size = Math.Min(Math.Max(needed, Math.Max(particles.Length * 2, 32)), Math.Max(maxParticles, needed));
        Array.Resize(ref particles, size);
        Array.Resize(ref hitTargets, size);
        Array.Resize(ref hitTargetOf, size);
        Array.Resize(ref hitPoints, size);
        Array.Resize(ref groupedHitPoints, size);
    }

    void Move(float dt, ParticleCollisions collisions)
    {
        bool local = simulationSpace == ParticleSimulationSpace.Local;
        var gravity = Physics.Gravity * gravityModifier;
        if (local) gravity = Transform.InverseTransformDirection(gravity);
        var toWorld = local ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var toLocal = local ? Transform.WorldToLocalMatrix : Matrix4x4.Identity;
        bool collide = collisionEnabled && collisions.Any(collisionMode);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            var next = p.Position + p.Velocity * dt;
            if (collide)
            {
                var from = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
                var to = local ? Vector3.Transform(next, toWorld) : next;
                if (collisions.Cast(this, from, to, out var hit) && !hit.IsTrigger)
                {
                    var n = local ? Vector3.TransformNormal(hit.Normal, toLocal).Normalized() : hit.Normal;
                    var at = local ? Vector3.Transform(hit.Point, toLocal) : hit.Point;
                    var vn = Vector3.Dot(p.Velocity, n) * n;
                    p.Velocity = (p.Velocity - vn) * (1f - dampen) - vn * bounce;
                    next = at + n * 1e-3f;
                    p.RemainingLifetime -= p.StartLifetime * lifetimeLoss;
                }
            }
            p.Position = next;
            if (p.RemainingLifetime <= 0f) particles[i--] = particles[--count];
        }
    }

    /// <summary>Adds a hit point to this step's report for the collider's object.</summary>
    internal void RecordHit(Collider collider, Vector3 point)
    {
        if (!sendHits || hitCount == hitPoints.Length) return;
        var target = collider.gameObject;
        int t = 0;
        while (t < hitTargetCount && !ReferenceEquals(hitTargets[t].Object, target)) t++;
        if (t == hitTargetCount) hitTargets[hitTargetCount++] = new ParticleHitTarget { Object = target, Collider = collider };
        hitTargets[t].Count++;
        hitTargetOf[hitCount] = t;
        hitPoints[hitCount++] = point;
    }

    /// <summary>The number of objects hit in this step.</summary>
    internal int HitTargetCount => hitTargetCount;

    /// <summary>Groups this step's hit points by object, in the order of the hits; call once before reading the reports.</summary>
    internal void GroupHits()
    {
        int start = 0;
        for (int t = 0; t < hitTargetCount; t++)
        {
            hitTargets[t].Start = start;
            start += hitTargets[t].Count;
            hitTargets[t].Count = 0;
        }
        for (int i = 0; i < hitCount; i++)
        {
            ref var target = ref hitTargets[hitTargetOf[i]];
            groupedHitPoints[target.Start + target.Count++] = hitPoints[i];
        }
    }

    /// <summary>Fills the report with the hits on the t-th object of this step.</summary>
    internal void FillHit(int t, ParticleHit report)
    {
        ref var target = ref hitTargets[t];
        report.Emitter = this;
        report.HitObject = target.Object;
        report.Collider = target.Collider;
        report.Points = new ArraySegment<Vector3>(groupedHitPoints, target.Start, target.Count);
    }

    /// <summary>Forgets this step's hits, and the objects they held on to.</summary>
    internal void ClearHits()
    {
        Array.Clear(hitTargets, 0, hitTargetCount);
        hitTargetCount = 0;
        hitCount = 0;
    }
}
