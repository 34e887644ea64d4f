/*
 * Checks when the two hand-over buttons leave, which scene they load first, and what happens to
 * the dressing room's dye ball when a character is chosen. Place resets the shared static values,
 * adds the drive-out handler if asked, then builds one of the buttons at the world's centre, where
 * the tests touch it. Game time and the runtime's SceneLoaded event give the results.
 */
using Sudsy.Content;
using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Menu;

/// <summary>
/// The two menu buttons outside the button family on a bare touch stage: with a drive-out handler they
/// leave 0.2 s after the release, straight into their scene or through "Loading"; without one at once.
/// </summary>
public class HandOverTests
{
    const string Room = "SinkScene";

    static HandOverButton Place(KitStage stage, bool characterButton, bool withHandler, bool throughLoading)
    {
        // These statics outlast a test, so they are cleared here; the scene name and character
        // number found later must then have been written by the button.
        NextLevelName.nextLevelName = "";
        NextLevelName.character = 0;
        Button.globalPressable = true;
        if (withHandler) new GameObject("DriveOut").AddComponent<DriveOutHandler>();
        HandOverButton button;
        if (characterButton)
        {
            var choose = KitStage.Touchable<CharSelectButton>("Choose", Vector3.Zero);
            choose.characterNumber = 3;
            button = choose;
        }
        else
        {
            var change = KitStage.Touchable<SceneChangeButton>("Change", Vector3.Zero);
            // Only this kind of button takes the choice of going through loading; the character
            // button ignores the argument.
            change.needToGoToLoadingSceen = throughLoading;
            button = change;
        }
        button.levelName = Room;
        stage.Run.Frames(2);
        return button;
    }

    /// <summary>
    /// With a handler the scene change button obeys throughLoading, and the character button goes
    /// straight to the room. Without one, both go to the loading scene although throughLoading is
    /// false.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, Room, 0.2f)]
    [InlineData(false, true, false, Room, 0.2f)]
    [InlineData(false, true, true, SceneLoads.LoadingScene, 0.2f)]
    [InlineData(true, false, false, SceneLoads.LoadingScene, 0f)]
    [InlineData(false, false, false, SceneLoads.LoadingScene, 0f)]
    public void A_release_leaves_after_the_hand_over_or_at_once(bool characterButton, bool withHandler, bool throughLoading, string expected, float wait)
    {
        using var stage = new KitStage();
        Place(stage, characterButton, withHandler, throughLoading);
        var loaded = new List<string>();
        // Subscribed after Place, so the list starts with the first scene loaded because of the
        // tap. Later loads may follow it, which is why only entry 0 is compared.
        stage.Run.Runtime.SceneLoaded += scene => loaded.Add(scene.Name);

        stage.Run.Tap(HeadlessRun.ScreenOf(Vector3.Zero));
        float released = Time.GameTime;
        Assert.True(stage.Run.Until(() => loaded.Count > 0, 1f));
        // The load itself takes a few frames on top of the wait.
        Assert.InRange(Time.GameTime - released, wait, wait + 0.1f);
        stage.Run.Seconds(0.5f);

        Assert.Equal(expected, loaded[0]);
        Assert.Equal(Room, NextLevelName.nextLevelName);
        Assert.Equal(characterButton ? 3 : 0, NextLevelName.character);
    }

    [Fact]
    public void Choosing_a_character_sends_the_dressing_rooms_dye_ball_away_once_its_dye_has_settled()
    {
        using var stage = new KitStage();
        var box = new GameObject("DyeBox").AddComponent<SkinDyes>();
        var ball = new GameObject("DyeBall");
        var picture = ball.AddComponent<SpriteRenderer>();
        var dye = new GameObject("Dye", ball.Transform).AddComponent<ParticleEmitter>();
        dye.Looping = true;
        dye.RateOverTime = 30f;
        // A particle lives for one second, and this sets the times below: half a second after the
        // press the last ones are still alive and hold the ball, and at about 1.1 s they have gone
        // and so has the ball.
        dye.StartLifetime = 1f;
        var dyeRenderer = dye.GameObject.AddComponent<ParticleRenderer>();
        box.dyeBallInstance = ball;
        Place(stage, characterButton: true, withHandler: true, throughLoading: false);
        stage.Run.Seconds(0.5f);
        Assert.True(dye.ParticleCount > 0);

        // The finger stays down until the end of the test, so everything checked below follows
        // from the press alone, not from the release.
        stage.Run.Press(HeadlessRun.ScreenOf(Vector3.Zero));
        stage.Run.Frame();
        Assert.Null(box.dyeBallInstance);
        Assert.False(dye.EmissionEnabled);
        Assert.False(picture.Enabled);
        Assert.True(dyeRenderer.Enabled, "the dye already out fades on its own");
        stage.Run.Seconds(0.5f);
        Assert.True(ball, "the ball waits for its last drop");
        stage.Run.Seconds(0.6f);
        Assert.False(ball);
        stage.Run.Release();
        stage.Run.Frame();
    }
}
