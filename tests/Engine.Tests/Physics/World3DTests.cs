/*
 * Covers SlotList and the 3D ray casts. The list test changes the list in the middle of a walk and
 * checks what is seen and in which order. The large ray test compares Physics.Raycast with
 * EveryCollider, a plain scan that tries the colliders one by one, while rounds of changes are
 * made between the casts without running a frame. Two smaller tests cover a collider carried by
 * its parent, and colliders at NaN or infinite positions.
 */
namespace Sudsy.Engine.Tests.Physics;

public class World3DTests
{
    sealed class Item : ISlotted
    {
        /// <summary>
        /// Starts at -1, which cannot be a valid index, until the item is given a place.
        /// </summary>
        public int Slot { get; set; } = -1;
    }

    [Fact]
    public void A_slot_list_walk_skips_what_is_removed_meanwhile_visits_what_is_added_and_tidying_keeps_the_order()
    {
        var items = Enumerable.Range(0, 10).Select(_ => new Item()).ToList();
        var list = new SlotList<Item>(4);
        foreach (var item in items) list.Add(item);
        var late = new Item();
        var seen = new List<Item>();
        foreach (var item in list)
        {
            seen.Add(item);
            // One step covers three removals: the item being visited, one still ahead and one
            // already passed. The addition must still be reached by this walk.
            if (item == items[2]) { list.Remove(items[2]); list.Remove(items[7]); list.Remove(items[0]); list.Add(late); }
        }
        // Items 0 and 2 were seen before they were removed, so only 7 is missing, and the late one
        // comes last.
        Assert.Equal(items.Take(7).Concat(items.Skip(8)).Append(late), seen);

        // Added again, an item goes last; a removed one is no longer held, and removing it twice does nothing.
        list.Add(items[0]);
        Assert.False(list.Remove(items[7]));
        Assert.False(list.Contains(items[7]));
        // Gives 1, 3, 4, 5, 6, 8, 9, the late one, then 0: nine items.
        var expected = items.Skip(1).Where(i => i != items[2] && i != items[7]).Append(late).Append(items[0]).ToList();
        // The first pass checks the list with its removals still untidied, the second the same
        // list after Tidy; the results must not differ.
        for (int round = 0; round < 2; round++)
        {
            Assert.Equal(expected.Count, list.Count);
            var walked = new List<Item>();
            foreach (var item in list) walked.Add(item);
            Assert.Equal(expected, walked);
            Assert.All(expected, i => Assert.True(list.Contains(i)));
            list.Tidy();
        }
    }

