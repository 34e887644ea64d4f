/// <summary>Shows the picture of the scene being loaded, at its place; for any other target the scene's own picture stays.</summary>
public class UploadSprite : Component
{
    public Sprite?[] levelLoadingSprites = new Sprite?[6];
    public Vector3[] localPositions = new Vector3[6];
    public SpriteRenderer? levelSpritePlace;

    protected override void OnStarted()
    {
        int index = Array.IndexOf(SceneLoads.CareScenes, NextLevelName.nextLevelName);
        if (index < 0 || !levelSpritePlace) return;
        if (index < levelLoadingSprites.Length) levelSpritePlace!.Sprite = levelLoadingSprites[index];
        if (index < localPositions.Length) levelSpritePlace!.Transform.LocalPosition = localPositions[index];
    }
}
