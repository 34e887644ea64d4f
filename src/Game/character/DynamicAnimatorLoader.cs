/// <summary>Names the animator a scene loads its controller into; it does nothing by itself.</summary>
public class DynamicAnimatorLoader : AdvancedComponent
{
    public Animator? animator;
}
