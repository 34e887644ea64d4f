/// <summary>
/// The sink room's towel, drying the hands' wet places (<see cref="DryingTowel"/>). Picking it up closes
/// the running tap; its start depth is what the soap sorts itself against.
/// </summary>
public class ToiletTowel2 : DryingTowel
{
    public float startZPosition;

    protected override void OnStarted()
    {
        base.OnStarted();
        startZPosition = Transform.Position.Z;
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        if (ToiletSinkTap.instance && ToiletSinkTap.instance!.opened) ToiletSinkTap.instance.SetClose();
    }
}
