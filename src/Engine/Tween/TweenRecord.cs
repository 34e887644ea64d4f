namespace Sudsy.Engine;

/// <summary>One tween, pooled by the system: from where the object stood when the tween began, to a target, over a duration.</summary>
internal sealed class TweenRecord
{
    public int Id;
    public Transform Target = null!;
    public TweenProperty Property;
    public Vector3 From, To;
    public float Duration, Elapsed, Delay;
    public Ease Ease;
    public Action? OnComplete;
    public bool Started, Dead;

    /// <summary>Position and local position (likewise rotation) replace each other.</summary>
    public int Group => Property switch
    {
        TweenProperty.Position or TweenProperty.LocalPosition => 0,
        TweenProperty.Rotation or TweenProperty.LocalRotation => 1,
        _ => 2,
    };

    public Vector3 Read() => Property switch
    {
        TweenProperty.Position => Target.Position,
        TweenProperty.LocalPosition => Target.LocalPosition,
        TweenProperty.Rotation => Target.EulerAngles,
        TweenProperty.LocalRotation => Target.LocalEulerAngles,
        _ => Target.LocalScale,
    };

    public void Write(float eased)
    {
        switch (Property)
        {
            case TweenProperty.Position: Target.Position = Vector3.Lerp(From, To, eased); break;
            case TweenProperty.LocalPosition: Target.LocalPosition = Vector3.Lerp(From, To, eased); break;
            case TweenProperty.Rotation: Target.Rotation = Quat.Euler(Turn(eased)); break;
            case TweenProperty.LocalRotation: Target.LocalRotation = Quat.Euler(Turn(eased)); break;
            default: Target.LocalScale = Vector3.Lerp(From, To, eased); break;
        }
    }

    /// <summary>Each angle turns the shorter way round to its target.</summary>
    Vector3 Turn(float eased) => new(
        From.X + Mathf.DeltaAngle(From.X, To.X) * eased,
        From.Y + Mathf.DeltaAngle(From.Y, To.Y) * eased,
        From.Z + Mathf.DeltaAngle(From.Z, To.Z) * eased);

    public void Clear()
    {
        Target = null!;
        OnComplete = null;
    }
}
