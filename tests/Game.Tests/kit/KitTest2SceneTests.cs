/*
 * Plays through KitTest2Scene as a child would, finding objects by their scene names and driving
 * them with presses, moves and releases. It covers a sponge that returns home, a spray that falls
 * to the floor and a bubble blown from the basin. Put-down sounds are counted by giving a tool the
 * long LongTap clip and then looking for that clip on the sfx channel.
 */
using Sudsy.Content;

namespace Sudsy.Game.Tests.Kit;

public class KitTest2SceneTests
{
    static T Named<T>(string name) where T : class => GameObject.Find(name)!.GetComponent<T>()!;

    /// <summary>The scene's tap is short; a long one stays listed on the channel while the test looks.</summary>
    static readonly AudioClip LongTap = new("tap", 30f);

    /// <summary>
    /// Fetch the tool through here before dropping it: PutDowns counts only LongTap, so a tool with
    /// its own clip would go unnoticed.
    /// </summary>
    static T Tool<T>(string name) where T : MovableObject2D
    {
        var tool = Named<T>(name);
        tool.putDownItemSound = LongTap;
        return tool;
    }

    static int PutDowns() => ChannelShots.Count(AudioPlayer.instance!.sfxPlayer, LongTap);

    [Fact]
    public void The_sponge_glides_home_and_its_shadow_fades_back_in()
    {
        using var stage = new KitStage(KitTest2Scene.Name);
        // The wait lets the scene settle, so that the position read below is the true resting
        // place.
        stage.Run.Seconds(1f);
        var sponge = Tool<Returnable2DObject>("Sponge");
        var shadow = GameObject.Find("Sponge Shadow")!;
        var home = sponge.Transform.Position;

        DragFixture.PickUp(stage, sponge);
        Assert.False(shadow.ActiveSelf);
        stage.MoveTo(new Vector3(3f, 2f, 0f));
        stage.Release();
        stage.Run.Seconds(1f);

        // Exact equality: the glide must end on the home position itself, not merely near it.
        Assert.Equal(home, sponge.Transform.Position);
        Assert.Equal(1, PutDowns());
        Assert.True(shadow.ActiveSelf);
        Assert.Equal(1f, shadow.GetComponent<SpriteRenderer>()!.Color.A);
    }

    [Fact]
    public void A_spray_dropped_over_the_floor_falls_lands_with_a_tap_and_is_drawn_in_front()
    {
        using var stage = new KitStage(KitTest2Scene.Name);
        stage.Run.Seconds(1f);
        var lilac = Tool<Gravity2DObject>("Lilac Spray");
        var mint = Named<Gravity2DObject>("Mint Spray");
        float onShelf = lilac.Transform.Position.Y;
        Assert.InRange(onShelf, 6f, 6.3f);
        Assert.False(lilac.firstTimeForSound); // it settled on the shelf: that first contact was its silent one

        DragFixture.PickUp(stage, lilac);
        stage.MoveTo(new Vector3(-6f, -2f, 0f));
        stage.Release();
        stage.Run.Seconds(2f);

        // Screen point zero is the bottom edge of the view, and the floor's top lies level with
        // it.
        float floorTop = Camera.Main!.ScreenToWorldPoint(Vector3.Zero).Y;
        Assert.InRange(lilac.Transform.Position.Y, floorTop + 1.55f, floorTop + 1.75f);
        Assert.Equal(1, PutDowns());
        // A smaller Z is nearer the camera.
        Assert.True(lilac.Transform.Position.Z < mint.Transform.Position.Z, "the spray dropped last is drawn in front");
        Assert.True(GameObject.Find("Lilac Spray Shadow")!.ActiveSelf);
    }

    [Fact]
    public void A_click_on_the_basin_water_blows_a_bubble_that_rises_and_pops_when_clicked()
    {
        using var stage = new KitStage(KitTest2Scene.Name);
        stage.Run.Frame();
        var water = Named<Water>("Basin Water");

        // Depth is set to 0 because the press is aimed in the plane of the touch, not at the
        // water's own depth.
        stage.Press(water.Transform.Position with { Z = 0f });
        stage.Release();
        // Taken while the bubble exists, since popping it destroys the object.
        var bubble = water.bubble!.GetComponent<Bubble>()!;
        float blownAt = bubble.Transform.Position.Y;
        stage.Run.Seconds(0.8f);
        Assert.True(bubble.Transform.Position.Y > blownAt + 1f);

        stage.Press(bubble.Transform.Position);
        stage.Release();

        // A destroyed engine object converts to false even though the variable still holds a
        // reference.
        Assert.False(bubble);
        Assert.NotNull(EngineObject.FindObjectOfType<BubbleExplosion>());
    }
}
