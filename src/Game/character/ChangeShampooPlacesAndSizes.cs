/// <summary>Keeps the object and its collider at the chosen character's place and size.</summary>
public class ChangeShampooPlacesAndSizes : AdvancedComponent
{
    public List<Vector3> relativePlaces = new();
    public List<float> radiuses = new();
    public List<Vector2> sizes = new();

    protected override void OnStarted() => Place();

    /// <summary>
    /// Repeats the placement each frame, so a change in what CharacterNumber picks shows without a
    /// call from outside.
    /// </summary>
    protected override void OnFrame() => Place();

    void Place()
    {
        if (CharacterNumber.TryPick(relativePlaces, out var p)) Transform.LocalPosition = p;
        // Either collider may be missing, and a failed pick leaves the present size as it is.
        if (GetComponent<CircleCollider2D>() is { } circle && CharacterNumber.TryPick(radiuses, out float r)) circle.Radius = r;
        if (GetComponent<BoxCollider2D>() is { } box && CharacterNumber.TryPick(sizes, out var s)) box.Size = s;
    }
}
