/// <summary>Moves an element, on its first frame, to the second of its local positions (the desktop's entry).</summary>
public class RepositionDependingOS : Component
{
    public Vector3[] localPositions = [];

    protected override void OnStarted()
    {
        if (localPositions.Length < 2)
        {
            EngineLog.Warning($"{Name}: RepositionDependingOS needs two local positions; it stays where it is.");
            return;
        }
        Transform.LocalPosition = localPositions[1];
    }
}
