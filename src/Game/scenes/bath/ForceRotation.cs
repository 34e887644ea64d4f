/// <summary>Pins the object's world rotation after every frame, whatever its parents do (a stream that must fall straight down).</summary>
public class ForceRotation : Component
{
    /// <summary>Degrees.</summary>
    public Vector3 forceRotationEuler = new(90f, 0f, 0f);

    /// <summary>Compared as rotations: two sets of Euler angles can name the same turn.</summary>
    protected override void OnLateFrame()
    {
        var target = Quat.Euler(forceRotationEuler);
        if (1f - MathF.Abs(Quaternion.Dot(Transform.Rotation, target)) >= 1e-10f) Transform.Rotation = target;
    }
}
