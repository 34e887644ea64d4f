/*
 * Steps two identical heaps of bodies side by side, one in a world with the library's own broad
 * phase and one with FilteredBroadPhase, and demands equal State after each step. Both heaps draw
 * from equal seeds, share the same tag colliders and use the same contact filter, so the broad
 * phase is the only difference. On the way, bodies swap type at step 40, change layer at step 70,
 * and are removed and added at step 100. A change made to one heap must be made to the other in
 * the same order, or the comparison means nothing.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Sudsy.Engine.Tests.Physics;

public class FilteredBroadPhaseTests
{
    const int SelfIgnoring = 29;
    const int Other = 30;

    /// <summary>A heap of overlapping bodies, some kinematic, on layers that collide and one that passes through itself.</summary>
    sealed class Heap
    {
        public readonly World World;
        public readonly List<Body> Bodies = new();

        /// <summary>
        /// The first tag goes to the ground, which stays out of Bodies, so the body at index n
        /// carries tags[n + 1]. The layer change in the test relies on that shift.
        /// </summary>
        public Heap(bool filtered, List<Collider2D> tags)
        {
            World = filtered ? new World(new FilteredBroadPhase(PhysicsWorld2D.SolidPairCollides)) : new World();
            World.Gravity = new AVector2(0f, -9.81f);
            World.ContactManager.ContactFilter = PhysicsWorld2D.SolidPairCollides;
            var ground = World.CreateBody(new AVector2(0f, -4f), 0f, BodyType.Static);
            ground.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(20f, 0.5f), 1f)).Tag = tags[0];
            var random = new Random(5);
            for (int i = 1; i < tags.Count; i++) Add(random, tags[i], i % 4 == 0 ? BodyType.Kinematic : BodyType.Dynamic, sensor: i % 13 == 0);
        }

        /// <summary>
        /// Draws three random numbers per body, in the order x, y, angle, and picks the shape from
        /// the number of bodies already there. Both heaps therefore need the same count and the
        /// same random state when this is called.
        /// </summary>
        public void Add(Random random, Collider2D tag, BodyType type, bool sensor = false)
        {
            var body = World.CreateBody(new AVector2(random.NextSingle() * 4f - 2f, random.NextSingle() * 5f), random.NextSingle(), type);
            var shape = Bodies.Count % 3 == 0 ? new PolygonShape(PolygonTools.CreateRectangle(0.3f, 0.2f), 1f) : (Shape)new CircleShape(0.35f, 1f);
            var fixture = body.CreateFixture(shape);
            fixture.Tag = tag;
            fixture.IsSensor = sensor;
            Bodies.Add(body);
        }

        /// <summary>Every body's pose to the bit, and the contact list in its order.</summary>
        public string State()
        {
            // Raw float bits are written so that no rounding in the text can hide a difference in
            // the last place.
            var text = new System.Text.StringBuilder();
            foreach (var b in Bodies)
                text.Append(BitConverter.SingleToInt32Bits(b.Position.X)).Append(',').Append(BitConverter.SingleToInt32Bits(b.Position.Y))
                    .Append(',').Append(BitConverter.SingleToInt32Bits(b.Rotation)).Append(';');
            // The contact list is a ring whose head is only a marker, so the walk starts after it
            // and ends on reaching it again. The ground is not in Bodies and shows as index -1.
            var head = World.ContactList;
            for (var c = head.Next; c != head; c = c.Next)
                text.Append(Bodies.IndexOf(c.FixtureA.Body)).Append('-').Append(Bodies.IndexOf(c.FixtureB.Body)).Append(c.IsTouching ? 't' : 'n').Append(' ');
            return text.ToString();
        }
    }

    /// <summary>What the 2D world does when a collider's layer changes.</summary>
    static void Refilter(Body body)
    {
        foreach (var f in body.FixtureList)
        {
            var mask = f.CollidesWith;
            // The mask ends as it was; the detour through None gives the setter a real change to
            // act on.
            f.CollidesWith = Category.None;
            f.CollidesWith = mask;
        }
    }

    [Fact]
    public void The_world_moves_to_the_bit_as_with_the_librarys_broadphase_through_moves_type_and_layer_changes_and_removals()
    {
        using var run = HeadlessRun.Start();
        Layers.IgnoreCollision(SelfIgnoring, SelfIgnoring);
        try
        {
            // The colliders only carry layers here: their object stays inactive, outside the runtime's world.
            var holder = new GameObject("tags");
            holder.SetActive(false);
            var tags = new List<Collider2D>();
            // Tag 0 is for the ground, 1 to 140 for the first bodies, and 141 to 160 for the
            // twenty added at step 100.
            for (int i = 0; i < 161; i++)
            {
                var tag = new GameObject("t" + i, holder.Transform).AddComponent<CircleCollider2D>();
                tag.syncedLayer = i == 0 ? 0 : i % 3 == 0 ? Other : SelfIgnoring;
                tags.Add(tag);
            }
            var heaps = new[] { new Heap(filtered: false, tags.GetRange(0, 141)), new Heap(filtered: true, tags.GetRange(0, 141)) };
            int contactsSeen = 0;
            for (int step = 0; step < 150; step++)
            {
                // A layer change, as the engine makes it: the tags are shared, and each world refilters the body.
                if (step == 70) for (int i = 0; i < 140; i += 5) tags[i + 1].syncedLayer = tags[i + 1].syncedLayer == SelfIgnoring ? Other : SelfIgnoring;
                foreach (var heap in heaps)
                {
                    var bodies = heap.Bodies;
                    for (int i = 0; i < bodies.Count; i++)
                    {
                        var b = bodies[i];
                        // Kinematic bodies are carried about, as a breathing body carries its blobs.
                        if (b.BodyType == BodyType.Kinematic) b.SetTransform(b.Position + new AVector2(0.04f * MathF.Sin(step * 0.3f + i), 0f), b.Rotation);
                        if (step == 40 && i % 7 == 0) b.BodyType = b.BodyType == BodyType.Dynamic ? BodyType.Kinematic : BodyType.Dynamic;
                        // Picks the same bodies whose tags were flipped above: body 5 carries
                        // tags[6].
                        if (step == 70 && i % 5 == 0) Refilter(b);
                    }
                    if (step == 100)
                    {
                        // Going from the end down keeps the lower indices valid after RemoveAt.
                        // With 140 bodies this takes 139, 128 and so on to 7, thirteen in total.
                        for (int i = bodies.Count - 1; i >= 0; i -= 11) { heap.World.Remove(bodies[i]); bodies.RemoveAt(i); }
                        var random = new Random(9);
                        for (int i = 141; i < tags.Count; i++) heap.Add(random, tags[i], BodyType.Dynamic);
                    }
                    heap.World.Step(0.02f);
                }
                Assert.Equal(heaps[0].State(), heaps[1].State());
                contactsSeen += heaps[1].World.ContactCount;
            }
            // Two heaps without contacts would also agree, so this shows that the comparison had
            // something to compare.
            Assert.True(contactsSeen > 1000, $"the heap should make many contacts, made {contactsSeen}");
        }
        finally
        {
            // Runs even when an assertion throws, so the changed layer rule does not outlive the
            // test.
            Layers.IgnoreCollision(SelfIgnoring, SelfIgnoring, false);
        }
    }
}
