/*
 * Checks which renderers SortForDrawing returns and in what order, and that a perspective camera
 * looks along plus z. The sorting tests build renderers in a headless run and compare object names
 * with the expected sequence. The keys are compared in turn: render queue, sorting layer, sorting
 * order, then z with the farther first, and creation order settles a tie.
 */
namespace Sudsy.Engine.Tests.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void Render_queue_comes_before_sorting_layer_then_order_then_farther_z_first()
    {
        using var run = HeadlessRun.Start();
        SpriteRenderer Make(string name, string layer, int order, float z, int queue = RenderWorld.DefaultRenderQueue)
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(0, 0, z);
            var r = go.AddComponent<SpriteRenderer>();
            r.SortingLayerName = layer;
            r.SortingOrder = order;
            // Only a renderer with a queue of its own gets a material here; the others rely on the
            // default queue.
            if (queue != RenderWorld.DefaultRenderQueue) r.SharedMaterial = new Material { RenderQueue = queue };
            return r;
        }
        Make("front", "Foreground", 0, 0);
        Make("near", "Default", 1, -1);
        Make("far", "Default", 1, 5);
        Make("low", "Default", 0, 0);
        // Queue 2000 puts this one first, although its UI layer and order 9 would otherwise place
        // it late.
        Make("geometry", "UI", 9, 0, queue: 2000);

        var names = RenderWorld.Of(run.Runtime).SortForDrawing().Select(r => r.GameObject.Name);
        Assert.Equal(["geometry", "low", "far", "near", "front"], names);
    }

    [Fact]
    public void Renderers_that_tie_draw_in_creation_order_and_hidden_ones_not_at_all()
    {
        using var run = HeadlessRun.Start();
        var made = Enumerable.Range(0, 50).Select(i => new GameObject($"s{i}").AddComponent<SpriteRenderer>()).ToArray();
        // Indices 0, 7, 14 and so on up to 49 are switched off, which leaves 42 of the 50. Those
        // share layer, order and z, so only creation order can separate them.
        for (int i = 0; i < made.Length; i += 7) made[i].Enabled = false;
        var expected = made.Where(r => r.Enabled).Select(r => r.GameObject.Name);
        Assert.Equal(expected, RenderWorld.Of(run.Runtime).SortForDrawing().Select(r => r.GameObject.Name));
    }

    [Fact]
    public void A_perspective_camera_sees_what_lies_ahead_along_plus_z()
    {
        using var run = HeadlessRun.Start();
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Orthographic = false;

        // The origin is 10 units in front of the camera at z = -10.
        var ahead = Vector4.Transform(new Vector4(0, 0, 0, 1), camera.ViewProjection);
        var above = Vector4.Transform(new Vector4(0, 1, 0, 1), camera.ViewProjection);
        Assert.True(ahead.W > 0f, "a point in front is not behind the eye");
        Assert.InRange(ahead.Z / ahead.W, 0f, 1f);
        Assert.True(above.Y / above.W > 0f, "up stays up");
    }
}
