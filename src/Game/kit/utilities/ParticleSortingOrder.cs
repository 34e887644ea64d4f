/// <summary>Sets the sorting order of its particle emitter's renderer once.</summary>
public class ParticleSortingOrder : AdvancedComponent
{
    public ParticleEmitter? particleSystem;
    public int sortingOrder;

    protected override void OnStarted()
    {
        particleSystem ??= GetComponent<ParticleEmitter>();
        if (particleSystem && particleSystem!.GetComponent<ParticleRenderer>() is { } renderer) renderer.SortingOrder = sortingOrder;
    }
}
