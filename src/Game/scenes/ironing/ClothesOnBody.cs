/// <summary>Dresses one of the character's body parts, once, with the garment texture of the chosen character.</summary>
public class ClothesOnBody : AdvancedComponent
{
    public bool top;
    public bool bottom;
    public bool socks;
    public bool boots;
    /// <summary>One texture per character number (index = number − 1).</summary>
    public Texture2D?[] textureOnBody = [];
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
        var texture = creator.ForCharacter(textureOnBody);
        if (texture is null) return;
        var part = top ? creator.top : bottom ? creator.bottom : socks ? creator.socks : boots ? creator.boots : null;
        var renderer = part ? part!.GetComponent<Renderer>() : null;
        if (renderer is not null) renderer.Material.MainTexture = texture;
    }
}
