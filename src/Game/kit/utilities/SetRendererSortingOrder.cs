/// <summary>Sets the sorting order of its renderer once.</summary>
public class SetRendererSortingOrder : AdvancedComponent
{
    public int sortingOrder;

    protected override void OnStarted()
    {
        if (GetComponent<Renderer>() is { } renderer) renderer.SortingOrder = sortingOrder;
    }
}
