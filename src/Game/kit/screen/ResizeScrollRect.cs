/// <summary>Sizes its layout rectangle to cover the main camera's view; scene data may also call its two helpers.</summary>
public class ResizeScrollRect : AdvancedComponent
{
    public UIScrollView? scrollRect;

    protected override void OnStarted()
    {
        var rect = GetComponent<RectTransform>();
        var cam = Camera.Main;
        if (rect is null || cam is null) return;
        float size = cam.OrthographicSize;
        rect.SizeDelta = new Vector2(2f * size * Screen.Width / Screen.Height, 2f * size);
    }

    /// <summary>Sizes the scroll view's rectangle to the screen in pixels; the aspect is not used.</summary>
    public void changeView(float screenAspect)
    {
        if (scrollRect && scrollRect!.GetComponent<RectTransform>() is { } rect) rect.SizeDelta = new Vector2(Screen.Width, Screen.Height);
    }

    /// <summary>The screen rectangle spanning the rectangle's four corners (filled into corners).</summary>
    public Rect GetScreenRect(Vector2[] corners)
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null || corners.Length < 4) return default;
        rect.GetScreenCorners(corners);
        float minX = corners[0].X, minY = corners[0].Y, maxX = minX, maxY = minY;
        for (int i = 1; i < 4; i++)
        {
            minX = MathF.Min(minX, corners[i].X);
            minY = MathF.Min(minY, corners[i].Y);
            maxX = MathF.Max(maxX, corners[i].X);
            maxY = MathF.Max(maxY, corners[i].Y);
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }
}
