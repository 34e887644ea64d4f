/// <summary>
/// The scene's depth order of dropped objects: one list, back to front, whose entries get world depths
/// <see cref="minFloat"/>, 0.001 nearer, 0.001 nearer again and so on. The object dropped last goes to the
/// front; with drop layers, resting (kinematic) objects and those on the drop layers come in front of falling
/// ones; a dropped object standing higher on screen than a resting one goes behind it. Entries whose objects
/// are gone are dropped before every sort.
/// </summary>
public class SortDragableObjects : FirstFrameSingleton<SortDragableObjects>
{
    const float DepthStep = 0.001f;

    public bool needTwoDropLayers;
    public bool needFourDropLayers;
    public int MiddleUpperLayerNumber = 26;
    public int MiddleLowerLayerNumber = 27;
    public int lowerLayerNumber = 9;
    public List<GameObject> dragableObjects = new();
    public List<GameObject> tmpObjs = new();
    /// <summary>World z of the rearmost entry.</summary>
    public float minFloat = -2f;

    /// <summary>onTop was just dropped: it goes to the front, then the layer groups and heights reorder the list.</summary>
    public void Reorder(GameObject onTop)
    {
        MoveToFront(onTop);
        if (needTwoDropLayers) ReorderWithTwoDifferentLayers(lowerLayerNumber);
        if (needFourDropLayers)
        {
            ReorderWithTwoDifferentLayers(MiddleUpperLayerNumber);
            ReorderWithTwoDifferentLayers(MiddleLowerLayerNumber);
            ReorderWithTwoDifferentLayers(lowerLayerNumber);
        }
        SortWithY(onTop, byLowestPoint: false);
        ApplyDepths();
    }

    /// <summary>A toy was just dropped: as <see cref="Reorder"/>, by the toys' lowest points and without layer groups.</summary>
    public void ReorderToys(GameObject onTop)
    {
        MoveToFront(onTop);
        SortWithY(onTop, byLowestPoint: true);
        ApplyDepths();
    }

    /// <summary>Appends at the front; depths change at the next sort.</summary>
    public void AddToReorderList(GameObject toAdd) => dragableObjects.Add(toAdd);

    public void RemoveFromReorderList(GameObject toRemove) => dragableObjects.Remove(toRemove);

    void MoveToFront(GameObject onTop)
    {
        DropDestroyedEntries();
        dragableObjects.Remove(onTop);
        dragableObjects.Add(onTop);
    }

    void DropDestroyedEntries()
    {
        for (int i = dragableObjects.Count - 1; i >= 0; i--)
            if (!dragableObjects[i]) dragableObjects.RemoveAt(i);
    }

    /// <summary>Moves every object with a rigid body that is on the layer or resting (kinematic) to the front, keeping their order.</summary>
    public void ReorderWithTwoDifferentLayers(int layer)
    {
        tmpObjs.Clear();
        for (int i = 0; i < dragableObjects.Count; i++)
        {
            var go = dragableObjects[i];
            var body = go.GetComponent<Rigidbody2D>();
            if (body is not null && (go.Layer == layer || body.IsKinematic)) tmpObjs.Add(go);
        }
        for (int i = 0; i < tmpObjs.Count; i++)
        {
            dragableObjects.Remove(tmpObjs[i]);
            dragableObjects.Add(tmpObjs[i]);
        }
    }

    /// <summary>
    /// Walks the list for onTop; wherever it stands, every later comparison pits the object now at its place
    /// against each entry, and a higher one swaps with a lower resting one (or, for toys, a lower-based toy).
    /// </summary>
    void SortWithY(GameObject onTop, bool byLowestPoint)
    {
        var list = dragableObjects;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] != onTop) continue;
            for (int j = 0; j < list.Count; j++)
            {
                bool swap = byLowestPoint ? StandsHigherByLowestPoint(list[i], list[j]) : StandsHigherThanResting(list[i], list[j]);
                if (swap) (list[i], list[j]) = (list[j], list[i]);
            }
        }
    }

    static bool StandsHigherThanResting(GameObject a, GameObject b)
    {
        if (a.Transform.Position.Y <= b.Transform.Position.Y) return false;
        if (a.GetComponent<Rigidbody2D>() is null) return false;
        return b.GetComponent<Rigidbody2D>() is { IsKinematic: true };
    }

    /// <summary>An object that does not answer its lowest point takes no part.</summary>
    static bool StandsHigherByLowestPoint(GameObject a, GameObject b)
    {
        var lowA = a.GetComponent<SortingOrderLowestPos>();
        var lowB = b.GetComponent<SortingOrderLowestPos>();
        return lowA is not null && lowB is not null && lowA.LowestPosition.Y > lowB.LowestPosition.Y;
    }

    void ApplyDepths()
    {
        float z = minFloat;
        for (int i = 0; i < dragableObjects.Count; i++)
        {
            var t = dragableObjects[i].Transform;
            t.Position = t.Position with { Z = z };
            z -= DepthStep;
        }
    }
}
