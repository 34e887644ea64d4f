/// <summary>Re-captures the pupils' kept scale when its object is enabled (optionally not the first time).</summary>
public class StartScaleSetterForEyeBalls : AdvancedComponent
{
    public bool needToActivateOnStart = true;
    public bool firstEnable = true;
    public float mult = 1f;
    public bool isMultiply = true;

    protected override void OnActivated()
    {
        if (!needToActivateOnStart && firstEnable)
        {
            firstEnable = false;
            return;
        }
        var face = CharacterAnimationHandler.instance;
        if (face) face!.SetStartScaleForEyes(mult, isMultiply);
    }
}
