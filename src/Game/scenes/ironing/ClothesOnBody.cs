/// <summary>
/// Dresses one of the character's body parts, once, with the garment picture of the chosen character. The
/// body parts are sprites that start hidden, so the part takes the picture and is shown.
/// </summary>
public class ClothesOnBody : AdvancedComponent
{
    public bool top;
    public bool bottom;
    public bool socks;
    public bool boots;
    /// <summary>One picture per character number (index = number − 1).</summary>
    public Sprite?[] textureOnBody = [];
    public bool firstPutting;

    protected override void OnFrame()
    {
        if (firstPutting) return;
        PutClotheOnBody();
        firstPutting = true;
    }

    public void PutClotheOnBody()
    {
        var creator = CharacterCreator.instance;
        if (creator is null) return;
        var picture = creator.ForCharacter(textureOnBody);
        if (picture is null) return;
        var part = top ? creator.top : bottom ? creator.bottom : socks ? creator.socks : boots ? creator.boots : null;
        var renderer = part ? part!.GetComponent<SpriteRenderer>() : null;
        if (renderer is null) return;
        renderer.Sprite = picture;
        renderer.Enabled = true;
    }
}
