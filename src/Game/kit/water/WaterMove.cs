/// <summary>Swings two water plates to and fro, each between its left and right point at its own constant speed.</summary>
public class WaterMove : AdvancedComponent
{
    /// <summary>
    /// Compared with a squared distance, so plates count as arrived within 0.00001 units.
    /// </summary>
    const float SameSpotSquared = 1e-10f;

    public GameObject? plate1;
    public bool movingLeft1;
    /// <summary>World units per second.</summary>
    public float speed1;
    public Vector3 left1;
    public Vector3 right1;
    public GameObject? plate2;
    public bool movingLeft2;
    public float speed2;
    public Vector3 left2;
    public Vector3 right2;

    protected override void OnStarted()
    {
        // The end points take the plate's own depth, so their z from the scene is ignored and the
        // swing never moves the plate in z.
        if (plate1) left1.Z = right1.Z = plate1!.Transform.Position.Z;
        if (plate2) left2.Z = right2.Z = plate2!.Transform.Position.Z;
    }

    protected override void OnFrame()
    {
        Swing(plate1, ref movingLeft1, speed1, left1, right1);
        Swing(plate2, ref movingLeft2, speed2, left2, right2);
    }

    /// <summary>
    /// The direction is passed by reference so that the turn is kept in the plate's field for the
    /// next frame. MoveTowards stops at the target, so the plate turns there without overshooting:
    /// 3 units apart at speed 1.5 takes about 2 seconds each way.
    /// </summary>
    static void Swing(GameObject? plate, ref bool movingLeft, float speed, Vector3 left, Vector3 right)
    {
        if (!plate) return;
        var target = movingLeft ? left : right;
        var t = plate!.Transform;
        t.Position = Vectors.MoveTowards(t.Position, target, speed * Time.DeltaTime);
        if (Vector3.DistanceSquared(t.Position, target) < SameSpotSquared) movingLeft = !movingLeft;
    }
}
