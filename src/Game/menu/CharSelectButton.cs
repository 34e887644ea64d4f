/// <summary>Chooses a character and a scene: through "Loading", or after the hand-over straight into the scene.</summary>
public class CharSelectButton : HandOverButton
{
    public int characterNumber;

    /// <summary>Choosing another character sends the dressing room's dye ball away with the old one.</summary>
    protected override void OnPressed()
    {
        if (SkinDyes.instance) SkinDyes.instance!.TellToDie();
    }

    protected override void LeaveNow()
    {
        Store();
        SceneLoads.Replace(SceneLoads.LoadingScene);
    }

    protected override void LeaveAfterHandOver()
    {
        Store();
        SceneLoads.Replace(levelName);
    }

    void Store()
    {
        NextLevelName.character = characterNumber;
        NextLevelName.nextLevelName = levelName;
    }
}
