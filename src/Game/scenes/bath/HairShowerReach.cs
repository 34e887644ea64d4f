/// <summary>
/// How far from a hair part the bath's spray still wets it. The hair's own reach suits a shower aimed at
/// one part; in the tub a child sprays anywhere over the head and expects the whole head to get wet.
/// </summary>
public class HairShowerReach : Component
{
    /// <summary>Horizontal world units from a hair part at which the spray stops wetting it.</summary>
    public float maxShowerEffectDistance = 0.5f;

    protected override void OnStarted()
    {
        var creator = CharacterCreator.instance;
        if (creator && creator!.characterHairMorpher) creator.characterHairMorpher!.maxShowerEffectDistance = maxShowerEffectDistance;
    }
}
