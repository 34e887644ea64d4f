/// <summary>
/// Makes the camera on this object show exactly the world rectangle of <see cref="area"/>'s renderer, in the
/// same place on screen as the main camera shows it: what this camera draws is cut off at the rectangle's
/// edges. The wardrobe uses it to keep the scrolling rail inside the cupboard.
/// </summary>
public class ViewportOverArea : AdvancedComponent
{
    public Renderer? area;

    Camera? own;

    protected override void OnStarted() => own = GetComponent<Camera>();

    protected override void OnLateFrame()
    {
        var main = Camera.Main;
        if (own is null || main is null || area is null || ReferenceEquals(main, own)) return;
        var bounds = area.Bounds;
        var low = main.WorldToScreenPoint(bounds.Min);
        var high = main.WorldToScreenPoint(bounds.Max);
        float w = MathF.Max(1f, Screen.Width), h = MathF.Max(1f, Screen.Height);
        own.Viewport = new Rect(low.X / w, low.Y / h, (high.X - low.X) / w, (high.Y - low.Y) / h);
        own.Orthographic = true;
        own.OrthographicSize = bounds.Size.Y * 0.5f;
        var centre = bounds.Center;
        Transform.Position = new Vector3(centre.X, centre.Y, main.Transform.Position.Z);
    }
}
