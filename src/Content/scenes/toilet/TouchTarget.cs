namespace Sudsy.Content;

/// <summary>
/// A touchable whose picture pulses: the touch proxy and its trigger box on the object, the picture on a
/// child, so the pulse never changes the collider's shape.
/// </summary>
internal static class TouchTarget
{
    public static (T touchable, SpriteRenderer picture) Build<T>(string name, Sprite sprite, Vector3 position, Vector2 size, int sortingOrder, Transform? parent)
        where T : Component, new()
    {
        var go = new GameObject(name, parent) { Layer = GameLayers.Touch };
        go.Transform.Position = position;
        TriggerBox.Add(go, size);
        go.AddComponent<Touch>();
        var picture = new GameObject(name + " Picture", go.Transform).AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = sortingOrder;
        return (go.AddComponent<T>(), picture);
    }
}
