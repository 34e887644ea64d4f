/// <summary>
/// The bath's toy follower. It carries the scene-wide flag that the bath's touchables and the rising bubbles
/// set while pressed, and hears when another tool (the shower, the bubble wand) is picked up or put down, so
/// toys hold their reactions meanwhile. It is reached through <see cref="FirstFrameSingleton{T}.instance"/>,
/// absent outside the bath, so callers test it first.
/// </summary>
public class ToyFollow : FirstFrameSingleton<ToyFollow>
{
    public bool mouseBusy;
    public readonly List<GameObject> otherPickedUpItems = new(2);

    public void OtherItemPickedUp(GameObject item)
    {
        if (!otherPickedUpItems.Contains(item)) otherPickedUpItems.Add(item);
    }

    public void OtherItemPutDown(GameObject item) => otherPickedUpItems.Remove(item);
}
