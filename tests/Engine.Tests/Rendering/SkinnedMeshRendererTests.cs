/*
 * Checks that a blend shape moves vertices by its weighted offsets, and that vertices added after
 * the shape was made stay put.
 */
namespace Sudsy.Engine.Tests.Rendering;

public class SkinnedMeshRendererTests
{
    [Fact]
    public void Blend_shapes_move_the_vertices_they_have_even_after_the_mesh_grew()
    {
        using var run = HeadlessRun.Start();
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX] };
        mesh.AddBlendShape("lift", [Vector3.UnitY, Vector3.UnitY]);
        var skin = new GameObject("skin").AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh;
        skin.SetBlendShapeWeight(0, 50f);
        // A weight of 50 applies half of the one-unit lift, hence y = 0.5.
        Assert.Equal(new Vector3(1, 0.5f, 0), skin.DeformedVertices[1]);

        // The shape still has offsets for two vertices, so the third has none to apply.
        mesh.Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ];
        var moved = skin.DeformedVertices.ToArray();
        Assert.Equal(new[] { new Vector3(0, 0.5f, 0), new Vector3(1, 0.5f, 0), Vector3.UnitZ }, moved);
    }
}
