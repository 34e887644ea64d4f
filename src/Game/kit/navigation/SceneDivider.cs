/// <summary>The screen the menu scene shows: "MainMenu", "SceneSelect", "MoreApps" or "GrownUps". Lives for the process.</summary>
public static class SceneDivider
{
    public static string whichScreen = "MainMenu";
}
