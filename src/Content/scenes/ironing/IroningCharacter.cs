/*
 * Builds a character holder at the soles position and fills its creator with a template, a size
 * and a hair material for each character kind.
 */
namespace Sudsy.Content;

/// <summary>The chosen character standing behind the ironing board, watching the laundry.</summary>
internal static class IroningCharacter
{
    public static CharacterCreator Build()
    {
        var holder = new GameObject("Character Holder");
        holder.Transform.Position = IroningLayout.CharacterSoles;
        var creator = holder.AddComponent<CharacterCreator>();
        foreach (var kind in CharacterKind.All)
        {
            var template = Resources.Load<GameObject>(kind.TemplateName);
            // Kinds numbered 1 to 3 have their own field; any other number lands in the fourth.
            switch (kind.Number)
            {
                case 1: creator.character1Template = template; break;
                case 2: creator.character2Template = template; break;
                case 3: creator.character3Template = template; break;
                default: creator.character4Template = template; break;
            }
            // Both lists grow once per kind, so one index means the same kind in each.
            creator.characterSize.Add(1f);
            creator.hairMats.Add(CharacterMaterials.Hair(kind));
        }
        return creator;
    }
}
