/// <summary>A bubble's burst: it removes itself once its animation reaches "ExplodedBubble", or goes back to the park it came from.</summary>
public class BubbleExplosion : AdvancedComponent
{
    public const string EndStateName = "ExplodedBubble";

    public Animator? animator;

    /// <summary>Where the burst waits between turns; set by <see cref="Burst"/>.</summary>
    ClonePark<BubbleExplosion>? park;

    protected override void OnCreated() => animator ??= GetComponent<Animator>();

    protected override void OnFrame()
    {
        if (!EndOfAnimation.Reached(animator, EndStateName)) return;
        if (park is not null) park.Park(this);
        else Destroy(GameObject);
    }

    /// <summary>A burst of the template at the point, as a clone made there would be: a parked one, its animation started over, when there is one.</summary>
    public static GameObject Burst(GameObject template, Vector3 position, Quaternion rotation, ClonePark<BubbleExplosion> park)
    {
        if (park.Take() is { } burst)
        {
            if (burst.animator) burst.animator!.Restart();
            burst.GameObject.HandOutAgain(template, position, rotation);
            return burst.GameObject;
        }
        var made = Instantiate(template, position, rotation);
        var own = made.GetComponent<BubbleExplosion>();
        if (own is not null) own.park = park;
        return made;
    }
}
