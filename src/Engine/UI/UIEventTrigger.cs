/*
 * Passes the pointer calls its element receives to listener lists kept per event type.
 */
namespace Sudsy.Engine;

public enum UIPointerEventType { PointerDown, PointerUp, PointerEnter, PointerExit, PointerClick }

/// <summary>Raises listeners for the pointer events of its element.</summary>
public sealed class UIEventTrigger : UIElement
{
    readonly Dictionary<UIPointerEventType, UIEvent<PointerEvent>> events = new();

    /// <summary>
    /// Asking for a type with no list yet stores an empty one, so listeners added to the result are
    /// found by Raise later.
    /// </summary>
    public UIEvent<PointerEvent> this[UIPointerEventType type]
        => events.TryGetValue(type, out var e) ? e : events[type] = new UIEvent<PointerEvent>();

    public void Add(UIPointerEventType type, Action<PointerEvent> listener) => this[type].AddListener(listener);

    /// <summary>
    /// True even without listeners: the UI system's upward search for a pointer handler stops here,
    /// so a button on a parent object does not get the press.
    /// </summary>
    internal override bool HandlesPointer => true;
    internal override void PointerDown(PointerEvent e) => Raise(UIPointerEventType.PointerDown, e);
    internal override void PointerUp(PointerEvent e) => Raise(UIPointerEventType.PointerUp, e);
    internal override void PointerEnter(PointerEvent e) => Raise(UIPointerEventType.PointerEnter, e);
    internal override void PointerExit(PointerEvent e) => Raise(UIPointerEventType.PointerExit, e);
    internal override void PointerClick(PointerEvent e) => Raise(UIPointerEventType.PointerClick, e);

    void Raise(UIPointerEventType type, PointerEvent e)
    {
        // Bypasses the indexer so that an event nobody asked for creates no list.
        if (events.TryGetValue(type, out var ev)) ev.Invoke(e);
    }
}
