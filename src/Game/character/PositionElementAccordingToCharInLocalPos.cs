/// <summary>Keeps the object at the chosen character's local position, world rotation and local scale.</summary>
public class PositionElementAccordingToCharInLocalPos : AdvancedComponent
{
    public List<Vector3> position = new(), rotation = new(), localScale = new();

    protected override void OnStarted() => Place();

    protected override void OnFrame() => Place();

    void Place()
    {
        if (CharacterNumber.TryPick(position, out var p)) Transform.LocalPosition = p;
        if (CharacterNumber.TryPick(rotation, out var r)) Transform.EulerAngles = r;
        if (CharacterNumber.TryPick(localScale, out var s)) Transform.LocalScale = s;
    }
}
