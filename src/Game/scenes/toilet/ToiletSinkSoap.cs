/// <summary>The soap of the toilet scene's sink room: picking it up closes the running tap.</summary>
public class ToiletSinkSoap : SoapCommon
{
    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        if (ToiletSinkTap.instance && ToiletSinkTap.instance!.opened) ToiletSinkTap.instance.SetClose();
    }

    public override bool CanDoFoam() => true;
}
