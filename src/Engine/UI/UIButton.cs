namespace Sudsy.Engine;

/// <summary>
/// A clickable element: a press that is released over it clicks. While pressed its target graphic is
/// tinted; while not interactable it is dimmed and gets nothing.
/// </summary>
public sealed class UIButton : UIElement
{
    [SerializeField] bool interactable = true;
    [SerializeField] UIGraphic? targetGraphic;
    [SerializeField] Color pressedTint = new(0.82f, 0.82f, 0.82f);
    [SerializeField] Color disabledTint = new(0.7f, 0.7f, 0.7f, 0.6f);
    bool pressed;

    public UIEvent OnClick { get; } = new();

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; ApplyTint(); }
    }

    public UIGraphic? TargetGraphic { get => targetGraphic; set { targetGraphic = value; ApplyTint(); } }
    public Color PressedTint { get => pressedTint; set => pressedTint = value; }

    public bool IsPressed => pressed;

    protected internal override void OnCreated()
    {
        base.OnCreated();
        targetGraphic ??= GetComponent<UIGraphic>();
        ApplyTint();
    }

    internal override bool HandlesPointer => interactable;

    internal override void PointerDown(PointerEvent e) { pressed = true; ApplyTint(); }
    internal override void PointerUp(PointerEvent e) { pressed = false; ApplyTint(); }
    internal override void PointerClick(PointerEvent e) => OnClick.Invoke();

    /// <summary>Clicks as if pressed and released (keyboard and tests).</summary>
    public void Click()
    {
        if (interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    void ApplyTint()
    {
        if (targetGraphic is null) return;
        targetGraphic.Tint = !interactable ? disabledTint : pressed ? pressedTint : Color.White;
    }
}
