namespace Sudsy.Engine;

/// <summary>
/// Lays out the canvases, routes touches to their elements and records their drawing.
/// Early in the frame (before the per-frame hooks) it lays out and handles this frame's touches, so a
/// finger that went down on a ray-cast target is taken by the UI until it lifts and game code can leave
/// it alone (<see cref="IsFingerOnUI"/>). After the late hooks it lays out again and records the draw list.
/// Within a canvas, children draw after (over) their parents; the topmost ray-cast target gets the touch.
/// A press that moves more than <see cref="DragThreshold"/> pixels passes to a dragging element up the
/// chain (a scroll view), and the pressed button lets go without a click; the mouse wheel scrolls the scroll
/// view under the pointer. An immediate-mode overlay that
/// covers part of the screen (<see cref="Gui.Cover"/>) takes the fingers that go down there, for nothing
/// under it to see them.
/// </summary>
public sealed class UISystem : EngineSystem
{
    public const float DragThreshold = 12f;

    readonly List<Canvas> canvases = new(4);
    readonly List<Canvas> sortedCanvases = new(4);
    readonly List<Entry> entries = new(256);
    readonly Dictionary<int, FingerState> fingers = new();
    readonly List<int> endedFingers = new(4);
    readonly List<UIScrollView> scrollViews = new(4);
    readonly List<Rect> covers = new(2);
    bool wheelOnUI;

    struct Entry
    {
        public RectTransform Rect;
        public float Alpha;
        public bool Interactable;
        public bool Blocks;
        public Rect? Clip;
    }

    sealed class FingerState
    {
        public UIElement? Pressed;
        public UIElement? DragTarget;
        public bool Dragging;
        public Vector2 PressPosition;
        public Vector2 LastPosition;
        public UIElement? Hovered;
    }

    public static UISystem Of(Runtime runtime) => runtime.RequireSystem<UISystem>();

    public override int Order => -100;

    internal void Add(Canvas c) => canvases.Add(c);

    public override void ComponentReleased(Component c)
    {
        if (c is Canvas canvas) canvases.Remove(canvas);
        if (c is UIScrollView sv) scrollViews.Remove(sv);
    }

    /// <summary>Whether the finger went down on the UI (it stays taken until it lifts).</summary>
    public static bool IsFingerOnUI(int fingerId)
        => Runtime.Current?.GetSystem<UISystem>() is { } ui && ui.fingers.ContainsKey(fingerId);

    /// <summary>Whether this frame's wheel turn went to the UI (a ray-cast target or what the overlay covers), not to the world beneath.</summary>
    public static bool IsWheelOnUI => Runtime.Current?.GetSystem<UISystem>() is { } ui && ui.wheelOnUI;

    /// <summary>Whether a screen point lies over a ray-cast target of an active canvas.</summary>
    public static bool IsPointOverUI(Vector2 screen)
        => Runtime.Current?.GetSystem<UISystem>() is { } ui && ui.HitTest(screen).rect is not null;

    /// <summary>A screen rectangle the last overlay pass covered (see <see cref="Gui.Cover"/>).</summary>
    internal void Cover(Rect screen) => covers.Add(screen);

    bool IsCovered(Vector2 screen)
    {
        for (int i = 0; i < covers.Count; i++) if (covers[i].Contains(screen)) return true;
        return false;
    }

    public override void EarlyStep(float dt)
    {
        wheelOnUI = false;
        if (canvases.Count == 0 && fingers.Count == 0 && covers.Count == 0) return;
        LayoutAll();
        HandleTouches();
        if (Engine.Input.WheelNotches != 0f) Wheel(Engine.Input.WheelNotches, Engine.Input.WheelPosition);
        // The overlay draws again after the hooks and covers again if it is still shown.
        covers.Clear();
        for (int i = 0; i < scrollViews.Count; i++) if (scrollViews[i].IsActiveAndEnabled) scrollViews[i].Coast(Time.UnscaledDeltaTime);
    }

