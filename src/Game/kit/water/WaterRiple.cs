/// <summary>
/// A ripple on the water: it removes <see cref="objectToDestroy"/> (its own object when unset) once its
/// animation reaches <see cref="endStateName"/>, or goes back to the spawner's park when it came from one.
/// </summary>
public class WaterRiple : AdvancedComponent
{
    public GameObject? objectToDestroy;
    public Animator? animator;
    public string endStateName = "RippleAnimationEnd";

    /// <summary>Where the ripple waits between turns; set by the park that made it.</summary>
    internal RipplePark? park;

    protected override void OnCreated() => animator ??= GetComponent<Animator>();

    protected override void OnFrame()
    {
        if (!EndOfAnimation.Reached(animator, endStateName)) return;
        if (park is not null) park.Park(this);
        else Destroy(objectToDestroy ? objectToDestroy : GameObject);
    }

    /// <summary>Spreads a parked ripple again as the template's clone would: its place, size, look and animation from the start, drawn over what was made before it.</summary>
    public void Revive(GameObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var look = GetComponent<SpriteRenderer>();
        var model = template.GetComponent<SpriteRenderer>();
        if (look is not null && model is not null)
        {
            look.SortingOrder = model.SortingOrder;
            look.Color = model.Color;
        }
        if (animator) animator!.Restart();
        GameObject.HandOutAgain(template, position, rotation, parent);
    }
}
