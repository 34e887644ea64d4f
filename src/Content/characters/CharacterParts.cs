namespace Sudsy.Content;

/// <summary>What the assembler built, for wiring the components and for authoring the clips.</summary>
public sealed class CharacterParts
{
    public required CharacterKind Kind;
    public required GameObject Root;
    public readonly Dictionary<string, Transform> Objects = new(StringComparer.Ordinal);
    public readonly Dictionary<string, SpriteRenderer> Renderers = new(StringComparer.Ordinal);

    public Transform this[string name] => Objects[name];

    public bool Has(string name) => Objects.ContainsKey(name);

    /// <summary>The path from the root, as clips address the object.</summary>
    public string PathOf(string name)
    {
        var t = Objects[name];
        var path = t.GameObject.Name;
        for (var p = t.Parent; p is not null && p != Root.Transform; p = p.Parent) path = p.GameObject.Name + "/" + path;
        return path;
    }

    public Sprite Picture(string part) => CharacterAssembler.PictureOf(Kind, part);
}
