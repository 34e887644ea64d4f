namespace Sudsy.Content;

/// <summary>Places on the character where soap or shampoo grows foam blobs.</summary>
internal static class FoamPlaces
{
    /// <summary>
    /// A place on the part that a bare finger can rub as well as the tool, through its own touch proxy: a box of
    /// the given size on the touch layer, growing the shared foam blob at the given draw order on the part.
    /// </summary>
    public static FoamsOnBodyGenerator Touchable(string name, GameObject part, Vector3 local, Vector2 size, int foamSortingOrder)
    {
        var go = new GameObject(name, part.Transform) { Layer = GameLayers.Touch };
        go.Transform.LocalPosition = local;
        go.AddComponent<BoxCollider2D>().Size = size;
        go.AddComponent<Touch>();
        var place = go.AddComponent<FoamsOnBodyGenerator>();
        place.foamTemplate = Resources.Load<GameObject>(BathTemplates.FoamBlob);
        place.foamSortingOrder = foamSortingOrder;
        place.parentObject = part;
        return place;
    }
}
