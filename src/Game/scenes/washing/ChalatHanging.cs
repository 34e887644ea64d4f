/// <summary>The robe's hanger: once the clean laundry is in the bin it slides to its place in view.</summary>
public class ChalatHanging : AdvancedComponent
{
    const float SameSpotSquared = 1e-10f;

    public Vector3 endPosition;
    /// <summary>World units a second.</summary>
    public float speed = 0.3f;
    public bool needToMove;

    protected override void OnStarted() => endPosition.Z = Transform.Position.Z;

    protected override void OnFrame()
    {
        CheckSceneState();
        Move();
    }

    public void CheckSceneState()
    {
        var states = WashingSceneStates.instance;
        if (!needToMove && states && states!.allClothesInBin) needToMove = true;
    }

    public void Move()
    {
        if (!needToMove || Vector3.DistanceSquared(Transform.Position, endPosition) < SameSpotSquared) return;
        Transform.Position = Vectors.MoveTowards(Transform.Position, endPosition, speed * Time.DeltaTime);
    }
}
