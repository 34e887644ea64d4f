namespace Sudsy.Engine;

/// <summary>
/// A viewport over a larger content rectangle that the finger drags (from anywhere inside it, buttons included)
/// or the mouse wheel turns, with inertia after release and the content clamped so no gap opens. The content is pinned to the viewport's top-left corner (anchors and
/// pivot at the top left); dragging moves its anchored position. What lies outside the viewport is clipped.
/// </summary>
public sealed class UIScrollView : UIElement
{
    const float DecelerationRate = 0.135f;

    [SerializeField] RectTransform? content;
    [SerializeField] bool horizontal;
    [SerializeField] bool vertical = true;
    [SerializeField] bool inertia = true;
    [SerializeField] float wheelStep = 100f;
    Vector2 velocity;
    bool dragging;

    /// <summary>The scrolled rectangle; it is pinned to the top-left corner when set (at run time, after the creation hook).</summary>
    public RectTransform? Content
    {
        get => content;
        set { content = value; PinContent(); }
    }
    public bool Horizontal { get => horizontal; set => horizontal = value; }
    public bool Vertical { get => vertical; set => vertical = value; }
    public bool Inertia { get => inertia; set => inertia = value; }
    /// <summary>Canvas units the content moves per notch of the mouse wheel.</summary>
    public float WheelStep { get => wheelStep; set => wheelStep = value; }
    public Vector2 Velocity => velocity;

    /// <summary>Raised whenever the content moves, with the normalised position.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    internal override bool HandlesPointer => true;
    internal override bool WantsDrag => true;

    /// <summary>How far the content can move (canvas units), per axis.</summary>
    Vector2 Range => content is null ? Vector2.Zero : Vector2.Max(Vector2.Zero, content.Size - Rect.Size);

    /// <summary>0..1 per axis; vertical 1 is the top, horizontal 0 the left.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (content is null) return new Vector2(0f, 1f);
            var range = Range;
            var p = content.AnchoredPosition;
            return new Vector2(range.X > 0f ? -p.X / range.X : 0f, range.Y > 0f ? 1f - p.Y / range.Y : 1f);
        }
        set
        {
            if (content is null) return;
            var range = Range;
            content.AnchoredPosition = new Vector2(-Mathf.Clamp01(value.X) * range.X, (1f - Mathf.Clamp01(value.Y)) * range.Y);
        }
    }

    protected internal override void OnCreated()
    {
        base.OnCreated();
        PinContent();
    }

    void PinContent()
    {
        if (content is null) return;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 1f);
    }

    /// <summary>The drag takes over once the finger has moved past the UI's threshold; the content catches up on that
    /// way too, so it stays under the finger from the press on.</summary>
    internal override void BeginDrag(PointerEvent e)
    {
        dragging = true;
        velocity = Vector2.Zero;
        MoveBy(Along(e.Position - e.PressPosition - e.Delta));
    }

    internal override void Drag(PointerEvent e)
    {
        if (content is null) return;
        var delta = Along(e.Delta);
        MoveBy(delta);
        float dt = MathF.Max(Time.UnscaledDeltaTime, 1e-4f);
        velocity = Vector2.Lerp(velocity, delta / dt, 0.5f);
    }

    /// <summary>A screen movement in canvas units, kept to the axes this view scrolls along.</summary>
    Vector2 Along(Vector2 screenDelta)
    {
        var delta = screenDelta / MathF.Max(1e-4f, Rect.ScreenScale);
        if (!horizontal) delta.X = 0f;
        if (!vertical) delta.Y = 0f;
        return delta;
    }

    /// <summary>A turn of the mouse wheel: towards the top of the page (positive) shows what lies above. A view that
    /// scrolls only sideways takes the wheel sideways.</summary>
    internal void Wheel(float notches)
    {
        velocity = Vector2.Zero;
        float step = notches * wheelStep;
        MoveBy(vertical ? new Vector2(0f, -step) : new Vector2(step, 0f));
    }

    internal override void EndDrag(PointerEvent e) => dragging = false;

    /// <summary>Called by the UI system each frame: inertia after release, and at rest the content kept within its
    /// range, so content that grew shorter (its texts in another language) leaves no gap below its end.</summary>
    internal void Coast(float dt)
    {
        if (dragging || content is null) return;
        if (!inertia || velocity.LengthSquared() < 1f)
        {
            velocity = Vector2.Zero;
            MoveBy(Vector2.Zero);
            return;
        }
        velocity *= MathF.Pow(DecelerationRate, dt);
        MoveBy(velocity * dt);
    }

    void MoveBy(Vector2 delta)
    {
        if (content is null) return;
        var range = Range;
        var p = content.AnchoredPosition + delta;
        var clamped = new Vector2(Math.Clamp(p.X, -range.X, 0f), Math.Clamp(p.Y, 0f, range.Y));
        if (clamped.X != p.X) velocity.X = 0f;
        if (clamped.Y != p.Y) velocity.Y = 0f;
        if (clamped == content.AnchoredPosition) return;
        content.AnchoredPosition = clamped;
        OnValueChanged.Invoke(NormalizedPosition);
    }
}
