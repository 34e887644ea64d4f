namespace Sudsy.Engine;

public enum CameraClear { SolidColor, DepthOnly, Nothing }

/// <summary>
/// An orthographic (or perspective) camera. It looks along its forward axis (+z unrotated), so with the
/// usual placement at z = -10 smaller z is nearer. Screen points are in pixels with the origin at the
/// lower left of the game view; for an orthographic camera the world x and y of a screen point do not
/// depend on the depth asked for. A camera with a target texture draws into it instead of the screen.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    [SerializeField] bool orthographic = true;
    [SerializeField] float orthographicSize = 5f;
    [SerializeField] float fieldOfView = 60f;
    [SerializeField] float depth;
    [SerializeField] float nearClip = 0.3f;
    [SerializeField] float farClip = 1000f;
    [SerializeField] Color backgroundColor = new(0.2f, 0.3f, 0.45f);
    [SerializeField] CameraClear clearFlags = CameraClear.SolidColor;
    [SerializeField] int cullingMask = -1;
    [SerializeField] Rect viewport = new(0, 0, 1, 1);
    [SerializeField] RenderTexture? targetTexture;
    [SerializeField] string? replacementShaderTag;

    public bool Orthographic { get => orthographic; set => orthographic = value; }

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize { get => orthographicSize; set => orthographicSize = value; }

    public float FieldOfView { get => fieldOfView; set => fieldOfView = value; }

    /// <summary>Cameras draw in ascending depth; the later one draws over the earlier.</summary>
    public float Depth { get => depth; set => depth = value; }

    public float NearClip { get => nearClip; set => nearClip = value; }
    public float FarClip { get => farClip; set => farClip = value; }
    public Color BackgroundColor { get => backgroundColor; set => backgroundColor = value; }
    public CameraClear ClearFlags { get => clearFlags; set => clearFlags = value; }

    /// <summary>Object layers this camera draws, as a bit mask.</summary>
    public int CullingMask { get => cullingMask; set => cullingMask = value; }

    /// <summary>The part of the screen (or target) drawn into, as fractions (0..1).</summary>
    public Rect Viewport { get => viewport; set => viewport = value; }

    public RenderTexture? TargetTexture { get => targetTexture; set => targetTexture = value; }

    /// <summary>Draws only materials whose shader carries this tag, with the replacement shader (none: normal drawing).</summary>
    public string? ReplacementShaderTag { get => replacementShaderTag; set => replacementShaderTag = value; }

    public int PixelWidth => Math.Max(1, (int)MathF.Round((targetTexture?.Width ?? Screen.Width) * viewport.Width));
    public int PixelHeight => Math.Max(1, (int)MathF.Round((targetTexture?.Height ?? Screen.Height) * viewport.Height));

    /// <summary>Width over height of what the camera draws into.</summary>
    public float Aspect => PixelWidth / (float)PixelHeight;

    public Vector3 Forward => Transform.Forward;

    /// <summary>The camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            var world = RenderWorld.Current;
            if (world is null) return null;
            Camera? first = null;
            var all = world.AllCameras;
            for (int i = 0; i < all.Count; i++)
            {
                var c = all[i];
                if (!c.IsActiveAndEnabled) continue;
                if (c.CompareTag(MainCameraTag)) return c;
                first ??= c;
            }
            return first;
        }
    }

    protected internal override void OnCreated() => RenderWorld.Of(Runtime.Require()).Add(this);

    float PixelX0 => (targetTexture?.Width ?? Screen.Width) * viewport.X;
    float PixelY0 => (targetTexture?.Height ?? Screen.Height) * viewport.Y;

    /// <summary>A screen point (pixels, z = distance along the forward axis) to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float nx = (screen.X - PixelX0) / PixelWidth * 2f - 1f;
        float ny = (screen.Y - PixelY0) / PixelHeight * 2f - 1f;
        float halfH = orthographic ? orthographicSize : MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad) * MathF.Max(screen.Z, nearClip);
        float halfW = halfH * Aspect;
        var rot = Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var fwd = Vector3.Transform(Vector3.UnitZ, rot);
        return Transform.Position + right * (nx * halfW) + up * (ny * halfH) + fwd * screen.Z;
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0f));

    /// <summary>A world point to screen pixels; z is the distance along the forward axis.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float halfH = orthographic ? orthographicSize : MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad) * MathF.Max(local.Z, 1e-4f);
        float halfW = halfH * Aspect;
        float sx = (local.X / halfW + 1f) * 0.5f * PixelWidth + PixelX0;
        float sy = (local.Y / halfH + 1f) * 0.5f * PixelHeight + PixelY0;
        return new Vector3(sx, sy, local.Z);
    }

    /// <summary>A ray from the screen point through the scene along the camera's forward axis.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, nearClip));
        var dir = orthographic ? Forward : Vector3.Normalize(ScreenToWorldPoint(new Vector3(screen, farClip)) - origin);
        return new Ray(origin, dir);
    }

    /// <summary>The world rectangle the camera sees at its own depth (orthographic).</summary>
    public Rect WorldRect
    {
        get
        {
            var min = ScreenToWorldPoint(new Vector3(PixelX0, PixelY0, 0f));
            var max = ScreenToWorldPoint(new Vector3(PixelX0 + PixelWidth, PixelY0 + PixelHeight, 0f));
            return new Rect(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y));
        }
    }

    /// <summary>The world-to-clip matrix the backend draws with (row vectors, clip z in 0..1 from near to far).</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var view = Transform.WorldToLocalMatrix;
            var proj = orthographic
                ? Matrix4x4.CreateOrthographicOffCenter(-orthographicSize * Aspect, orthographicSize * Aspect, -orthographicSize, orthographicSize, -nearClip, -farClip)
                // The camera looks along +z; the library's perspective looks along -z, so z is mirrored first.
                : Matrix4x4.CreateScale(1f, 1f, -1f) * Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * Mathf.Deg2Rad, Aspect, nearClip, farClip);
            return view * proj;
        }
    }
}

/// <summary>A ray: an origin and a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
