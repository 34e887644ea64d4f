/*
 * Follows a Gravity2DObject from being carried to landing, with real physics against ledges on the
 * Ground layer. FallingTool wires up the tool, its body and its counted sounds, and the tests then
 * pick it up, move it, release it and let time run. A release in mid-air makes the body dynamic so
 * that it falls; a release over or inside a landing layer settles it at once as kinematic.
 */
using Sudsy.Content;

namespace Sudsy.Game.Tests.Kit;

public class GravityObjectTests
{
    /// <summary>
    /// Ledges carry this layer and the tool lists it in collidableLayerNumbers; the two must match
    /// for a ledge to count as a landing place.
    /// </summary>
    const int Ground = 8;

    static GameObject Ledge(string name, Vector3 centre, Vector2 size)
    {
        var go = new GameObject(name) { Layer = Ground };
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }

    static (Gravity2DObject tool, Rigidbody2D body, ToolSounds sounds) FallingTool(Vector3 at)
    {
        var sounds = new ToolSounds();
        var tool = KitParts.DraggedTool<Gravity2DObject>("falling", DragFixture.Square(2f), at, 5);
        sounds.GiveTo(tool);
        var body = tool.GameObject.AddComponent<Rigidbody2D>();
        // Without rotation the square stays upright, so its resting height is the surface plus 1,
        // half its 2-unit side.
        body.FreezeRotation = true;
        tool.objectWithRigidbody = tool.GameObject;
        tool.collidableLayerNumbers = [Ground];
        return (tool, body, sounds);
    }

    [Fact]
    public void Held_still_while_carried_it_falls_when_dropped_and_every_landing_but_its_first_sounds()
    {
        using var stage = new KitStage();
        Ledge("floor", new Vector3(0f, -10f, 0f), new Vector2(16f, 1f));
        var (tool, body, sounds) = FallingTool(new Vector3(0f, -7f, 0f));
        var sorter = new GameObject("sorter").AddComponent<SortDragableObjects>();
        sorter.dragableObjects.Add(tool.GameObject);
        stage.Run.Seconds(1.5f);
        // The floor's top is at -10 + 0.5 = -9.5, so the tool's centre rests near -8.5.
        Assert.InRange(tool.Transform.Position.Y, -8.6f, -8.4f); // resting on the floor
        // The first landing, from the starting place, is silent.
        Assert.Equal(0, sounds.PutDowns);

        DragFixture.PickUp(stage, tool);
        Assert.True(body.IsKinematic);
        stage.MoveTo(new Vector3(2f, 2f, 0f));
        stage.Run.Seconds(0.3f);
        Assert.True(Vector2.Distance(new Vector2(2f, 2f), tool.Transform.Position.XY()) < 1e-4f, "a held tool does not fall");
        stage.Release();
        Assert.False(body.IsKinematic);
        // As the sorter's only entry the tool gets the backmost depth, -2.
        Assert.Equal(-2f, tool.Transform.Position.Z);
        Assert.Equal(0, sounds.PutDowns);

        stage.Run.Seconds(2f);
        Assert.InRange(tool.Transform.Position.Y, -8.6f, -8.4f);
        Assert.Equal(1, sounds.PutDowns);
    }

    [Fact]
    public void Dropped_over_a_landing_layer_it_settles_at_once_with_its_shadow_and_needs_no_depth_sorter()
    {
        using var stage = new KitStage();
        Ledge("shelf", new Vector3(0f, 0f, 0f), new Vector2(6f, 1f));
        var (tool, body, sounds) = FallingTool(new Vector3(-5f, 5f, 0f));
        // Kinematic from the start, so it hangs at its starting place until it is picked up.
        body.IsKinematic = true;
        tool.colliderYOffset = -1.2f; // the ray looks just under the tool's base
        var shadow = new GameObject("shadow", tool.Transform);
        shadow.SetActive(false);
        tool.shadowObject = shadow;
        tool.needToShowShadowOnCollision = true;
        stage.Run.Frame();

        DragFixture.PickUp(stage, tool);
        // At 1.6 the base is at 0.6, just above the shelf's top at 0.5, while the offset point at
        // 1.6 - 1.2 = 0.4 lies inside the shelf.
        stage.MoveTo(new Vector3(1f, 1.6f, 0f));
        stage.Run.Seconds(0.2f);
        stage.Release();

        Assert.True(body.IsKinematic);
        Assert.True(shadow.ActiveSelf);
        // Settling on release sounds straight away, although this tool has never landed before.
        Assert.Equal(1, sounds.PutDowns);
        stage.Run.Seconds(0.5f);
        Assert.True(Vector2.Distance(new Vector2(1f, 1.6f), tool.Transform.Position.XY()) < 1e-4f, "a settled tool stays put");
    }

    /// <summary>Let go low, the tool reaches into the floor: it stands on the floor's top, not sunk where it was let go.</summary>
    [Theory]
    [InlineData(0.8f)]
    [InlineData(1.3f)]
    public void Let_go_sunk_into_a_landing_layer_it_stands_on_its_top(float dropY)
    {
        using var stage = new KitStage();
        Ledge("floor", Vector3.Zero, new Vector2(16f, 1f));
        var (tool, body, _) = FallingTool(new Vector3(-5f, 5f, 0f));
        body.IsKinematic = true;
        tool.colliderYOffset = -1.2f;
        stage.Run.Frame();

        DragFixture.PickUp(stage, tool);
        // The base ends up below the floor's top of 0.5: at -0.2 for a drop at 0.8, and at 0.3 for
        // 1.3.
        stage.MoveTo(new Vector3(1f, dropY, 0f));
        stage.Run.Seconds(0.2f);
        stage.Release();
        stage.Run.Seconds(0.5f);

        Assert.True(body.IsKinematic);
        Assert.Equal(1.5f, tool.Transform.Position.Y, 3); // its 2-unit base on the floor's top at 0.5
    }
}