    public override void LateStep(float dt)
    {
        if (canvases.Count == 0) return;
        LayoutAll();
        var list = ScreenDrawList.Current;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            list.SetClip(e.Clip);
            var elements = e.Rect.elements;
            for (int k = 0; k < elements.Count; k++)
                if (elements[k].IsActiveAndEnabled) elements[k].Draw(list, e.Alpha);
        }
        list.SetClip(null);
    }

    void LayoutAll()
    {
        entries.Clear();
        scrollViews.Clear();
        sortedCanvases.Clear();
        for (int i = 0; i < canvases.Count; i++) if (canvases[i].IsActiveAndEnabled) sortedCanvases.Add(canvases[i]);
        sortedCanvases.Sort(CanvasOrder);
        for (int i = 0; i < sortedCanvases.Count; i++)
        {
            var canvas = sortedCanvases[i];
            var root = canvas.GetComponent<RectTransform>();
            if (root is null) continue;
            float sf = canvas.ScaleFactor;
            root.Size = canvas.Size;
            root.Pivot = new Vector2(0.5f, 0.5f);
            root.Canvas = canvas;
            root.ToScreen = Matrix3x2.CreateScale(sf) * Matrix3x2.CreateTranslation(Screen.Width * 0.5f, Screen.Height * 0.5f);
            root.IsLaidOut = true;
            Visit(root, canvas, 1f, true, true, null);
        }
    }

    void Visit(RectTransform rt, Canvas canvas, float alpha, bool interactable, bool blocks, Rect? clip)
    {
        var group = rt.GetComponent<UICanvasGroup>();
        if (group is not null && group.IsActiveAndEnabled)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }
        entries.Add(new Entry { Rect = rt, Alpha = alpha, Interactable = interactable, Blocks = blocks, Clip = clip });
        var scroll = rt.GetComponent<UIScrollView>();
        if (scroll is not null && scroll.IsActiveAndEnabled)
        {
            scrollViews.Add(scroll);
            var r = rt.ScreenRect;
            clip = clip is { } outer ? Intersect(outer, r) : r;
        }
        var children = rt.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveInHierarchy) continue;
            var child = go.GetComponent<RectTransform>();
            if (child is null) continue;
            child.Canvas = canvas;
            child.Layout(rt.Size, rt.Pivot, rt.ToScreen);
            Visit(child, canvas, alpha, interactable, blocks, clip);
        }
    }

    static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    (RectTransform? rect, bool interactable) HitTest(Vector2 screen)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (!e.Blocks || (e.Clip is { } clip && !clip.Contains(screen))) continue;
            var elements = e.Rect.elements;
            for (int k = 0; k < elements.Count; k++)
            {
                if (CatchesTouches(elements[k]) && e.Rect.ContainsScreenPoint(screen))
                    return (e.Rect, e.Interactable);
            }
        }
        return (null, false);
    }

    /// <summary>A shown graphic that is a ray-cast target, or a scroll view: its whole viewport takes the touches that land
    /// on nothing else inside it (over text and the gaps between items), so a drag anywhere in it scrolls.</summary>
    static bool CatchesTouches(UIElement element)
        => element.IsActiveAndEnabled && element is UIGraphic { RaycastTarget: true } or UIScrollView;

    static UIElement? FindUp(RectTransform? start, bool drag)
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var rt = t.GameObject.GetComponent<RectTransform>();
            if (rt is null) continue;
            var elements = rt.elements;
            for (int k = 0; k < elements.Count; k++)
            {
                var el = elements[k];
                if (!el.IsActiveAndEnabled || !el.HandlesPointer) continue;
                if (!drag || el.WantsDrag) return el;
            }
        }
        return null;
    }

    void HandleTouches()
    {
        var touches = Engine.Input.Touches;
        endedFingers.Clear();
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            fingers.TryGetValue(t.FingerId, out var state);
            if (t.Phase == TouchPhase.Began)
            {
                if (IsCovered(t.Position))
                {
                    fingers[t.FingerId] = new FingerState { PressPosition = t.Position, LastPosition = t.Position };
                    continue;
                }
                var (hit, interactable) = HitTest(t.Position);
                if (hit is null) continue;
                state = new FingerState { PressPosition = t.Position, LastPosition = t.Position };
                fingers[t.FingerId] = state;
                if (!interactable) continue;
                state.Pressed = FindUp(hit, drag: false);
                state.DragTarget = FindUp(hit, drag: true);
                var ev = new PointerEvent(t.FingerId, t.Position, t.Position, Vector2.Zero);
                state.Pressed?.PointerDown(ev);
                state.Hovered = state.Pressed;
                state.Hovered?.PointerEnter(ev);
                continue;
            }
            if (state is null) continue;
            var e = new PointerEvent(t.FingerId, t.Position, state.PressPosition, t.Position - state.LastPosition);
            state.LastPosition = t.Position;
            if (t.Phase is TouchPhase.Moved or TouchPhase.Stationary)
            {
                if (!state.Dragging && state.DragTarget is not null && Vector2.Distance(t.Position, state.PressPosition) > DragThreshold)
                {
                    state.Dragging = true;
                    if (!ReferenceEquals(state.Pressed, state.DragTarget)) { state.Pressed?.PointerUp(e); state.Pressed = null; }
                    state.DragTarget.BeginDrag(e);
                }
                if (state.Dragging) state.DragTarget!.Drag(e);
                UpdateHover(state, e);
                continue;
            }
            // Ended or cancelled.
            if (state.Dragging) state.DragTarget!.EndDrag(e);
            if (state.Pressed is { } pressed)
            {
                pressed.PointerUp(e);
                if (t.Phase == TouchPhase.Ended && !state.Dragging && ReferenceEquals(FindUp(HitTest(t.Position).rect, false), pressed) && pressed.IsActiveAndEnabled)
                    pressed.PointerClick(e);
            }
            state.Hovered?.PointerExit(e);
            endedFingers.Add(t.FingerId);
        }
        for (int i = 0; i < endedFingers.Count; i++) fingers.Remove(endedFingers[i]);
    }

    /// <summary>The wheel scrolls the scroll view under the pointer, unless something that takes touches covers it there.</summary>
    void Wheel(float notches, Vector2 at)
    {
        wheelOnUI = true;
        if (IsCovered(at)) return;
        var (hit, interactable) = HitTest(at);
        wheelOnUI = hit is not null;
        if (interactable && FindUp(hit, drag: true) is UIScrollView scroll) scroll.Wheel(notches);
    }

    void UpdateHover(FingerState state, PointerEvent e)
    {
        var over = FindUp(HitTest(e.Position).rect, false);
        if (ReferenceEquals(over, state.Hovered)) return;
        state.Hovered?.PointerExit(e);
        state.Hovered = over;
        over?.PointerEnter(e);
    }

    // A Comparison field: List.Sort with an IComparer allocates a delegate on every call.
    static readonly Comparison<Canvas> CanvasOrder = static (a, b)
        => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.creationIndex.CompareTo(b.creationIndex);
}
