/// <summary>
/// Keeps the runny nose's drip off an open mouth: it hangs from the nose over the lips, so while the character
/// shows one of its open mouths (brushing, laughing, amazed) it would hang over the teeth and is hidden.
/// </summary>
public class DripOffOpenMouth : AdvancedComponent
{
    public SpriteRenderer? drip;
    /// <summary>The chosen character's open-mouth pictures.</summary>
    public Sprite[] openMouths = [];

    SpriteRenderer? mouth;

    protected override void OnLateFrame()
    {
        if (!drip) return;
        if (mouth is null && CharacterPlaces.instance is { mouth: { } place }) mouth = place.GameObject.GetComponent<SpriteRenderer>();
        bool shown = !(mouth is not null && mouth.Enabled && Array.IndexOf(openMouths, mouth.Sprite) >= 0);
        if (drip!.Enabled != shown) drip.Enabled = shown;
    }
}
