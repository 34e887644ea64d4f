/// <summary>Keeps its object on the target's world position.</summary>
public class FollowPosition : AdvancedComponent
{
    public GameObject? targetObject;

    protected override void OnFrame() => Transform.Position = targetObject!.Transform.Position;
}
