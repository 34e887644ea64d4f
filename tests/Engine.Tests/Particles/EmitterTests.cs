/*
 * Checks ParticleEmitter in simulated time: emission by burst, rate and direct call, playback
 * control, access to the particle buffer, and collisions in 2D and 3D. Most tests build a quiet
 * emitter with the Emitter helper, switch on the one feature they examine, advance the run and
 * compare particle counts. The collision tests attach HitLog or HitTally to the objects involved
 * and read what OnParticleHit delivered.
 */
namespace Sudsy.Engine.Tests.Particles;

public class EmitterTests
{
    /// <summary>
    /// Copies names and the point count out of the hit at once, so the tests do not depend on the
    /// hit object after the callback returns.
    /// </summary>
    sealed class HitLog : Component
    {
        public readonly List<(string emitter, string hit, int points)> Reports = new();
        protected internal override void OnParticleHit(ParticleHit hit) => Reports.Add((hit.Emitter.Name, hit.HitObject.Name, hit.Points.Count));
    }

    /// <summary>
    /// With the default rate of 0 nothing is emitted unless a test asks for it. The 10 s lifetime
    /// outlasts the runs and zero speed keeps particles in place, so counts change only through
    /// what a test sets up.
    /// </summary>
    static ParticleEmitter Emitter(float rate = 0f, bool playOnAwake = true)
    {
        var go = new GameObject("emitter");
        var e = go.AddComponent<ParticleEmitter>();
        e.PlayOnAwake = playOnAwake;
        e.RateOverTime = rate;
        e.StartLifetime = 10f;
        e.StartSpeed = 0f;
        return e;
    }

    [Fact]
    public void Bursts_emit_their_count_each_cycle_and_emit_adds_exactly_n()
    {
        using var run = HeadlessRun.Start();
        var e = Emitter();
        e.Duration = 1f;
        e.Bursts.Add(new ParticleBurst(0f, 5));
        e.Bursts.Add(new ParticleBurst(0.5f, 3));
        // Bursts at 0 and 0.5 s in a 1 s cycle: by 0.3 s there are 5 particles, by 0.7 s 5 + 3 =
        // 8, and by 1.1 s the next cycle has added 5 more, making 13.
        run.Seconds(0.3f);
        Assert.Equal(5, e.ParticleCount);
        run.Seconds(0.4f);
        Assert.Equal(8, e.ParticleCount);
        run.Seconds(0.4f);
        Assert.Equal(13, e.ParticleCount);
        e.Emit(4);
        Assert.Equal(17, e.ParticleCount);
        // With 17 alive and a cap of 18, only one of the four requested particles fits.
        e.MaxParticles = 18;
        e.Emit(4);
        Assert.Equal(18, e.ParticleCount);
    }

    [Fact]
    public void Negative_playback_time_delays_the_start()
    {
        using var run = HeadlessRun.Start();
        var e = Emitter(rate: 50f);
        e.Bursts.Add(new ParticleBurst(0f, 10));
        // Playback reaches -0.1 after 0.4 s, so even the burst at time 0 waits. After 0.7 s it
        // stands at 0.2, which gives 10 from the burst and about 50 * 0.2 = 10 from the rate.
        e.Time = -0.5f;
        run.Seconds(0.4f);
        Assert.Equal(0, e.ParticleCount);
        Assert.True(e.IsPlaying);
        run.Seconds(0.3f);
        Assert.InRange(e.ParticleCount, 10 + 5, 10 + 12);
    }

    [Theory]
    [InlineData(-3f, 0)]
    [InlineData(0f, 0)]
    [InlineData(20f, 20)]
    public void Rate_over_time_emits_per_second_and_nothing_at_or_below_zero(float rate, int expected)
    {
        using var run = HeadlessRun.Start();
        var e = Emitter(rate);
        run.Seconds(1f);
        // One particle either way allows for how the steps divide the second.
        Assert.InRange(e.ParticleCount, expected - 1, expected + 1);
    }

