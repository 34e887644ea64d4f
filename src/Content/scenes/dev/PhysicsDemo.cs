/*
 * Build sets up a camera, a bin of fixed walls, a grid of boxes, a sprung weight and a particle
 * spray, and then has no further part: the physics and particle components do the moving. Walls
 * and boxes get their picture from Look, which stretches one shared white sprite to the collider's
 * size and tints it. The weight uses a picture of its own, sized to its collider.
 */
namespace Sudsy.Content;

/// <summary>
/// A developer scene for the 2D physics and particles: boxes fall into a bin, a weight swings on a spring,
/// and an emitter sprays onto a slanted board. Open it with the scene name "PhysicsDemo".
/// </summary>
[ContentRegistration]
public static class PhysicsDemo
{
    public static void Register() => SceneCatalog.Register("PhysicsDemo", Build);

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.BackgroundColor = KitParts.Backdrop;
        camera.OrthographicSize = 9f;

        // The floor spans x −6 to 6, and the side walls, centred at 5.75 and half a unit thick,
        // end flush with it. That leaves 11 units of room inside.
        Wall("Floor", new Vector2(0f, -4.5f), new Vector2(12f, 0.5f), 0f);
        Wall("Left wall", new Vector2(-5.75f, -2f), new Vector2(0.5f, 5f), 0f);
        Wall("Right wall", new Vector2(5.75f, -2f), new Vector2(0.5f, 5f), 0f);
        // The board shares its x of 2.5 with the spray, which starts 3.5 units above it.
        Wall("Board", new Vector2(2.5f, 0.5f), new Vector2(3f, 0.25f), -20f);

        // Four columns and three rows: the remainder picks the column and the whole-number
        // division the row. Box 5 is in column 1, row 1, at (−2.9, 2.2), turned 35 degrees.
        for (int i = 0; i < 12; i++) FallingBox(new Vector2(-4f + (i % 4) * 1.1f, 1f + (i / 4) * 1.2f), i * 7f);
        SwingingWeight(new Vector2(-2.5f, 4f));
        Spray(new Vector2(2.5f, 4f));
    }

    /// <summary>
    /// A wall gets a collider but no Rigidbody2D, unlike the boxes and the weight, so it stays
    /// where it is put.
    /// </summary>
    static GameObject Wall(string name, Vector2 at, Vector2 size, float degrees)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0f);
        go.Transform.Rotation = Quat.Z(degrees);
        go.AddComponent<BoxCollider2D>().Size = size;
        Look(go, size, Color.FromHex("#C7A6EA"));
        return go;
    }

    /// <summary>A flat coloured block of the collider's size, drawn by a child so the collider keeps scale 1.</summary>
    static void Look(GameObject owner, Vector2 size, Color color)
    {
        var look = new GameObject("Look", owner.Transform);
        // Block is exactly one unit wide and high, so the scale is the size in world units.
        look.Transform.LocalScale = new Vector3(size, 1f);
        var r = look.AddComponent<SpriteRenderer>();
        r.Sprite = Block;
        r.Color = color;
    }

    static readonly Sprite Block = MakeBlock();

    static Sprite MakeBlock()
    {
        var t = new Texture2D("block", 4, 4, withPixels: true);
        // White pixels let the renderer's colour show unchanged, so one sprite serves every block.
        for (int y = 0; y < 4; y++) for (int x = 0; x < 4; x++) t.SetPixel(x, y, new Color32(255, 255, 255));
        t.Apply();
        // Four pixels at four pixels per unit make a one-unit square, which Look relies on.
        return Sprite.Create(t, pixelsPerUnit: 4f);
    }

    static void FallingBox(Vector2 at, float degrees)
    {
        var go = new GameObject("Box");
        go.Transform.Position = new Vector3(at, 0f);
        go.Transform.Rotation = Quat.Z(degrees);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
        go.AddComponent<Rigidbody2D>();
        Look(go, new Vector2(0.8f, 0.8f), Color.FromHex("#FFB8CB"));
    }

    static void SwingingWeight(Vector2 anchor)
    {
        var go = new GameObject("Weight");
        // The weight starts 1.5 units to the side of its anchor and 1 below it, so it swings
        // instead of only bobbing.
        go.Transform.Position = new Vector3(anchor + new Vector2(1.5f, -1f), 0f);
        go.AddComponent<CircleCollider2D>().Radius = 0.35f;
        var ball = go.AddComponent<SpriteRenderer>();
        // Dividing the texture's width by 0.7 makes the picture 0.7 units wide whatever its
        // resolution, matching twice the collider's radius of 0.35.
        ball.Sprite = Art.Sprite("effects/soap_bubble", pixelsPerUnit: Art.Texture("effects/soap_bubble").Width / 0.7f);
        go.AddComponent<Rigidbody2D>().Drag = 0.1f;
        var spring = go.AddComponent<SpringJoint2D>();
        // No other body is connected, so the anchor is a fixed point in world space.
        spring.ConnectedAnchor = anchor;
        spring.Frequency = 2f;
        // Far below 1, so the spring swings many times before it settles.
        spring.DampingRatio = 0.1f;
    }

    static void Spray(Vector2 at)
    {
        var go = new GameObject("Spray");
        go.Transform.Position = new Vector3(at, 0f);
        go.Transform.Rotation = Quat.Euler(90f, 0f, 0f); // the emitter's +z points down the screen
        var spray = go.AddComponent<ParticleEmitter>();
        spray.Shape = EmitterShape.Cone;
        spray.ShapeAngle = 12f;
        spray.ShapeRadius = 0.1f;
        // With lifetimes averaging 2 seconds, about 120 particles are alive at once.
        spray.RateOverTime = 60f;
        spray.StartLifetime = new ParticleRange(1.5f, 2.5f);
        spray.StartSpeed = 4f;
        spray.StartSize = new ParticleRange(0.08f, 0.16f);
        spray.StartColor = new ParticleColorRange(Color.FromHex("#7FC8F8"), Color.FromHex("#DFF3FF"));
        spray.GravityModifier = 0.5f;
        spray.SimulationSpace = ParticleSimulationSpace.World;
        spray.CollisionEnabled = true;
        spray.Bounce = 0.3f;
        spray.Dampen = 0.2f;
        go.AddComponent<ParticleRenderer>().SortingOrder = 5;
    }
}
