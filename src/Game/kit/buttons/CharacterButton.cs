/// <summary>A button that chooses a character (1 to 4) before its scene load or screen switch.</summary>
public class CharacterButton : Button
{
    public int characterNumber;

    public override void LoadLevel()
    {
        NextLevelName.character = characterNumber;
        base.LoadLevel();
    }

    public override void LoadInSameScene()
    {
        NextLevelName.character = characterNumber;
        base.LoadInSameScene();
    }
}
