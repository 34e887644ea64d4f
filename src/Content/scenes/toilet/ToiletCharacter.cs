namespace Sudsy.Content;

/// <summary>
/// The chosen character sitting on the toilet, shared by both rooms, with the hand pictures of the four
/// characters for the sink room's hands.
/// </summary>
internal static class ToiletCharacter
{
    public static CharacterCreator Build()
    {
        var creator = CharacterHolder.Build(ToiletLayout.CharacterSeat, sitting: true);
        for (int i = 0; i < creator.characterSize.Count; i++) creator.characterSize[i] = ToiletLayout.CharacterScale;
        foreach (var kind in CharacterKind.All)
        {
            creator.characterLeftHands.Add(Art.Sprite(kind.Picture("hand_L")));
            creator.characterRightHands.Add(Art.Sprite(kind.Picture("hand_R")));
            creator.characterLeftHandDirts.Add(Art.Sprite(kind.Picture("dirt_hand_L")));
            creator.characterRightHandDirts.Add(Art.Sprite(kind.Picture("dirt_hand_R")));
        }
        return creator;
    }
}
