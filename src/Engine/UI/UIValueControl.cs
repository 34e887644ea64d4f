namespace Sudsy.Engine;

/// <summary>
/// A horizontal control with a value from 0 to 1 that the finger sets by pressing or dragging along it.
/// Only the finger raises <see cref="OnValueChanged"/>; setting <see cref="Value"/> from code does not.
/// </summary>
public abstract class UIValueControl : UIElement
{
    [SerializeField] float value;
    [SerializeField] RectTransform? handle;
    [SerializeField] bool interactable = true;

    public UIEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set { this.value = Mathf.Clamp01(value); PlaceHandle(); }
    }

    public RectTransform? Handle { get => handle; set { handle = value; PlaceHandle(); } }
    public bool Interactable { get => interactable; set => interactable = value; }

    internal override bool HandlesPointer => interactable;
    internal override bool WantsDrag => interactable;

    internal override void PointerDown(PointerEvent e) => SetFromPointer(e.Position);
    internal override void Drag(PointerEvent e) => SetFromPointer(e.Position);

    void SetFromPointer(Vector2 screen)
    {
        if (!Matrix3x2.Invert(Rect.ToScreen, out var inv)) return;
        var local = Vector2.Transform(screen, inv);
        var r = Rect.LocalRect;
        float usable = MathF.Max(1e-4f, r.Width * (1f - HandleFraction));
        float v = Mathf.Clamp01((local.X - r.X - r.Width * HandleFraction * 0.5f) / usable);
        if (v == value) return;
        value = v;
        PlaceHandle();
        OnValueChanged.Invoke(value);
    }

    /// <summary>The share of the track the handle covers.</summary>
    protected virtual float HandleFraction => 0f;

    protected void PlaceHandle()
    {
        if (handle is null) return;
        float f = HandleFraction;
        float start = value * (1f - f);
        handle.AnchorMin = new Vector2(start, 0f);
        handle.AnchorMax = new Vector2(start + f, 1f);
        handle.AnchoredPosition = Vector2.Zero;
    }

    protected internal override void OnCreated()
    {
        base.OnCreated();
        PlaceHandle();
    }
}
