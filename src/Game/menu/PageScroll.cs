/// <summary>
/// Lets the finger drag a download page's content up and down inside the page's window, and the mouse wheel
/// turn it there (unless a dialog lies over the pointer). World drawing has
/// no clipping, so what leaves the window fades out over a short band and takes no touches there. A touch
/// that dragged the content opens no cover when it is released.
/// </summary>
public class PageScroll : Component
{
    /// <summary>World units the finger moves before a touch counts as a drag rather than a tap.</summary>
    const float DragStartDistance = 0.3f;

    /// <summary>World units the content moves for one notch of the mouse wheel.</summary>
    const float WheelStep = 1.5f;

    /// <summary>World units of overflow over which an item fades from opaque to gone.</summary>
    const float FadeBand = 0.6f;

    public string whichScreen = "";

    /// <summary>The page's frame; the window's edges are local to it.</summary>
    public Transform? viewport;
    public float viewportTop;
    public float viewportBottom;
    public float viewportHalfWidth;

    /// <summary>The current touch moved the content (a release then opens nothing).</summary>
    public bool dragged;

    float contentTop;
    float scrollRange;
    float offset;
    bool holding;
    bool dragging;
    float pressY;
    float pressOffset;
    bool needsFade;
    float fadedAtFrameY = float.NaN;
    float fadedAtOffset;

    /// <summary>The content's extent in its own units; the content is shown from its top again.</summary>
    public void SetExtent(float top, float bottom)
    {
        contentTop = top;
        scrollRange = MathF.Max(0f, top - bottom - (viewportTop - viewportBottom));
        offset = 0f;
        needsFade = true;
    }

    protected override void OnFrame()
    {
        if (!viewport) return;
        if (SceneDivider.whichScreen == whichScreen)
        {
            FollowFinger();
            FollowWheel();
        }
        else holding = false;
        var local = Transform.LocalPosition;
        Transform.LocalPosition = local with { Y = viewportTop - contentTop + offset };
        // Measuring the items is not free: fade again only when something moved.
        float frameY = viewport!.Position.Y;
        if (!needsFade && frameY == fadedAtFrameY && offset == fadedAtOffset) return;
        needsFade = false;
        fadedAtFrameY = frameY;
        fadedAtOffset = offset;
        FadeOutside(frameY);
    }

    void FollowFinger()
    {
        var cam = Camera.Main;
        if (!Input.PrimaryHeld || UISystem.IsFingerOnUI(0) || cam is null)
        {
            holding = false;
            return;
        }
        var point = cam.ScreenToWorldPoint(Input.PointerPosition) - viewport!.Position;
        if (!holding)
        {
            holding = true;
            dragged = false;
            dragging = InsideWindow(point);
            pressY = point.Y;
            pressOffset = offset;
            return;
        }
        if (!dragging) return;
        float moved = point.Y - pressY;
        if (MathF.Abs(moved) > DragStartDistance) dragged = true;
        if (dragged) offset = Math.Clamp(pressOffset + moved, 0f, scrollRange);
    }

    /// <summary>A turn towards the top of the page shows what lies above.</summary>
    void FollowWheel()
    {
        var cam = Camera.Main;
        if (Input.WheelNotches == 0f || cam is null || UISystem.IsWheelOnUI) return;
        if (!InsideWindow(cam.ScreenToWorldPoint(Input.WheelPosition) - viewport!.Position)) return;
        offset = Math.Clamp(offset - Input.WheelNotches * WheelStep, 0f, scrollRange);
    }

    bool InsideWindow(Vector3 point) => MathF.Abs(point.X) <= viewportHalfWidth && point.Y <= viewportTop && point.Y >= viewportBottom;

    void FadeOutside(float frameY)
    {
        var children = Transform;
        for (int i = 0; i < children.ChildCount; i++)
        {
            var item = children.GetChild(i).GameObject;
            if (!item.ActiveSelf) continue;
            var renderer = item.GetComponent<Renderer>();
            if (renderer is null) continue;
            var bounds = renderer.Bounds;
            float overflow = MathF.Max(0f, MathF.Max(bounds.Max.Y - frameY - viewportTop, viewportBottom - (bounds.Min.Y - frameY)));
            float alpha = Math.Clamp(1f - overflow / FadeBand, 0f, 1f);
            SetAlpha(renderer, alpha);
            if (item.GetComponent<Collider2D>() is { } touch) touch.Enabled = alpha >= 0.5f;
        }
    }

    static void SetAlpha(Renderer renderer, float alpha)
    {
        switch (renderer)
        {
            case SpriteRenderer sprite:
                sprite.Color = sprite.Color.WithAlpha(alpha);
                break;
            case TextRenderer text:
                text.Color = text.Color.WithAlpha(alpha);
                var outline = text.OutlineColor;
                if (outline.R + outline.G + outline.B > 0f) text.OutlineColor = outline.WithAlpha(alpha);
                break;
        }
    }
}
