/// <summary>
/// Keeps the character's own hand pictures hidden while its object (the sink room) is shown: the room's two
/// hands at the basin are the character's hands there, and they leave the rim to meet the soap and the
/// towel, so the built-in pair would stay behind as a second one.
/// </summary>
public class CharacterHandsAway : Component
{
    protected override void OnActivated() => ShowHands(false);

    protected override void OnDeactivated() => ShowHands(true);

    static void ShowHands(bool shown)
    {
        var places = CharacterPlaces.instance;
        if (!places) return;
        Show(places!.leftHand, shown);
        Show(places.rightHand, shown);
    }

    static void Show(Transform? hand, bool shown)
    {
        if (hand) hand!.GameObject.SetActive(shown);
    }
}
