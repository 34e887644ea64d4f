/// <summary>The screen of the menu scene to show: "MainMenu", "SceneSelect", "MoreApps" or "GrownUps".</summary>
public static class SceneDivider
{
    public static string whichScreen = "MainMenu";
}
