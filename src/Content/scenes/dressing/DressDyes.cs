namespace Sudsy.Content;

/// <summary>
/// The box of skin dyes at the character's feet: hidden until the character is dry and undressed, then it
/// grows into view; a press bounces its lid and hands out the chosen character's dye ball.
/// </summary>
internal static class DressDyes
{
    const float FirstAppearDelay = 1.6f;
    const float AppearGrowth = 0.5f;
    static readonly Vector3 LidClosed = new(0f, 1.29f, 0f);
    static readonly Vector3 LidOpened = new(0f, 1.75f, 0f);
    static readonly Vector3 BallSpot = new(0f, 2.4f, -0.5f);

    public static SkinDyes Build(DressCharacter.Pieces character)
    {
        var sprite = Art.Sprite("dressing/dye_box");
        var go = new GameObject("Dye Box");
        go.Transform.Position = DressLayout.DyeBox;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = DressLayout.ToolSortingOrder;
        picture.Enabled = false;
        go.AddComponent<BoxCollider2D>().Size = sprite.WorldSize;
        var lid = ScenePieces.Picture("Dye Box Lid", "dressing/dye_box_lid", Vector3.Zero, DressLayout.ToolSortingOrder + 1, go.Transform);
        lid.Transform.LocalPosition = LidClosed;
        lid.Enabled = false;

        var box = go.AddComponent<SkinDyes>();
        box.topSpriteRenderer = lid;
        box.topObject = lid.GameObject;
        box.closedPosition = LidClosed;
        box.openedPosition = LidOpened;
        box.topMoveSpeed = 6f;
        box.entryObject = ScenePieces.Child("Dye Ball Spot", go.Transform, BallSpot);
        box.targetObjects = character.DyeTargets;
        box.bodyClothes = character.Clothes;
        box.appearDelayTime = FirstAppearDelay;
        box.apearTime = AppearGrowth;
        box.appearSound = AudioClips.Load("scenes/dressing/dye_appear");
        box.dyeBallTemplates = [.. DressTemplates.DyeBalls.Select(name => Resources.Load<GameObject>(name))];
        box.shadowObj = ToolPresets.Shadow("Dye Box Shadow", null, DressLayout.DyeBox + new Vector3(0f, -sprite.WorldSize.Y * 0.5f, 0f), sprite.WorldSize.X * 0.9f, DressLayout.ToolSortingOrder - 1);
        box.shadowObj.SetActive(false);
        box.touchObj = Proxy(go, sprite.WorldSize + new Vector2(0.4f, 1.2f));
        go.Transform.LocalScale = box.disabledScale;
        return box;
    }

    /// <summary>A little taller than the box, so a finger on the raised lid still counts.</summary>
    static GameObject Proxy(GameObject box, Vector2 size)
    {
        var go = new GameObject("Dye Box Touch") { Layer = GameLayers.Touch };
        go.Transform.Position = DressLayout.DyeBox + new Vector3(0f, 0.4f, -0.5f);
        go.AddComponent<BoxCollider2D>().Size = size;
        go.AddComponent<Touch>().physicalObject = box;
        go.SetActive(false);
        return go;
    }
}
