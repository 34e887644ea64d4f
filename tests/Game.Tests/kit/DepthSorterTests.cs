/*
 * Pins down how SortDragableObjects orders its list and spreads it in depth. The list runs from
 * back to front: the entry at index i gets Z = -2 - 0.001 × i, and a smaller Z is nearer the
 * viewer. Dropped builds the objects, Sorter lists them in a chosen starting order, and after a
 * call to Reorder or ReorderToys the tests compare the joined names, some of them the depths too.
 */
namespace Sudsy.Game.Tests.Kit;

public class DepthSorterTests
{
    /// <summary>A dropped object at the height, resting (kinematic), falling (dynamic) or without a body.</summary>
    static GameObject Dropped(string name, float y, bool? kinematic = true, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(0f, y, 0f);
        // A null kinematic matches no pattern here, so the object gets no body at all, which is a
        // third case beside resting and falling.
        if (kinematic is { } k) go.AddComponent<Rigidbody2D>().IsKinematic = k;
        return go;
    }

    static SortDragableObjects Sorter(params GameObject[] listed)
    {
        var sorter = new GameObject("sorter").AddComponent<SortDragableObjects>();
        sorter.dragableObjects.AddRange(listed);
        return sorter;
    }

    static string Order(SortDragableObjects sorter) => string.Join(" ", sorter.dragableObjects.Select(o => o.Name));

    [Fact]
    public void The_object_dropped_last_goes_to_the_front_and_depths_step_by_a_thousandth()
    {
        using var stage = new KitStage();
        var (a, b, c) = (Dropped("A", 0f), Dropped("B", 0f), Dropped("C", 0f));
        // C starts at the back, so the expected "A B C" can only come from the sort moving it.
        var sorter = Sorter(c, a, b);

        sorter.Reorder(c);

        Assert.Equal("A B C", Order(sorter));
        Assert.Equal(-2f, a.Transform.Position.Z);
        Assert.Equal(-2.001f, b.Transform.Position.Z, 5);
        Assert.Equal(-2.002f, c.Transform.Position.Z, 5);
    }

    /// <summary>
    /// The other object stays at height 0, so the sign of droppedY alone says which is higher.
    /// </summary>
    [Theory]
    [InlineData(5f, true, "C A")]    // higher than a resting object: drawn behind it
    [InlineData(5f, false, "A C")]   // higher than a falling one: stays in front
    [InlineData(-5f, true, "A C")]   // lower on the screen: stays in front
    public void A_drop_higher_on_the_screen_goes_behind_the_resting_objects(float droppedY, bool otherResting, string order)
    {
        using var stage = new KitStage();
        var a = Dropped("A", 0f, otherResting);
        var c = Dropped("C", droppedY, kinematic: false);
        var sorter = Sorter(a, c);

        sorter.Reorder(c);

        Assert.Equal(order, Order(sorter));
    }

    [Fact]
    public void With_drop_layers_resting_objects_and_those_on_the_lower_layer_come_in_front_keeping_their_order()
    {
        using var stage = new KitStage();
        // Two entries share layer 9, but only lowerFalling has a body. It moves in front of the
        // dropped object, while noBody stays behind it.
        var sorter = Sorter(
            Dropped("restingA", 0f),
            Dropped("falling", 0f, kinematic: false),
            Dropped("lowerFalling", 0f, kinematic: false, layer: 9),
            Dropped("noBody", 0f, kinematic: null, layer: 9),
            Dropped("restingB", 0f));
        sorter.needTwoDropLayers = true;
        var dropped = Dropped("dropped", 0f, kinematic: false);
        sorter.dragableObjects.Add(dropped);

        sorter.Reorder(dropped);

        // Two groups, each in its listed order: falling, noBody and dropped behind, then restingA,
        // lowerFalling and restingB in front.
        Assert.Equal("falling noBody dropped restingA lowerFalling restingB", Order(sorter));
    }

    [Fact]
    public void Entries_whose_objects_are_gone_are_dropped_before_the_sort()
    {
        using var stage = new KitStage();
        var (a, gone, c) = (Dropped("A", 0f), Dropped("gone", 0f), Dropped("C", 0f));
        var sorter = Sorter(a, gone, c);
        EngineObject.Destroy(gone);
        // Running a frame lets the destruction take effect before the sorter next reads its list.
        stage.Run.Frame();

        sorter.Reorder(a);
        sorter.Reorder(c);

        Assert.Equal("A C", Order(sorter));
        // C is second of two, hence -2 - 0.001; a slot still held by the destroyed entry could
        // push it to -2.002.
        Assert.Equal(-2.001f, c.Transform.Position.Z, 5);
    }

    /// <summary>
    /// Gives the sorter a lowest point that is independent of the object's own position.
    /// </summary>
    sealed class Toy : Component, SortingOrderLowestPos
    {
        public float baseY;
        public Vector3 LowestPosition => new(0f, baseY, 0f);
    }

    [Fact]
    public void Toys_are_ordered_by_their_lowest_points_and_the_list_changes_only_by_its_operations()
    {
        using var stage = new KitStage();
        GameObject ToyBasedAt(string name, float baseY)
        {
            var go = Dropped(name, 0f, kinematic: null);
            go.AddComponent<Toy>().baseY = baseY;
            return go;
        }
        // Both objects stand at height 0, so only baseY can tell them apart.
        var (low, high) = (ToyBasedAt("low", -3f), ToyBasedAt("high", 2f));
        var sorter = Sorter(low);
        sorter.AddToReorderList(high);
        Assert.Equal(0f, high.Transform.Position.Z); // added, not yet sorted
        // Removing an object that was not listed must leave the list as it is.
        sorter.RemoveFromReorderList(Dropped("stranger", 0f));

        sorter.ReorderToys(high);

        Assert.Equal("high low", Order(sorter)); // the higher base is drawn behind
        Assert.True(low.Transform.Position.Z < high.Transform.Position.Z);
    }
}
