/*
 * Runs KitTestScene end to end, with the real scene's objects, dispatcher and audio player working
 * together. One test rubs the sponge over the face and follows the sound channels and the face's
 * wipes; the other drags two toys with separate fingers, whose touches must not disturb each
 * other.
 */
using Sudsy.Content;

namespace Sudsy.Game.Tests.Kit;

public class KitTestSceneTests
{
    static T Named<T>(string name) where T : class => GameObject.Find(name)!.GetComponent<T>()!;

    [Fact]
    public void A_tool_rubbed_over_the_face_plays_the_rubbing_loop_and_cleans_it()
    {
        using var stage = new KitStage(KitTestScene.Name);
        stage.Run.Frame();
        var sponge = Named<KitTestTool>("Sponge");
        var face = Named<KitTestTarget>("Dirty Face");
        var player = AudioPlayer.instance!;
        Assert.True(player.musicPlayer.IsPlaying);
        Assert.Same(SceneSounds.instance!.soundTrack, player.musicPlayer.Clip);

        DragFixture.PickUp(stage, sponge);
        // Picking the sponge up plays a single one-shot.
        Assert.Equal(1, player.sfxPlayer.OneShotCount);
        var over = face.Transform.Position with { Z = 0f };
        stage.MoveTo(over);
        // Gives the sponge time to reach the finger before the rubbing starts.
        stage.Run.Seconds(0.15f);
        // Even steps go 1 unit right and odd ones 1 left, so the sponge keeps crossing the face in
        // 2-unit strokes.
        for (int i = 0; i < 12; i++) stage.MoveTo(over + new Vector3(i % 2 == 0 ? 1f : -1f, 0f, 0f));

        Assert.NotNull(sponge.brushingSound);
        Assert.Same(sponge.brushingSound, player.sfxLoopingPlayer.Clip);
        Assert.True(player.sfxLoopingPlayer.IsPlaying);
        Assert.True(face.wipes >= 3);
        Assert.NotEqual(Color.FromHex("#B08A6A"), face.spriteRenderer!.Color);

        stage.Release();
        stage.Run.Seconds(0.15f);
        // Letting go clears the looping channel's clip as well as ending the rub.
        Assert.Null(player.sfxLoopingPlayer.Clip);
    }

    [Fact]
    public void Two_fingers_drag_the_two_toys_at_once()
    {
        using var stage = new KitStage(KitTestScene.Name);
        stage.Run.Frame();
        var duck = Named<KitTestTool>("Duck");
        var boat = Named<KitTestTool>("Boat");

        DragFixture.PickUp(stage, duck, finger: 0);
        DragFixture.PickUp(stage, boat, finger: 1);
        Assert.Equal(2, MultiTouch.instance!.HowManyTouchesIsToy());
        DragFixture.Slide(stage, duck, new Vector3(0f, 0.5f, 0f), 8, finger: 0);
        DragFixture.Slide(stage, boat, new Vector3(-0.25f, 0.25f, 0f), 8, finger: 1);

        // Eight steps of 0.5 lift the duck 4 units, and eight of (-0.25, 0.25) shift the boat by
        // (-2, 2).
        Assert.Equal(new Vector2(-4f, -6f), duck.Transform.Position.XY(), new Vector2Comparer());
        Assert.Equal(new Vector2(2f, -8f), boat.Transform.Position.XY(), new Vector2Comparer());
        Assert.True(duck.isDraggingNow && boat.isDraggingNow);
    }

    /// <summary>
    /// Allows for rounding along the drag. Nearly equal vectors must share a hash, so the hash is a
    /// constant.
    /// </summary>
    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
