/// <summary>
/// Keeps the designed width of its camera's picture with the top edge fixed: narrower screens show more
/// below, wider ones lose at most <see cref="MaxCropWorldUnits"/> at the bottom and beyond that at the sides.
/// </summary>
public class FixedWidthCamera : AdvancedComponent
{
    public int DesignTimeScreenWidth = 320;
    public int DesignTimeScreenHeight = 480;
    public float MaxCropWorldUnits = 1f;
    public float DesignTimeOrthographicSize;
    public float DesignTimeAspectRatio;

    Camera? cam;

    protected override void OnCreated()
    {
        cam = GetComponent<Camera>();
        DesignTimeOrthographicSize = cam is null ? 0f : cam.OrthographicSize;
        DesignTimeAspectRatio = DesignTimeScreenWidth / (float)DesignTimeScreenHeight;
    }

    protected override void OnFrame()
    {
        if (cam is null) return;
        float a = DesignTimeOrthographicSize;
        float r = a / (Screen.Width / (float)Screen.Height / DesignTimeAspectRatio);
        var local = Transform.LocalPosition;
        if (2f * (a - r) > MaxCropWorldUnits)
        {
            cam.OrthographicSize = a - MaxCropWorldUnits / 2f;
            local.Y = MaxCropWorldUnits / 2f;
        }
        else
        {
            cam.OrthographicSize = r;
            local.Y = a - r;
        }
        Transform.LocalPosition = local;
    }
}
