/// <summary>
/// Makes the camera on this object show what the main camera shows, from where it shows it, so that the
/// layers this camera alone draws land on top of everything the cameras before it drew.
/// </summary>
public class SameViewAsMain : AdvancedComponent
{
    Camera? own;

    protected override void OnStarted() => own = GetComponent<Camera>();

    protected override void OnLateFrame()
    {
        var main = Camera.Main;
        if (own is null || main is null || ReferenceEquals(main, own)) return;
        own.Viewport = main.Viewport;
        own.Orthographic = main.Orthographic;
        own.OrthographicSize = main.OrthographicSize;
        Transform.Position = main.Transform.Position;
    }
}
