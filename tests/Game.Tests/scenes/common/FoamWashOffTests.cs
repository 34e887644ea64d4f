/*
 * Drops three overlapping blobs past a staying blob and a touch proxy onto a floor, and tells what
 * they collided with from the number of contacts each one began. The layers matter here: turning
 * on gravity moves a blob from FoamOnBody to FallingFoam, while the untouched blob keeps its
 * layer.
 */
using Sudsy.Content;

namespace Sudsy.Game.Tests.Scenes.Common;

public class FoamWashOffTests
{
    sealed class ContactCounter : Component
    {
        /// <summary>
        /// Counts beginnings only, so resting on the same collider adds nothing more.
        /// </summary>
        public int begun;
        protected override void OnContactBegin(Contact contact) => begun++;
    }

    [Fact]
    public void Washed_off_blobs_fall_through_one_another_the_foam_left_on_the_body_and_the_touch_proxies_but_land_on_other_things()
    {
        ContentCatalog.RegisterAll();
        using var run = HeadlessRun.Start();
        var template = run.Runtime.Templates.Get("bath/FoamBlob")!;
        var blobs = Enumerable.Range(0, 3).Select(i => EngineObject.Instantiate(template, new Vector3(i * 0.2f, 0f, 0f), Quaternion.Identity)).ToList();
        var counters = blobs.Select(b => b.AddComponent<ContactCounter>()).ToList();
        // A blob that stays on the body just below them, and the foam place's touch proxy around them all.
        var staying = EngineObject.Instantiate(template, new Vector3(0.2f, -0.3f, 0f), Quaternion.Identity);
        var proxy = new GameObject("proxy") { Layer = GameLayers.Touch };
        proxy.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 3f);
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0f, -1f, 0f);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(10f, 1f);
        run.Frame();

        foreach (var blob in blobs) blob.GetComponent<Foams>()!.TurnOnGravity(true);
        run.Seconds(0.25f);

        Assert.Equal(GameLayers.FoamOnBody, staying.Layer);
        Assert.All(blobs, b => Assert.Equal(GameLayers.FallingFoam, b.Layer));
        Assert.All(blobs, b => Assert.True(b.Transform.Position.Y < -0.1f, "the blob did not fall"));
        // The one contact is the floor, whose top is at -1 + 0.5 = -0.5. Zero would mean the blob
        // never landed, and two or more that it also struck a blob or the proxy.
        Assert.All(counters, c => Assert.Equal(1, c.begun));
    }
}
