/// <summary>
/// The ripples one spawner has made, parked inactive once they have spread and faded, to be spread again:
/// running water makes a ripple every few tenths of a second, and a new clone each time would be garbage.
/// </summary>
public sealed class RipplePark
{
    readonly ClonePark<WaterRiple> parked = new();

    /// <summary>A ripple of the template at the point, as a clone made there would be: a parked one when there is one.</summary>
    public GameObject Spread(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (parked.Take() is { } ripple)
        {
            ripple.Revive(template, position, rotation, parent);
            return ripple.GameObject;
        }
        var made = EngineObject.Instantiate(template, position, rotation, parent);
        var own = made.GetComponent<WaterRiple>();
        if (own is not null && !own.objectToDestroy) own.park = this;
        return made;
    }

    public void Park(WaterRiple ripple) => parked.Park(ripple);
}
