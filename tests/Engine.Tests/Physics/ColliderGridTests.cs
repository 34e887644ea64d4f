/*
 * Checks the 3D world's collider grid against a plain scan of the same colliders. Scatter fills
 * the room from a seeded random, the grid's Visit hands what lies along a path to Offered, and
 * BoxesMeet picks the expected set from the colliders' bounds. The colliders move between the two
 * rounds, so the grid is fetched again from PhysicsWorld3D at the start of a round.
 */
namespace Sudsy.Engine.Tests.Physics;

public class ColliderGridTests
{
    /// <summary>Collects every collider the grid offers.</summary>
    struct Offered(List<Collider3D> into) : ColliderGrid.IVisitor
    {
        public void Visit(Collider3D collider) => into.Add(collider);
    }

    static List<Collider3D> Scatter(Random random, int count)
    {
        var colliders = new List<Collider3D>();
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("c" + i);
            // Mostly small ones in the room, a few far outside, a few covering much of it.
            float reach = i % 17 == 0 ? 60f : 10f;
            // Positions centre on zero: a reach of 10 gives -5 to 5, and 60 gives -30 to 30.
            go.Transform.Position = new Vector3((random.NextSingle() - 0.5f) * reach, (random.NextSingle() - 0.5f) * reach, random.NextSingle());
            go.Transform.Rotation = Quat.Euler(0f, 0f, random.NextSingle() * 90f);
            Collider3D c = i % 2 == 0 ? go.AddComponent<SphereCollider>() : go.AddComponent<BoxCollider>();
            float size = i % 23 == 0 ? 9f : 0.1f + random.NextSingle() * 0.6f;
            if (c is SphereCollider s) s.Radius = size * 0.5f; else ((BoxCollider)c).Size = new Vector3(size, size * 0.7f, 1f);
            colliders.Add(c);
        }
        return colliders;
    }

    /// <summary>
    /// Tests the path's bounding box, not the line itself, so a collider beside a slanting path
    /// still counts. The ends come in either order, hence the min and max; boxes that only touch
    /// meet, and Z plays no part.
    /// </summary>
    static bool BoxesMeet(Bounds b, Vector3 a, Vector3 z)
        => b.Max.X >= MathF.Min(a.X, z.X) && b.Min.X <= MathF.Max(a.X, z.X) && b.Max.Y >= MathF.Min(a.Y, z.Y) && b.Min.Y <= MathF.Max(a.Y, z.Y);

    [Theory]
    [InlineData(0, 0.05f)]
    [InlineData(1, 0.5f)]
    [InlineData(7, 4f)]
    [InlineData(400, 0.3f)]
    [InlineData(1000, 40f)]
    public void The_grid_offers_each_collider_whose_box_meets_the_path_exactly_once(int colliders, float pathLength)
    {
        using var run = HeadlessRun.Start();
        var random = new Random(colliders + 1);
        var all = Scatter(random, colliders);
        var offered = new List<Collider3D>();
        for (int round = 0; round < 2; round++)
        {
            var grid = run.Runtime.RequireSystem<PhysicsWorld3D>().Grid;
            for (int q = 0; q < 300; q++)
            {
                var a = new Vector3((random.NextSingle() - 0.5f) * 30f, (random.NextSingle() - 0.5f) * 30f, 0f);
                float angle = random.NextSingle() * MathF.Tau;
                var z = a + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * pathLength;
                offered.Clear();
                var visitor = new Offered(offered);
                grid.Visit(a, z, ref visitor);
                var expected = all.Where(c => BoxesMeet(c.Bounds, a, z)).ToHashSet();
                // A set comparison alone would miss a collider offered twice, since SetEquals
                // ignores duplicates; the count catches it.
                Assert.Equal(expected.Count, offered.Count);
                Assert.True(expected.SetEquals(offered));
            }
            // The colliders move; the world's grid, built again, sees them where they are now.
            foreach (var c in all) c.Transform.Position += new Vector3(random.NextSingle() * 3f, -random.NextSingle() * 3f, 0f);
        }
    }
}
