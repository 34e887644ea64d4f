/// <summary>A scene-selection button: the bath's buttons also set the bath's starting mode, and the loading cover shows.</summary>
public class SceneSelectButton : Button
{
    public GameObject? loadObj;
    public bool bathScene;
    public bool bathMode;

    public override void LoadLevel()
    {
        if (bathScene) NextLevelName.bathMode = bathMode;
        if (loadObj) loadObj!.SetActive(true);
        base.LoadLevel();
    }
}
