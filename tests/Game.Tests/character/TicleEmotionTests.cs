/*
 * Checks the tickle area: rubbing it starts the looping laugh and voice, and the laugh ends after
 * a delay that depends on whether the finger slid off or was lifted. Area puts a touchable box
 * over the character's centre, and the tests press, move and release at screen points worked out
 * from world positions. The last test covers a touch that must not cause a laugh.
 */
namespace Sudsy.Game.Tests.Character;

public class TicleEmotionTests
{
    static TicleEmotion Area(CharacterRoom room)
    {
        var area = new GameObject("Tickle") { Layer = GameLayers.Touch };
        area.Transform.Position = room.Part("characterCenter").Position;
        area.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 3f);
        area.AddComponent<Touch>();
        var tickle = area.AddComponent<TicleEmotion>();
        // One frame lets the new components start before a test touches them.
        room.Run.Frame();
        return tickle;
    }

    [Fact]
    public void Rubbing_laughs_and_the_laugh_ends_a_second_after_leaving()
    {
        using var room = CharacterRoom.Start(1);
        var tickle = Area(room);
        var inside = HeadlessRun.ScreenOf(tickle.GameObject);
        // The box reaches 1.5 units from its centre, so 6 units to the right is well outside it.
        var outside = HeadlessRun.ScreenOf(tickle.Transform.Position + new Vector3(6f, 0f, 0f));
        room.Run.Press(inside);
        room.Run.Frames(3);
        Assert.True(room.Emotions.IsLaughtingLOOP());
        Assert.True(room.Voice.Loop);
        room.Run.Move(outside);
        room.Run.Seconds(0.9f);
        Assert.True(room.Emotions.IsLaughtingLOOP());
        room.Run.Seconds(0.35f); // the stop asks for idle; the fade out of the laugh takes a tenth of a second more
        Assert.False(room.Emotions.IsLaughtingLOOP());
        Assert.False(room.Voice.Loop);
        room.Run.Release();
    }

    [Fact]
    public void Lifting_the_finger_ends_the_laugh_after_point_three_seconds()
    {
        using var room = CharacterRoom.Start(1);
        var tickle = Area(room);
        room.Run.Press(HeadlessRun.ScreenOf(tickle.GameObject));
        room.Run.Frames(3); // a quick tickle: the fade into laughing is still running when the stop comes
        room.Run.Release();
        // The checks at 0.25 s and 0.5 s bracket the 0.3 s delay.
        room.Run.Seconds(0.25f);
        Assert.True(room.Emotions.IsLaughtingLOOP());
        room.Run.Seconds(0.25f);
        Assert.False(room.Emotions.IsLaughtingLOOP());
    }

    [Fact]
    public void A_dye_ball_on_screen_keeps_the_character_quiet_and_a_wrong_layer_is_repaired()
    {
        using var room = CharacterRoom.Start(2, (_, _) =>
            new GameObject("Dye box").AddComponent<SkinDyes>().dyeBallInstance = new GameObject("Ball"));
        // Built by hand without the Touch layer, unlike in Area, so the component has a wrong
        // layer to correct and warn about.
        var area = new GameObject("Tickle");
        area.Transform.Position = room.Part("characterCenter").Position;
        area.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 3f);
        area.AddComponent<Touch>();
        area.AddComponent<TicleEmotion>();
        room.Run.Frame();
        Assert.Equal(GameLayers.Touch, area.Layer);
        Assert.Contains("HACK-->", room.Warnings);
        // The same press starts a laugh in the tests above; here the ball held by SkinDyes must
        // prevent it.
        room.Run.Press(HeadlessRun.ScreenOf(area));
        room.Run.Frames(3);
        Assert.False(room.Emotions.IsLaughtingLOOP());
    }
}
