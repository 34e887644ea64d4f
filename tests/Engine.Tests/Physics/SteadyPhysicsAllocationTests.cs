/*
 * Checks that a busy 2D scene stops allocating once it has warmed up. Crates on a floor give
 * contacts, a paddle driven by Sweeper crosses a trigger zone, an emitter rains colliding
 * particles, and Sweeper also queries each frame. After six seconds of warm-up, the bytes
 * allocated on the test's thread are measured over four more. The Listener counters then show that
 * contacts, overlaps and particle hits did take place.
 */
namespace Sudsy.Engine.Tests.Physics;

public class SteadyPhysicsAllocationTests
{
    /// <summary>Counts every contact, overlap and particle report its object hears.</summary>
    sealed class Listener : Component
    {
        public int contacts, overlaps, particlePoints;
        protected internal override void OnContactBegin(Contact contact) => contacts++;
        /// <summary>
        /// Reads the points as well, so the cost of reaching them falls within the measurement.
        /// </summary>
        protected internal override void OnContactStay(Contact contact) => contacts += contact.Points.Count;
        protected internal override void OnContactEnd(Contact contact) => contacts++;
        protected internal override void OnOverlapBegin(Collider other) => overlaps++;
        protected internal override void OnOverlapStay(Collider other) => overlaps++;
        protected internal override void OnOverlapEnd(Collider other) => overlaps++;
        protected internal override void OnParticleHit(ParticleHit hit)
        {
            // Counts only points below zero: the floor's top is at -1, well under the emitter at
            // 4.
            for (int i = 0; i < hit.Points.Count; i++) particlePoints += hit.Points[i].Y < 0f ? 1 : 0;
        }
    }

    /// <summary>A kinematic paddle sweeping to and fro through a trigger, so pairs keep beginning and ending; queries each frame.</summary>
    sealed class Sweeper : Component
    {
        /// <summary>
        /// The lists live as long as the component and are reused, since a new list per query would
        /// itself allocate.
        /// </summary>
        readonly List<RaycastHit2D> hits = new(8);
        readonly List<Collider2D> found = new(8);
        public int seen;
        /// <summary>
        /// The paddle swings between -4 and 4 about once in 2.1 seconds. It meets the zone while
        /// its centre is within 1.25 of the middle (1 for the zone, 0.25 for the paddle), so it
        /// enters and leaves twice per swing.
        /// </summary>
        protected internal override void OnPhysicsStep()
            => Transform.Position = new Vector3(4f * MathF.Sin(global::Sudsy.Engine.Time.GameTime * 3f), 1.5f, 0f);
        protected internal override void OnFrame()
        {
            // The ray runs through the row of crates, which stand between -1 and 0, and the zero
            // direction after it makes a point query.
            seen += Physics2D.Raycast(new Vector2(-5f, -0.8f), Vector2.UnitX, hits, 10f);
            seen += Physics2D.Raycast(new Vector2(0f, -0.7f), Vector2.Zero, hits);
            seen += Physics2D.OverlapCircle(new Vector2(0f, -0.5f), 2f, found);
            seen += Physics2D.OverlapPoint(new Vector2(0f, -1f), found);
        }
    }

    static GameObject Box(string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }

    [Fact]
    public void Bodies_in_contact_a_sweeping_trigger_colliding_particles_and_queries_allocate_nothing_once_warm()
    {
        using var run = HeadlessRun.Start();
        var floor = Box("floor", new Vector2(0f, -1.5f), new Vector2(20f, 1f));
        var listener = floor.AddComponent<Listener>();
        for (int i = 0; i < 6; i++)
        {
            // Crates start resting on the floor, 1.1 apart and 1 wide, so gaps of 0.1 keep
            // neighbours from touching.
            var crate = Box("crate" + i, new Vector2(-3f + i * 1.1f, -0.5f), Vector2.One);
            crate.AddComponent<Rigidbody2D>();
            crate.AddComponent<Listener>();
        }
        var zone = Box("zone", new Vector2(0f, 1.5f), new Vector2(2f, 2f));
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        zone.AddComponent<Listener>();
        var paddle = Box("paddle", new Vector2(0f, 1.5f), new Vector2(0.5f, 0.5f));
        paddle.AddComponent<Rigidbody2D>().IsKinematic = true;
        paddle.AddComponent<Sweeper>();
        var spray = new GameObject("spray").AddComponent<ParticleEmitter>();
        spray.Transform.Position = new Vector3(0f, 4f, 0f);
        spray.Transform.Rotation = Quat.Euler(90f, 0f, 0f);
        spray.SimulationSpace = ParticleSimulationSpace.World;
        spray.RateOverTime = 400f;
        spray.StartLifetime = 1.5f;
        spray.StartSpeed = 4f;
        spray.ShapeAngle = 40f;
        // A rate of 400 for 1.5 seconds asks for 600 live particles, so the limit of 300 is what
        // holds the number down.
        spray.MaxParticles = 300;
        spray.CollisionEnabled = true;
        spray.Bounce = 0.2f;
        // The crates settle and sleep (awake on the floor, the library's continuous collision would allocate),
        // and the pools and buffers reach their sizes.
        run.Seconds(6f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Seconds(4f);
        // Read before the assertions, which may allocate for themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        var zoneListener = zone.GetComponent<Listener>()!;
        // A scene in which nothing happened would allocate nothing too, so the reports must have
        // come in.
        Assert.True(listener.contacts > 0 && listener.particlePoints > 0 && zoneListener.overlaps > 0,
            $"contacts {listener.contacts}, particle points {listener.particlePoints}, overlaps {zoneListener.overlaps}");
    }
}
