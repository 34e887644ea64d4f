/// <summary>
/// Takes the character's centre (the robe's drop target) off the body it was hung on, keeping its place:
/// the whole body breathes in scale, and a collider under a scaling parent is rebuilt every frame.
/// </summary>
public class StillCharacterCentre : AdvancedComponent
{
    protected override void OnStarted()
    {
        var centre = CharacterCreator.instance ? CharacterCreator.instance!.characterCenter : null;
        if (centre) centre!.SetParent(null, true);
    }
}
