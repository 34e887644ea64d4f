/// <summary>
/// Keeps the designed picture width (16 world units at 2:3) on screens narrower than 2:3: the half-height grows
/// to <see cref="defaultRatio"/> × <see cref="defaultSize"/> / aspect (a 9:16 screen: 14.22) and, unless
/// <see cref="centralWeight"/>, the camera rises by the growth so the bottom edge stays and the extra height
/// shows at the top. Wider screens keep about 12 (the backend pillarboxes them).
/// </summary>
public class CameraController : AdvancedComponent
{
    public static CameraController? instance;

    public bool centralWeight;
    /// <summary>Designed half-height in world units.</summary>
    public float defaultSize = 12f;
    public float defaultRatio = 0.6666667f;
    public float screenAspect;
    public float fixedRatio = 0.6673f;
    public Camera? cam;

    protected override void OnStarted()
    {
        InstanceStart(ref instance);
        cam = GetComponent<Camera>();
        var main = Camera.Main;
        if (main is null || cam is null) return;
        screenAspect = main.PixelWidth / (float)main.PixelHeight;
        changeView(MathF.Min(screenAspect, fixedRatio));
    }

    protected override void OnDestroyed() => InstanceStop(ref instance);

    public void changeView(float aspect)
    {
        var main = Camera.Main;
        if (main is null || cam is null) return;
        float oldSize = main.OrthographicSize;
        cam.OrthographicSize = defaultRatio * (defaultSize / aspect);
        if (centralWeight) return;
        var t = cam.Transform;
        t.Position = t.Position with { Y = t.Position.Y + cam.OrthographicSize - oldSize };
    }
}
