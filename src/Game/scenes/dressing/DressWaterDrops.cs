/// <summary>Puts a water drop's picture at its authored place in the draw order.</summary>
public class DressWaterDrops : AdvancedComponent
{
    public int sortingOrder;

    protected override void OnStarted()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer is not null) renderer.SortingOrder = sortingOrder;
    }
}
