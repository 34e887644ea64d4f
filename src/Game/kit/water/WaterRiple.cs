/// <summary>A ripple on the water: it removes <see cref="objectToDestroy"/> (its own object when unset) once its animation reaches <see cref="endStateName"/>.</summary>
public class WaterRiple : AdvancedComponent
{
    public GameObject? objectToDestroy;
    public Animator? animator;
    public string endStateName = "RippleAnimationEnd";

    protected override void OnCreated() => animator ??= GetComponent<Animator>();

    protected override void OnFrame()
    {
        if (EndOfAnimation.Reached(animator, endStateName)) Destroy(objectToDestroy ? objectToDestroy : GameObject);
    }
}
