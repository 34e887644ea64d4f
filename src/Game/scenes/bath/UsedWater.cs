/// <summary>The pool of idle ripple objects that the shower's water places where it lands in the tub.</summary>
public class UsedWater : AdvancedComponent
{
    public static UsedWater? instance;

    /// <summary>Inactive ripple objects, filled in the scene; a ripple takes itself out when activated.</summary>
    public List<GameObject> notUsedWaterParticles = new();

    protected override void OnStarted() => InstanceStart(ref instance);

    protected override void OnDestroyed() => InstanceStop(ref instance);
}
