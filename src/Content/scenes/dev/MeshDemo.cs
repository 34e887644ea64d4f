/*
 * Register files a scene builder and an animation template under catalog names, and Build later
 * fills the scene with a camera and two separate shapes. Ribbon and WaveTemplate never call each
 * other. They meet only through names: the constants give the clip's catalog key, and PointName
 * gives both the chain's child objects and the clip's tracks. SoftPolygon shares nothing with them
 * and places its corners once.
 */
using Mirravel.Services.Utils;

namespace Sudsy.Content;

/// <summary>
/// A developer scene for the procedural meshes: a ribbon follows a chain of points that a looping clip
/// waves up and down, and a soft-edged polygon, rounded from six corners, is filled with a gradient.
/// Open it with the scene name "MeshDemo".
/// </summary>
[ContentRegistration]
public static class MeshDemo
{
    const string ClipFolder = "MeshDemo";
    const string WaveClip = "Wave";
    /// <summary>
    /// Ribbon creates this many children and WaveTemplate keys this many tracks, so both follow a
    /// change here.
    /// </summary>
    const int ChainPoints = 8;
    const float WaveSeconds = 2f;
    const float WaveHeight = 1.5f;

    public static void Register()
    {
        SceneCatalog.Register("MeshDemo", Build);
        // The key becomes "Animations/MeshDemo/Wave". Ribbon hands the same folder and clip
        // constants to the animation list, so they must stay in step.
        TemplateCatalog.Register("Animations/" + ClipFolder + "/" + WaveClip, WaveTemplate);
    }

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.Orthographic = true;
        camera.OrthographicSize = 12f;
        camera.BackgroundColor = Color.FromHex("#FFF6EA");

        Ribbon(new Vector3(0f, 5f, 0f));
        SoftPolygon(new Vector3(0f, -4.5f, 0f));
    }

    static void Ribbon(Vector3 at)
    {
        var go = new GameObject("Ribbon");
        go.Transform.Position = at;
        // The points run from x −7 to 7 in steps of 2, centred only while there are eight of them.
        for (int i = 0; i < ChainPoints; i++) new GameObject(PointName(i), go.Transform).Transform.LocalPosition = new Vector3(-7f + 2f * i, 0f, 0f);

        var player = go.AddComponent<LegacyAnimation>();
        player.PlayAutomatically = false;
        var list = go.AddComponent<OptiListAnimation>();
        list.m_Animation = player;
        list.m_FolderName = ClipFolder;
        list.m_InitialAnimation = WaveClip;

        var line = go.AddComponent<LineOnTransformsEx>();
        line.m_Material = new Material();
        line.m_HermitePointsCount = 10;
        line.m_Width = 0.45f;
        line.m_WidthSubdivisions = 1;
        line.m_Color = Color.FromHex("#FF8FA3");
        // The clip poses the points after the per-frame hooks, so the ribbon follows them after the frame.
        line.m_UseLateUpdate = true;
        line.m_AutoRebuilding = [AutoRebuildType.InputVertexPositionsUpdate];
    }

    static void SoftPolygon(Vector3 at)
    {
        var go = new GameObject("Polygon");
        go.Transform.Position = at;
        for (int i = 0; i < 6; i++)
        {
            // Corners start at the top and go counterclockwise in steps of 60 degrees, which
            // agrees with m_CCW below. Even corners lie 4 units out and odd ones 2.8, so corner 1
            // is at 150 degrees, about (−2.42, 1.4).
            float a = MathF.PI * 0.5f + i * MathF.Tau / 6f;
            float r = i % 2 == 0 ? 4f : 2.8f;
            new GameObject(i.ToString(), go.Transform).Transform.LocalPosition = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
        }
        // Rounding comes after the loop because it works on the corners made there.
        go.AddComponent<TransformPolygonRounderEx>().Round();

        var polygon = go.AddComponent<ColorPolygonEx>();
        polygon.m_Material = new Material();
        polygon.m_CCW = true;
        polygon.m_Width = 0.6f;
        polygon.m_UseGradient = true;
        polygon.m_Color = Color.FromHex("#8FD3F5");
        polygon.m_ColorTo = Color.FromHex("#C7A6EA");
        polygon.m_From = Marker("Gradient from", go.Transform, new Vector3(-4f, -4f, 0f));
        polygon.m_To = Marker("Gradient to", go.Transform, new Vector3(4f, 4f, 0f));
    }

    /// <summary>Gradient markers sit outside the polygon's parent, which takes its children as corners.</summary>
    static Transform Marker(string name, Transform polygon, Vector3 offset)
    {
        var marker = new GameObject(name).Transform;
        // This is a world position, worked out once, so the marker does not follow a polygon moved
        // later. With the polygon at (0, −4.5), the offset (−4, −4) gives (−4, −8.5).
        marker.Position = polygon.Position + offset;
        return marker;
    }

    static GameObject WaveTemplate()
    {
        var clip = new AnimationClip(WaveClip, WaveSeconds) { WrapMode = WrapMode.Loop };
        const int samples = 16;
        for (int i = 0; i < ChainPoints; i++)
        {
            // One key more than the samples, so that both 0 and the clip's full 2 seconds have a
            // key.
            var keys = new (float, float)[samples + 1];
            for (int k = 0; k <= samples; k++)
            {
                float t = WaveSeconds * k / samples;
                // Each point runs 0.8 radians ahead of the one before, which makes the wave travel
                // along the chain. Point 0 starts at 0 and peaks at 1.5 when k is 4, half a second
                // in. The last key is a whole turn after the first, so the loop closes without a
                // jump.
                keys[k] = (t, WaveHeight * MathF.Sin(MathF.Tau * k / samples + i * 0.8f));
            }
            clip.Key(PointName(i), AnimatedProperty.PositionY, AnimationCurve.Linear(keys));
        }
        var go = new GameObject(WaveClip);
        go.AddComponent<OptiListAnimationTemplate>().Clip = clip;
        return go;
    }

    static string PointName(int i) => "P" + i;
}
