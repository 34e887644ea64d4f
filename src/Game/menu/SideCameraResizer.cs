/// <summary>Gives its camera the main camera's orthographic size on its first frame.</summary>
public class SideCameraResizer : Component
{
    protected override void OnStarted()
    {
        var own = GetComponent<Camera>();
        if (own is not null && Camera.Main is { } main) own.OrthographicSize = main.OrthographicSize;
    }
}
