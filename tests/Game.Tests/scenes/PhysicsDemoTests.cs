/*
 * Lets the physics demo run for four seconds, then checks that a box has fallen and been held, and
 * that spray particles have hit the board, counted by a component the test adds to it.
 */
using Sudsy.Content;

namespace Sudsy.Game.Tests.Scenes;

public class PhysicsDemoTests
{
    sealed class DropCounter : Component
    {
        public int drops;
        protected override void OnParticleHit(ParticleHit hit) => drops += hit.Points.Count;
    }

    [Fact]
    public void Demo_boxes_fall_into_the_bin_and_the_spray_lands_on_the_board()
    {
        ContentCatalog.RegisterAll();
        using var run = HeadlessRun.Start("PhysicsDemo");
        var counter = GameObject.Find("Board")!.AddComponent<DropCounter>();
        var box = GameObject.Find("Box")!;
        float startY = box.Transform.Position.Y;
        run.Seconds(4f);
        // The two bounds together mean the box fell at least half a unit but did not drop below
        // -4.5.
        Assert.True(box.Transform.Position.Y < startY - 0.5f);
        Assert.True(box.Transform.Position.Y > -4.5f);
        Assert.True(counter.drops > 0);
        Assert.True(GameObject.Find("Spray")!.GetComponent<ParticleEmitter>()!.ParticleCount > 0);
    }
}
