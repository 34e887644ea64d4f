/*
 * Build sets up the main camera and then calls one method per drawing path, each making its own
 * objects, so one can be changed or removed without touching the others. The offscreen path is the
 * exception in one respect: its layer is also left out of the main camera's mask. After Build,
 * only the mask's scrolling and the screen shapes are driven by components of this scene's own.
 */
namespace Sudsy.Content;

/// <summary>
/// A developer scene that exercises every drawing path once, so the smoke run catches a broken one: a
/// vertex-coloured mesh, a blend-shape mesh, a sprite with a scrolling alpha mask on the layered shader,
/// a camera drawing into a render texture that a sprite then shows, and rotated screen images.
/// </summary>
[ContentRegistration]
internal static class RenderTestScene
{
    /// <summary>
    /// The text carries this layer, the offscreen camera draws only it, and the main camera draws
    /// all but it.
    /// </summary>
    const int OffscreenLayer = 8;

    public static void Register() => SceneCatalog.Register("RenderTest", Build);

    static void Build(Scene scene)
    {
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.Transform.Position = new Vector3(0f, 0f, -10f);
        var cam = main.AddComponent<Camera>();
        cam.OrthographicSize = 3.75f;
        cam.BackgroundColor = Color.FromHex("#F6F0E6");
        // Shifting 1 by 8 gives the layer's bit, and the inversion turns on all the other bits.
        cam.CullingMask = ~(1 << OffscreenLayer);

        ColouredMesh();
        BreathingMesh();
        MaskedPicture();
        OffscreenPicture();
        new GameObject("Screen Shapes").AddComponent<ScreenShapesSample>();
    }

    static void ColouredMesh()
    {
        var go = new GameObject("Coloured Mesh");
        go.Transform.Position = new Vector3(-1.2f, 2.4f, 0f);
        // Position, texture coordinate and colour are matched by index, so the three lists must
        // keep the same length and order. The two triangles share the diagonal from corner 0 to
        // corner 2.
        var mesh = new Mesh("quad")
        {
            Vertices = [new(-1, -0.8f, 0), new(1, -0.8f, 0), new(1, 0.8f, 0), new(-1, 0.8f, 0)],
            Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Colors = [Color.FromHex("#F28C8C"), Color.FromHex("#8CC8F2"), Color.FromHex("#A6E3A1"), Color.FromHex("#F9E2AF")],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>();
    }

    static void BreathingMesh()
    {
        var go = new GameObject("Breathing Mesh");
        go.Transform.Position = new Vector3(1.2f, 2.4f, 0f);
        var mesh = new Mesh("diamond")
        {
            Vertices = [new(0, -0.8f, 0), new(0.8f, 0, 0), new(0, 0.8f, 0), new(-0.8f, 0, 0)],
            Colors = [Color.FromHex("#B4A7F5"), Color.FromHex("#B4A7F5"), Color.FromHex("#7F6CE0"), Color.FromHex("#7F6CE0")],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        // One offset per vertex, in vertex order: only the right and left tips move, outward.
        mesh.AddBlendShape("wide", [Vector3.Zero, new(0.4f, 0, 0), Vector3.Zero, new(-0.4f, 0, 0)]);
        var skinned = go.AddComponent<SkinnedMeshRenderer>();
        skinned.SharedMesh = mesh;
        // On a scale of 0 to 100, a weight of 60 adds 0.6 of each offset, moving the tips from 0.8
        // to 1.04. It is set once, so the shape holds still.
        skinned.SetBlendShapeWeight(0, 60f);
    }

    static void MaskedPicture()
    {
        var go = new GameObject("Masked Picture");
        go.Transform.Position = new Vector3(-1.2f, 0f, 0f);
        go.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Art.Sprite("dev/title");
        var mask = new Texture2D("stripes", 16, 1, withPixels: true);
        // The left half is opaque and the right half has alpha 40, about 16 percent, so the
        // stripes show without hiding the picture entirely.
        for (int x = 0; x < 16; x++) mask.SetPixel(x, 0, new Color32(255, 255, 255, (byte)(x < 8 ? 255 : 40)));
        mask.Apply();
        var material = new Material(ShaderNames.Layered);
        material.SetTexture("_MaskAlphaTex", mask);
        // The pattern repeats three times across the picture.
        material.SetTextureScale("_MaskAlphaTex", new Vector2(3f, 1f));
        // MaskScroller changes the offset on this shared material, so the sprite gets a new one
        // that no other object uses.
        renderer.SharedMaterial = material;
        go.AddComponent<MaskScroller>();
    }

    static void OffscreenPicture()
    {
        var target = new RenderTexture(128, 128, "offscreen");
        var camGo = new GameObject("Offscreen Camera");
        // Camera and text both stand at x 20, well outside the main view.
        camGo.Transform.Position = new Vector3(20f, 0f, -10f);
        var cam = camGo.AddComponent<Camera>();
        // The view is 2 units high, so the text's line height of 1 fills half of it.
        cam.OrthographicSize = 1f;
        cam.BackgroundColor = Color.FromHex("#FFD6A5");
        cam.CullingMask = 1 << OffscreenLayer;
        cam.TargetTexture = target;
        // Lower depths draw first, so the texture is filled before the main camera shows it.
        cam.Depth = -1f;

        var seen = new GameObject("Offscreen Text") { Layer = OffscreenLayer };
        seen.Transform.Position = new Vector3(20f, 0f, 0f);
        var text = seen.AddComponent<TextRenderer>();
        text.Text = "RT";
        text.LineHeight = 1f;
        text.Color = Color.FromHex("#6A4C93");

        var shown = new GameObject("Render Texture View");
        shown.Transform.Position = new Vector3(1.2f, 0f, 0f);
        // 128 pixels at 80 per unit make a view 1.6 units square.
        shown.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(target.Texture, 80f);
    }
}
