namespace Sudsy.Content;

/// <summary>
/// The toilet scene's boxes that rays look for (touch proxies, targets, the toilet's opening): triggers, so
/// the sheets and sprays that fall through the room never land on them.
/// </summary>
internal static class TriggerBox
{
    public static BoxCollider2D Add(GameObject go, Vector2 size, Vector2 offset = default)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = true;
        return box;
    }
}
