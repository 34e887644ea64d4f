/*
 * Walks the menu by taps on a MenuStage and checks the active scene, SceneDivider.whichScreen and
 * NextLevelName as it goes. That navigation state is static, so a step sees what earlier steps
 * left in it; MenuStage resets it when built and when disposed. Tap aims at an object's current
 * screen position, so Settle comes before taps on cards that are still driving in.
 */
using Sudsy.Content;

namespace Sudsy.Game.Tests.Menu;

/// <summary>The whole road a child takes: start-up, a character, a scene, the loading scene, the scene, and home again.</summary>
public class MenuRoadTests
{
    [Fact]
    public void Start_menu_character_scene_loading_scene_and_home_to_the_scene_selection()
    {
        using var stage = new MenuStage(StartScene.Name);
        // Together with the 0.5 s limit below, this pins the scene change between 2.9 s and 3.4 s
        // of game time.
        stage.Run.Seconds(2.9f);
        Assert.Equal(StartScene.Name, stage.SceneName);
        Assert.True(stage.Until(() => stage.SceneName == MenuParts.MenuScene, 0.5f), "the menu comes in after 3 s");

        stage.Settle();
        Assert.Equal(MenuScreens.MainMenu, SceneDivider.whichScreen);
        stage.Tap("Character_cat");
        Assert.True(stage.Until(() => SceneDivider.whichScreen == MenuScreens.SceneSelect, 3f));
        Assert.Equal(3, NextLevelName.character);

        stage.Settle();
        stage.Tap("Scene_sink");
        Assert.True(stage.Until(() => stage.SceneName == SceneLoads.LoadingScene, 3f));
        Assert.Equal("SinkScene", NextLevelName.nextLevelName);
        Assert.Equal("ui/card_scene_sink", MenuStage.Get<SpriteRenderer>("TargetPicture").Sprite!.Name);

        Assert.True(stage.Until(() => stage.SceneName == "SinkScene", 2f));
        stage.Run.Seconds(1.5f);
        stage.Tap("ExitButton");
        Assert.True(stage.Until(() => stage.SceneName == MenuParts.MenuScene, 3f));
        Assert.Equal(MenuScreens.SceneSelect, SceneDivider.whichScreen);
        Assert.Equal(3, NextLevelName.character);
    }

    /// <summary>The plain bath card opens bath mode even right after a visit through the play-mode card.</summary>
    [Fact]
    public void Each_bath_card_opens_the_mode_it_stands_for()
    {
        using var stage = new MenuStage(MenuParts.MenuScene);
        stage.Settle();
        stage.Tap("Character_boy");
        Assert.True(stage.Until(() => SceneDivider.whichScreen == MenuScreens.SceneSelect, 3f));

        // The order matters: each plain card follows a play-mode visit, so a mode left over from
        // that visit would show. Leaving a scene returns to the scene selection, so the character
        // is chosen only once.
        foreach (var (card, playMode) in new[] { ("Bath_Play", true), ("Scene_bath", false), ("Bath_Play", true), ("Bath_Wash", false) })
        {
            stage.Settle();
            stage.Tap(card);
            Assert.True(stage.Until(() => stage.SceneName == CareScenes.Bath.Name, 5f), card + " opens the bath");
            stage.Run.Seconds(1.5f);
            Assert.True(BathModeChanger.instance!.playRootObj!.ActiveSelf == playMode, card + (playMode ? " opens play mode" : " opens bath mode"));
            Assert.True(BathModeChanger.instance.bathRootObj!.ActiveSelf != playMode);
            stage.Tap("ExitButton");
            Assert.True(stage.Until(() => stage.SceneName == MenuParts.MenuScene, 3f));
        }
    }
}
