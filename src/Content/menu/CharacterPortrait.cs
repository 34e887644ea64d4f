namespace Sudsy.Content;

/// <summary>
/// A character standing still and smiling: the assembled rig without its emotions or voice, so several can
/// stand in one scene (the menu's cards) and a room that has no care task yet can still show the friend.
/// </summary>
internal static class CharacterPortrait
{
    /// <summary>The chosen character, or the boy before any choice.</summary>
    public static CharacterKind Chosen =>
        NextLevelName.character >= 1 && NextLevelName.character <= CharacterKind.All.Length ? CharacterKind.All[NextLevelName.character - 1] : CharacterKind.Boy;

    /// <summary>Stands the character with its soles on <paramref name="ground"/> of the parent, at the given size (1 is 9 units tall).</summary>
    public static Transform Build(CharacterKind kind, Transform? parent, Vector3 ground, float scale)
    {
        var parts = CharacterAssembler.Build(kind, CharacterMaterials.Body(kind), CharacterMaterials.Hair(kind));
        parts.Renderers["mouth"].Sprite = parts.Picture("mouth_smile");
        var root = parts.Root.Transform;
        root.SetParent(parent, false);
        root.LocalPosition = ground;
        root.LocalScale = new Vector3(scale, scale, 1f);
        return root;
    }
}