    [Fact]
    public void Emission_switch_reaches_direct_children_and_stop_keeps_particles_alive()
    {
        using var run = HeadlessRun.Start();
        var e = Emitter(rate: 100f);
        var child = new GameObject("child", e.Transform).AddComponent<ParticleEmitter>();
        // The flag passes the switch on to the child; the later call without it is checked on the
        // parent alone.
        e.SetEmission(false, includeDirectChildren: true);
        Assert.False(child.EmissionEnabled);
        Assert.False(e.IsEmitting);
        run.Seconds(0.5f);
        Assert.Equal(0, e.ParticleCount);
        e.SetEmission(true);
        run.Seconds(0.2f);
        int live = e.ParticleCount;
        Assert.True(live > 0);
        // Stopping ends emission but leaves the live particles to age, so the count holds until
        // Clear removes them.
        e.Stop();
        Assert.False(e.IsPlaying);
        run.Seconds(0.2f);
        Assert.Equal(live, e.ParticleCount);
        e.Clear();
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void Non_looping_emitter_stops_once_its_particles_die()
    {
        using var run = HeadlessRun.Start();
        var e = Emitter();
        e.Looping = false;
        e.Duration = 0.5f;
        e.StartLifetime = 0.3f;
        e.Bursts.Add(new ParticleBurst(0f, 3));
        // At 0.2 s the burst is still alive. At 0.9 s both the 0.5 s duration and the 0.3 s
        // lifetimes have passed, and only then does IsPlaying have to be false.
        run.Seconds(0.2f);
        Assert.Equal(3, e.ParticleCount);
        run.Seconds(0.7f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void Live_particles_are_read_and_written_back_and_spent_ones_vanish()
    {
        using var run = HeadlessRun.Start();
        var e = Emitter();
        e.SimulationSpace = ParticleSimulationSpace.World;
        e.StartColor = new ParticleColorRange(Color.Red, Color.Blue);
        e.StartSize = new ParticleRange(0.5f, 2f);
        e.Emit(4);
        // Larger than the live count on purpose: the return value, not the array length, tells how
        // many entries are filled.
        var buffer = new Particle[8];
        Assert.Equal(4, e.GetParticles(buffer));
        Assert.All(buffer[..4], p => Assert.InRange(p.StartSize, 0.5f, 2f));
        // No lifetime left means SetParticles drops the entry, so four written back become three.
        buffer[0].RemainingLifetime = 0f;
        buffer[1].Position = new Vector3(3f, 4f, 0f);
        e.SetParticles(buffer, 4);
        Assert.Equal(3, e.ParticleCount);
        // Searched by position, because dropping an entry may shift the order.
        Assert.Contains(e.Particles.ToArray(), p => p.Position == new Vector3(3f, 4f, 0f));
    }

    [Fact]
    public void Particle_hits_reach_the_hit_object_and_the_emitter_once_per_step_with_points()
    {
        using var run = HeadlessRun.Start();
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(2f, 0f, 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 10f);
        var wallLog = wall.AddComponent<HitLog>();
        var e = Emitter();
        var emitterLog = e.GameObject.AddComponent<HitLog>();
        e.Shape = EmitterShape.Point;
        e.Transform.Rotation = Quat.Euler(0f, 90f, 0f); // +z of the emitter points along +x
        // The wall's near face lies at 2 - 0.5 = 1.5, so at 10 units per second the particles
        // arrive after about 0.15 s, within the 0.3 s run.
        e.StartSpeed = 10f;
        e.CollisionEnabled = true;
        // A full loss kills a particle on its first hit, so the count falls to 0 long before the
        // 10 s lifetime ends and no second report follows.
        e.LifetimeLoss = 1f;
        e.Emit(6);
        run.Seconds(0.3f);
        Assert.Equal(0, e.ParticleCount);
        // All six leave one point at the same speed and land in the same step, so they share a
        // single report with six points.
        var report = Assert.Single(wallLog.Reports);
        Assert.Equal(("emitter", "wall", 6), report);
        Assert.Equal(wallLog.Reports, emitterLog.Reports);
    }

    /// <summary>Counts, without allocating, the reports its object hears and whether their points lie over it.</summary>
    sealed class HitTally : Component
    {
        public int reports, pointsOver, pointsElsewhere;
        protected internal override void OnParticleHit(ParticleHit hit)
        {
            reports++;
            for (int i = 0; i < hit.Points.Count; i++)
            {
                // The pads are 4 units apart, so a point that belongs to the other pad fails this
                // test and is counted as elsewhere.
                if (MathF.Abs(hit.Points[i].X - Transform.Position.X) < 0.5f) pointsOver++;
                else pointsElsewhere++;
            }
        }
    }

    /// <summary>Particles falling fast onto the pads at x = -2 and x = 2, alternating, all arriving in the same step.</summary>
    static Particle[] Rain(int n, float height)
    {
        var rain = new Particle[n];
        for (int i = 0; i < n; i++)
            rain[i] = new Particle { Position = new Vector3(i % 2 == 0 ? -2f : 2f, height, 0f), Velocity = new Vector3(0f, -30f, 0f), StartLifetime = 5f, RemainingLifetime = 5f };
        return rain;
    }

    [Fact]
    public void Hits_on_several_objects_in_one_step_are_reported_per_object_and_more_hits_than_ever_allocate_nothing()
    {
        using var run = HeadlessRun.Start();
        var pads = new HitTally[2];
        for (int i = 0; i < 2; i++)
        {
            var pad = new GameObject("pad" + i);
            pad.Transform.Position = new Vector3(i == 0 ? -2f : 2f, 0f, 0f);
            pad.AddComponent<BoxCollider2D>();
            pads[i] = pad.AddComponent<HitTally>();
        }
        var e = Emitter();
        e.MaxParticles = 64;
        e.CollisionEnabled = true;
        e.LifetimeLoss = 1f;
        // The arrays are built before the measurement starts, so their own allocation is not
        // counted.
        var far = Rain(64, 100f);
        var few = Rain(4, 1f);
        var many = Rain(64, 1f);
        e.SetParticles(far, 64); // the emitter's buffers reach their size here
        e.Clear();
        // Warm-up: a small rain takes the whole reporting path once, so the measured part shows
        // whether a larger number of hits needs new memory.
        e.SetParticles(few, 4);
        run.Frames(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        e.SetParticles(many, 64);
        run.Frames(3);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(0, e.ParticleCount);
        // Each pad hears one report per rain. Half of 4 and half of 64 particles fall on it, so 2
        // + 32 points, none of them over the other pad.
        for (int i = 0; i < 2; i++) Assert.Equal((2, 2 + 32, 0), (pads[i].reports, pads[i].pointsOver, pads[i].pointsElsewhere));
    }

    [Fact]
    public void Particles_hit_3D_colliders_and_pass_triggers_unless_asked()
    {
        using var run = HeadlessRun.Start();
        var ball = new GameObject("ball").AddComponent<SphereCollider>();
        ball.Transform.Position = new Vector3(0f, 0f, 3f);
        ball.IsTrigger = true;
        var log = ball.GameObject.AddComponent<HitLog>();
        var e = Emitter();
        e.Shape = EmitterShape.Point;
        e.StartSpeed = 10f;
        e.CollisionEnabled = true;
        e.CollisionMode = ParticleCollisionMode.World3D;
        e.Emit(2);
        run.Seconds(0.5f);
        Assert.Empty(log.Reports);
        // Same ball, still a trigger: the first pair flew through unreported, and now the emitter
        // opts in. Clear removes that pair so the count at the end covers the new one alone.
        e.CollideWithTriggers = true;
        e.Clear();
        e.Emit(2);
        run.Seconds(0.5f);
        Assert.Equal(("emitter", "ball", 2), Assert.Single(log.Reports));
        // LifetimeLoss is left alone here, and both particles survive their hit.
        Assert.Equal(2, e.ParticleCount);
    }

    [Fact]
    public void Particles_meet_a_3D_collider_where_it_has_moved_to_since_the_last_step()
    {
        using var run = HeadlessRun.Start();
        var ball = new GameObject("ball").AddComponent<SphereCollider>();
        // Starts beside the flight path along +z. After 0.1 s the particles are near z = 1, and
        // the ball then moves into their way, so a hit requires its new position to be used.
        ball.Transform.Position = new Vector3(5f, 0f, 3f);
        var log = ball.GameObject.AddComponent<HitLog>();
        var e = Emitter();
        e.Shape = EmitterShape.Point;
        e.StartSpeed = 10f;
        e.CollisionEnabled = true;
        e.CollisionMode = ParticleCollisionMode.World3D;
        e.Emit(2);
        run.Seconds(0.1f);
        ball.Transform.Position = new Vector3(0f, 0f, 3f);
        run.Seconds(0.5f);
        Assert.Equal(("emitter", "ball", 2), Assert.Single(log.Reports));
    }
}
