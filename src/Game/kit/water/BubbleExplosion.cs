/// <summary>A bubble's burst: it removes itself once its animation reaches "ExplodedBubble".</summary>
public class BubbleExplosion : AdvancedComponent
{
    public const string EndStateName = "ExplodedBubble";

    public Animator? animator;

    protected override void OnCreated() => animator ??= GetComponent<Animator>();

    protected override void OnFrame()
    {
        if (EndOfAnimation.Reached(animator, EndStateName)) Destroy(GameObject);
    }
}
