/// <summary>
/// One of the character's hands at a wash basin, shared by the sink scene (<see cref="SinkHands"/>) and the
/// toilet's sink room (<see cref="ToiletSinkHands"/>). It carries a second dirt layer that the soap fades and
/// that comes back whole once the hand's foam has all been washed off, so the hand must be soaped again.
/// </summary>
public class SinkHandsCommon : Component
{
    public Color startInvisiblePlaceColor;
    public SpriteRenderer? invisiblePlaceOnHand;

    protected override void OnStarted()
    {
        if (invisiblePlaceOnHand) startInvisiblePlaceColor = invisiblePlaceOnHand!.Color;
    }

    /// <summary>The foam place calls this when its last blob on this hand has gone.</summary>
    public void ReturnInvisible()
    {
        if (invisiblePlaceOnHand) invisiblePlaceOnHand!.Color = startInvisiblePlaceColor;
    }
}
