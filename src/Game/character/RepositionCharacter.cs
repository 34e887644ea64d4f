/// <summary>Moves the object to the chosen character's world position on its first frame.</summary>
public class RepositionCharacter : AdvancedComponent
{
    public List<Vector3> positions = new();

    protected override void OnStarted()
    {
        if (CharacterNumber.TryPick(positions, out var p)) Transform.Position = p;
    }
}
