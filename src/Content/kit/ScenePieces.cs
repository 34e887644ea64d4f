namespace Sudsy.Content;

/// <summary>The smallest pieces a scene builder places: a picture and an empty child marking a point.</summary>
internal static class ScenePieces
{
    /// <summary>A named picture at a world position (kept when parented), drawn at the sorting order.</summary>
    public static SpriteRenderer Picture(string name, string art, Vector3 position, int sortingOrder, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Art.Sprite(art);
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    /// <summary>An empty object at a position local to its parent: a spout, a rub point, a place for ripples.</summary>
    public static GameObject Child(string name, Transform parent, Vector3 local)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        return go;
    }
}
