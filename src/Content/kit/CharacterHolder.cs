namespace Sudsy.Content;

/// <summary>
/// The object that makes the chosen character on its first frame: where its soles go, whether it sits, and the
/// four characters' templates, hair materials and foot pictures, in character order.
/// </summary>
internal static class CharacterHolder
{
    public static CharacterCreator Build(Vector3 seat, bool sitting)
    {
        var holder = new GameObject("Character Holder");
        holder.Transform.Position = seat;
        var creator = holder.AddComponent<CharacterCreator>();
        creator.isSitting = sitting;
        foreach (var kind in CharacterKind.All) TakeCharacter(creator, kind);
        return creator;
    }

    static void TakeCharacter(CharacterCreator creator, CharacterKind kind)
    {
        var template = Resources.Load<GameObject>(kind.TemplateName);
        switch (kind.Number)
        {
            case 1: creator.character1Template = template; break;
            case 2: creator.character2Template = template; break;
            case 3: creator.character3Template = template; break;
            default: creator.character4Template = template; break;
        }
        creator.characterSize.Add(1f);
        creator.hairMats.Add(CharacterMaterials.Hair(kind));
        string art = "characters/" + kind.Art + "/";
        creator.characterLeftFeets.Add(Art.Sprite(art + "foot_L"));
        creator.characterRightFeets.Add(Art.Sprite(art + "foot_R"));
        creator.characterLeftFeetDirts.Add(Art.Sprite(art + "dirt_foot_L"));
        creator.characterRightFeetDirts.Add(Art.Sprite(art + "dirt_foot_R"));
    }
}
