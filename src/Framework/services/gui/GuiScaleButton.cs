using Mirravel.Services.Utils;

/// <summary>
/// Shrinks its object's first child to 0.8 while pressed and grows it back on release, each as a
/// 0.1-second adaptive scale tween from wherever the child stands. Needs a <see cref="UIEventTrigger"/>
/// on its object; the listeners it adds are removed when it is destroyed.
/// </summary>
public sealed class GuiScaleButton : Component
{
    public const float PressedScale = 0.8f;
    public const float ScaleSeconds = 0.1f;

    readonly List<(UIPointerEventType type, Action<PointerEvent> listener)> m_Triggers = new(2);
    UIEventTrigger? trigger;

    protected override void OnStarted()
    {
        if (!Application.IsPlaying) return;
        trigger = GetComponent<UIEventTrigger>();
        if (trigger is null) return;
        Add(UIPointerEventType.PointerDown, _ => ScaleChild(PressedScale));
        Add(UIPointerEventType.PointerUp, _ => ScaleChild(1f));
    }

    void Add(UIPointerEventType type, Action<PointerEvent> listener)
    {
        trigger!.Add(type, listener);
        m_Triggers.Add((type, listener));
    }

    void ScaleChild(float scale)
    {
        if (Transform.ChildCount == 0) return;
        TweenAdaptive.Begin(Transform.GetChild(0)).New<LocalScaleTA>().Set(Vector3.One * scale, ScaleSeconds).Next().Go();
    }

    protected override void OnDestroyed()
    {
        if (trigger is not null)
            foreach (var (type, listener) in m_Triggers) trigger[type].RemoveListener(listener);
        m_Triggers.Clear();
    }
}
