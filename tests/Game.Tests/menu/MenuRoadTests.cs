using Sudsy.Content;

namespace Sudsy.Game.Tests.menu;

/// <summary>The whole road a child takes: start-up, a character, a scene, the loading scene, the scene, and home again.</summary>
public class MenuRoadTests
{
    [Fact]
    public void Start_menu_character_scene_loading_scene_and_home_to_the_scene_selection()
    {
        using var stage = new MenuStage(StartScene.Name);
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
}
