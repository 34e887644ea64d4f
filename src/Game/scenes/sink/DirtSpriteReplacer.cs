/// <summary>Gives the arms' dirt the chosen character's pictures.</summary>
public class DirtSpriteReplacer : Component
{
    public SpriteRenderer? leftArmDirt, rightArmDirt;

    protected override void OnStarted()
    {
        var creator = CharacterCreator.instance;
        // Without a character creator there is no choice to look up, so both renderers keep their
        // present sprites.
        if (!creator) return;
        Show(leftArmDirt, creator!.ForCharacter(creator.characterLeftHandDirts));
        Show(rightArmDirt, creator.ForCharacter(creator.characterRightHandDirts));
    }

    static void Show(SpriteRenderer? renderer, Sprite? sprite)
    {
        // An unset renderer or a null picture skips only this arm; the other is still set.
        if (renderer && sprite is not null) renderer!.Sprite = sprite;
    }
}
