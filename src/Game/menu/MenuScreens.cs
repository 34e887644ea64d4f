/// <summary>The four screens of the menu scene, the values of <see cref="SceneDivider.whichScreen"/>.</summary>
public static class MenuScreens
{
    public const string MainMenu = "MainMenu";
    public const string SceneSelect = "SceneSelect";
    public const string MoreApps = "MoreApps";
    public const string GrownUps = "GrownUps";
}