    /// <summary>Colliders in many grid cells: small ones, a few far out and a few covering much of the room.</summary>
    static List<Collider3D> Scatter(Random random, int count)
    {
        var all = new List<Collider3D>();
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("c" + i);
            float reach = i % 17 == 0 ? 60f : 12f;
            go.Transform.Position = new Vector3((random.NextSingle() - 0.5f) * reach, (random.NextSingle() - 0.5f) * reach, random.NextSingle() * 4f - 2f);
            // Turning about three axes tilts the boxes out of the plane, so their bounds differ
            // from their own size in depth too.
            go.Transform.Rotation = Quat.Euler(random.NextSingle() * 40f, random.NextSingle() * 40f, random.NextSingle() * 90f);
            float size = i % 23 == 0 ? 9f : 0.2f + random.NextSingle() * 0.8f;
            if (i % 2 == 0) go.AddComponent<SphereCollider>().Radius = size * 0.5f;
            else go.AddComponent<BoxCollider>().Size = new Vector3(size, size * 0.7f, size * 0.5f);
            // Every fifth object goes on layer 3, the one that some casts mask out.
            go.Layer = i % 5 == 0 ? 3 : 0;
            all.Add(go.GetComponent<Collider3D>()!);
        }
        return all;
    }

    /// <summary>Every collider tried in the order they came to the world, hits sorted nearest first with ties in that order.</summary>
    static List<(Collider3D, float)> EveryCollider(List<Collider3D> cameOrder, Ray ray, float maxDistance, int mask)
    {
        // Keeps the place in the list beside the distance, as the tie-breaker for hits equally far
        // away.
        var hits = new List<(Collider3D c, float d, int order)>();
        for (int i = 0; i < cameOrder.Count; i++)
        {
            var c = cameOrder[i];
            if (Layers.InMask(c.gameObject.Layer, mask) && c.Raycast(ray, maxDistance, out float d, out _)) hits.Add((c, d, i));
        }
        return hits.OrderBy(h => h.d).ThenBy(h => h.order).Select(h => (h.c, h.d)).ToList();
    }

    static Ray RandomRay(Random random, int kind)
    {
        // Starts at depth -8, in front of collider centres that lie between -2 and 2.
        var origin = new Vector3((random.NextSingle() - 0.5f) * 40f, (random.NextSingle() - 0.5f) * 40f, -8f);
        var direction = kind switch
        {
            0 => Vector3.UnitZ, // along the view, as touches cast
            1 => new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0f), // across the plane
            _ => new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() * 0.3f),
        };
        return new Ray(origin, direction.Normalized());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(600)]
    public void Ray_casts_find_what_testing_every_collider_finds_in_the_same_order_as_colliders_move_resize_go_and_come_back(int count)
    {
        using var run = HeadlessRun.Start();
        var random = new Random(count);
        var all = Scatter(random, count);
        // A separate copy, because the loop below walks all by index while this list changes with
        // the enabled state. It must match the order in which colliders joined the world, or ties
        // would be expected the wrong way round.
        var cameOrder = new List<Collider3D>(all);
        var results = new List<RaycastHit>();
        int hitsSeen = 0;
        for (int round = 0; round < 6; round++)
        {
            for (int q = 0; q < 300; q++)
            {
                // Ray kind, length limit and mask repeat every 3, 4 and 7 queries. These share no
                // factor, so 84 queries go through all the combinations, and a round has 300.
                var ray = RandomRay(random, q % 3);
                float maxDistance = q % 4 == 0 ? 6f + random.NextSingle() * 10f : float.PositiveInfinity;
                int mask = q % 7 == 0 ? ~Layers.MaskOf(3) : Layers.AllLayers;
                Sudsy.Engine.Physics.Raycast(ray, results, maxDistance, mask);
                // Distances are compared below without tolerance, so the last bit of the direction
                // counts; normalising a unit vector again can still change that bit.
                var expected = EveryCollider(cameOrder, ray with { Direction = ray.Direction.Normalized() }, maxDistance, mask);
                // Comparing lists of pairs checks colliders, distances and order in one go, and an
                // empty result must match an empty one.
                Assert.Equal(expected, results.Select(h => (h.Collider, h.Distance)).ToList());
                hitsSeen += results.Count;
            }
            // Between casts, with no frame in between, one kind of change a round: some move, some grow, or some
            // go and some come back (last in the order).
            for (int i = round % 2; i < all.Count; i += 2)
            {
                var c = all[i];
                switch (round % 3)
                {
                    case 0: c.Transform.Position += new Vector3(random.NextSingle() * 6f - 3f, random.NextSingle() * 6f - 3f, 0f); break;
                    case 1: if (c is SphereCollider s) s.Radius *= 2f; else ((BoxCollider)c).Size *= 2f; break;
                    default:
                        c.Enabled = !c.Enabled;
                        if (c.Enabled) cameOrder.Add(c); else cameOrder.Remove(c);
                        break;
                }
            }
        }
        // Guards against a run in which both sides agree only because the rays miss. For a count
        // of 1 the bound is 0, so at least one hit is needed.
        Assert.True(hitsSeen > count / 2, $"the rays should hit something, hit {hitsSeen}");
    }

    [Fact]
    public void A_ray_finds_a_collider_where_its_parent_has_just_carried_it()
    {
        using var run = HeadlessRun.Start();
        var parent = new GameObject("arm");
        var hand = new GameObject("hand", parent.Transform).AddComponent<SphereCollider>();
        hand.Radius = 0.5f;
        // Stands far from both rays, so the world holds a second collider that neither of them
        // should report.
        new GameObject("marker").AddComponent<BoxCollider>().Transform.Position = new Vector3(-20f, -20f, 0f);
        var down = new Vector3(0f, 0f, 1f);
        Assert.True(Sudsy.Engine.Physics.Raycast(new Ray(new Vector3(0f, 0f, -5f), down), out var before));
        Assert.Equal(hand, before.Collider);

        parent.Transform.Position = new Vector3(10f, 4f, 0f);
        // No frame has run since the parent moved. A position remembered from the first cast would
        // still give a hit here, and the hand's own transform was not touched, only its parent's.
        Assert.False(Sudsy.Engine.Physics.Raycast(new Ray(new Vector3(0f, 0f, -5f), down), out _));
        Assert.True(Sudsy.Engine.Physics.Raycast(new Ray(new Vector3(10f, 4f, -5f), down), out var after));
        Assert.Equal(hand, after.Collider);
        // The ray starts 5 in front of the centre and meets the sphere one radius earlier: 5 - 0.5
        // = 4.5.
        Assert.Equal(4.5f, after.Distance, 3);
    }

    [Fact]
    public void A_collider_placed_at_no_real_point_leaves_the_rays_and_the_drops_working()
    {
        using var run = HeadlessRun.Start();
        var lost = new GameObject("lost").AddComponent<SphereCollider>();
        // NaN fails every ordered comparison and infinity fits no finite cell range, so code that
        // turns positions into cells has to cope with both.
        lost.Transform.Position = new Vector3(float.NaN, 0f, 0f);
        var far = new GameObject("far").AddComponent<BoxCollider>();
        far.Transform.Position = new Vector3(float.PositiveInfinity, 1f, 0f);
        var target = new GameObject("target").AddComponent<SphereCollider>();
        target.Transform.Position = new Vector3(2f, 3f, 0f);

        // The ray is aimed at the one collider with a finite position, which must be found despite
        // the other two.
        Assert.True(Sudsy.Engine.Physics.Raycast(new Ray(new Vector3(2f, 3f, -5f), Vector3.UnitZ), out var hit));
        Assert.Equal(target, hit.Collider);
        var shower = new GameObject("shower").AddComponent<ParticleEmitter>();
        shower.CollisionMode = ParticleCollisionMode.World3D;
        shower.CollisionEnabled = true;
        shower.RateOverTime = 100f;
        // There is no assertion after this: the check is that half a second of particles colliding
        // with the 3D world ends without an exception.
        run.Seconds(0.5f);
    }
}
