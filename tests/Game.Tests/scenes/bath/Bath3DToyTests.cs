/*
 * Tests of a buoyant toy that is carried by touch, falls into water and floats there, or is stood
 * on a shelf. Each test builds its own Stage, which sets up the water, the shelf and the toy in
 * code instead of loading the bathroom, then forwards presses, moves and releases to the KitStage
 * it owns. One test asks the toy for its buoyancy force directly, and the other two play out a
 * whole drag and let the run advance. Disposing the Stage disposes the KitStage, so each test
 * holds it in a using.
 */
using Sudsy.Content;
using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes.Bath;

public class Bath3DToyTests
{
    const float WaterLevel = -2f;

    /// <summary>A toy resting on a shelf at y 3 over water at y −2, touched through its own proxy.</summary>
    sealed class Stage : IDisposable
    {
        /// <summary>
        /// Declared first because field initialisers run in order: the KitStage exists before the
        /// Shadow object and everything the constructor builds.
        /// </summary>
        readonly KitStage stage = new();
        public readonly Bath3DToy Toy;
        public readonly Rigidbody Body;
        public readonly GameObject Shadow = new("Shadow");

        /// <summary>
        /// Without gravity the body is left to other forces, which suits a test that reads only the
        /// computed push.
        /// </summary>
        public Stage(bool gravity = true)
        {
            new GameObject("Sorter").AddComponent<SortDragableObjects>();
            var water = new GameObject("Water");
            water.Transform.Position = new Vector3(0f, WaterLevel, 0f);
            var shelf = new GameObject("Shelf") { Layer = GameLayers.Surface };
            shelf.Transform.Position = new Vector3(4f, 1.5f, 0f);
            // The shelf spans x 2.5 to 5.5 with its top at y 2, so a drop at x 4.5 is over it and
            // one at x -2 is over open water.
            shelf.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 1f);

            var go = new GameObject("Toy") { Layer = GameLayers.Resting };
            go.Transform.Position = new Vector3(4f, 3f, 0f);
            Body = go.AddComponent<Rigidbody>();
            Body.UseGravity = gravity;
            Body.Drag = 2f;
            Toy = go.AddComponent<Bath3DToy>();
            Toy.waterObj = water;
            Toy.shadowObj = Shadow;
            Toy.force = 20f;
            Toy.forceMultiplUp = 2f;
            Toy.forceMultiplDown = 0.5f;
            Toy.isOnMiddleOfTable = true;
            Toy.inAirScale = new Vector3(1.3f, 1.3f, 1.3f);
            Toy.minLandingY = -1f;
            Toy.maxLandingY = -1f;
            // The touch collider sits on a child in the Touch layer and hands the toy over through
            // physicalObject, so presses at the toy's position land on the proxy.
            var proxy = new GameObject("Toy Touch", go.Transform) { Layer = GameLayers.Touch };
            proxy.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
            proxy.AddComponent<Touch>().physicalObject = go;
            Run.Frames(2);
        }

        public HeadlessRun Run => stage.Run;
        public void Press(Vector3 at) => stage.Press(at);
        public void MoveTo(Vector3 at) => stage.MoveTo(at);
        public void Release() => stage.Release();
        public void Dispose() => stage.Dispose();
    }

    /// <summary>
    /// With force 20, the push above the level is 20 × 0.5 = 10 downward, and below it 20 × 2 = 40
    /// upward. Turned 90° about Z, the toy's up points to -X, so a push of -10 along it comes out
    /// as +10 on X and 0 on Y.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -10f)]
    [InlineData(-3f, 0f, 40f)]
    [InlineData(WaterLevel, 0f, 0f)]
    [InlineData(1f, 90f, 0f)]
    public void The_water_pushes_down_above_its_level_and_up_below_it_along_the_toys_own_up(float height, float tiltDegrees, float expectedY)
    {
        using var s = new Stage(gravity: false);
        s.Toy.Transform.Position = new Vector3(0f, height, 0f);
        s.Toy.Transform.Rotation = Quat.Z(tiltDegrees);
        var push = s.Toy.BuoyancyForce();
        Assert.Equal(expectedY, push.Y, 3);
        if (tiltDegrees != 0f) Assert.Equal(10f, push.X, 3);
    }

    [Fact]
    public void Let_go_over_the_water_it_falls_in_and_bobs_about_the_level_for_good()
    {
        using var s = new Stage();
        var above = new Vector3(-2f, 4f, 0f);
        s.Press(s.Toy.Transform.Position);
        Assert.True(s.Body.IsKinematic);
        Assert.Equal(GameLayers.InAir, s.Toy.GameObject.Layer);
        Assert.False(s.Shadow.ActiveSelf);
        s.MoveTo(above);
        s.Release();
        Assert.False(s.Body.IsKinematic);

        Assert.True(s.Run.Until(() => s.Toy.inWater, 3f));
        Assert.Equal(GameLayers.Floating, s.Toy.GameObject.Layer);
        s.Run.Seconds(6f);
        Assert.InRange(s.Toy.Transform.Position.Y, WaterLevel - 1f, WaterLevel + 1f);
        // The toy is back at its normal size, with nothing left of the 1.3 inAirScale.
        Assert.Equal(Vector3.One, s.Toy.Transform.LocalScale);

        // Once afloat, the toy can't be carried off: the same drag that lifted it from the shelf
        // must leave it off y 4, compared to one decimal.
        var afloat = s.Toy.Transform.Position;
        s.Press(afloat);
        s.MoveTo(above);
        s.Release();
        Assert.False(s.Toy.inAir);
        Assert.NotEqual(above.Y, s.Toy.Transform.Position.Y, 1);
    }

    [Fact]
    public void Let_go_over_a_shelf_it_stands_there_with_its_shadow()
    {
        using var s = new Stage();
        s.Press(s.Toy.Transform.Position);
        s.MoveTo(new Vector3(4.5f, 2.2f, 0f));
        s.Release();
        s.Run.Seconds(1f);
        Assert.True(s.Body.IsKinematic);
        Assert.Equal(GameLayers.Resting, s.Toy.GameObject.Layer);
        Assert.True(s.Shadow.ActiveSelf);
        Assert.False(s.Toy.inWater);
    }
}
