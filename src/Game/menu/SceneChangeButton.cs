/// <summary>Chooses a scene only: through "Loading", or after the hand-over directly unless it asks for "Loading".</summary>
public class SceneChangeButton : HandOverButton
{
    public bool needToGoToLoadingSceen;

    /// <summary>Everything stops where it stands, so nothing is still moving when the scene goes.</summary>
    protected override void BeforeLeaving() => Tween.StopAll();

    protected override void LeaveNow()
    {
        NextLevelName.nextLevelName = levelName;
        SceneLoads.Replace(SceneLoads.LoadingScene);
    }

    protected override void LeaveAfterHandOver()
    {
        NextLevelName.nextLevelName = levelName;
        SceneLoads.Replace(needToGoToLoadingSceen ? SceneLoads.LoadingScene : levelName);
    }
}
