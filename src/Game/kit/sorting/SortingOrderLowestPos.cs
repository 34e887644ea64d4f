/// <summary>An object the depth sorter orders by its lowest point rather than by its position (the bath toys).</summary>
public interface SortingOrderLowestPos
{
    /// <summary>World position of the object's lowest point.</summary>
    Vector3 LowestPosition { get; }
}
