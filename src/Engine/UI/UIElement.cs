namespace Sudsy.Engine;

/// <summary>
/// Base of UI components (graphics and pointer handlers). Each sits on an object with a
/// <see cref="RectTransform"/> (added when missing) and receives pointer events from the UI system.
/// </summary>
public abstract class UIElement : Component
{
    RectTransform? rect;

    public RectTransform Rect => rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected internal override void OnCreated()
    {
        if (!Rect.elements.Contains(this)) Rect.elements.Add(this);
    }

    protected internal override void OnDestroyed() => Rect.elements.Remove(this);

    /// <summary>Whether this element takes part in pointer handling at all.</summary>
    internal virtual bool HandlesPointer => false;

    internal virtual void PointerDown(PointerEvent e) { }
    internal virtual void PointerUp(PointerEvent e) { }
    internal virtual void PointerClick(PointerEvent e) { }
    internal virtual void PointerEnter(PointerEvent e) { }
    internal virtual void PointerExit(PointerEvent e) { }

    /// <summary>Takes over a moving press (scroll views, sliders); false leaves it to the press target.</summary>
    internal virtual bool WantsDrag => false;
    internal virtual void BeginDrag(PointerEvent e) { }
    internal virtual void Drag(PointerEvent e) { }
    internal virtual void EndDrag(PointerEvent e) { }

    /// <summary>Records what it draws (screen pixels), given the element's combined alpha.</summary>
    internal virtual void Draw(ScreenDrawList list, float alpha) { }
}

/// <summary>A pointer event in screen pixels.</summary>
public readonly record struct PointerEvent(int FingerId, Vector2 Position, Vector2 PressPosition, Vector2 Delta);
