/*
 * Gives the catalog named builders for framework services; Register hands over delegates only, and
 * an object comes into being when its builder runs. Services that need no more than their
 * component share the generic Service builder. The loader and the splash assemble their child
 * objects first, then hand them to their component through its fields.
 */
using mirravel.loader;

namespace Sudsy.Content;

/// <summary>The templates of the framework services that the service registry places at start-up.</summary>
[ContentRegistration]
internal static class ServiceTemplates
{
    /// <summary>
    /// Under the dialogs' canvas order of 100, so a dialog is drawn over the loading overlay.
    /// </summary>
    const int LoaderSortingOrder = 90;
    /// <summary>The splash lives far from the game's world, seen only by its own camera, drawn over everything.</summary>
    static readonly Vector3 SplashPlace = new(1000f, 0f, 0f);
    const float SplashCameraDepth = 100f;
    /// <summary>The 16 × 24-unit world seen by a camera of orthographic size 12.</summary>
    const float SplashOrthographicSize = 12f;

    public static void Register()
    {
        TemplateCatalog.Register("GuiElementsManager", Service<GuiElementsManager>);
        TemplateCatalog.Register("BackManager", Service<BackManager>);
        TemplateCatalog.Register("State", Service<StateManager>);
        TemplateCatalog.Register("Fader", Service<Fader>);
        TemplateCatalog.Register("ResetDialog", Service<ResetDialog>);
        TemplateCatalog.Register("Loader", BuildLoader);
        TemplateCatalog.Register("SplashScreen", BuildSplash);
    }

    /// <summary>
    /// Names the object after the component type, not the template key: the "State" template yields
    /// an object called "StateManager".
    /// </summary>
    static GameObject Service<T>() where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.AddComponent<T>();
        return go;
    }

    static GameObject BuildLoader()
    {
        var root = ServiceLook.CanvasRoot("Loader", LoaderSortingOrder);
        var overlay = ServiceLook.DimLayer("Overlay", root.Transform);
        var pill = ServiceLook.Element("Pill", overlay.Transform);
        pill.SizeDelta = new Vector2(360f, 120f);
        // The corner radius of 60 is half the pill's height of 120, which rounds its ends fully.
        ServiceLook.Plate(pill.GameObject, ServiceLook.Cream, 60f);
        ServiceLook.Localised(ServiceLook.Text("Label", pill.Transform, "Loading…", ServiceLook.TitleSize, Vector2.Zero, pill.SizeDelta));
        root.AddComponent<mirravel.loader.Loader>().m_Root = overlay;
        // Only the overlay starts inactive; the root stays active with the Loader component, which
        // holds the overlay in m_Root.
        overlay.SetActive(false);
        return root;
    }

    static GameObject BuildSplash()
    {
        var root = new GameObject("SplashScreen");
        var picture = new GameObject("Picture", root.Transform);
        picture.Transform.LocalPosition = SplashPlace;
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = Art.Sprite("framework/splash");
        renderer.SharedMaterial = new Material(Material.DefaultShader, "Splash");
        renderer.SortingOrder = short.MaxValue;
        var cameraObject = new GameObject("SplashCamera", root.Transform);
        // Sharing SplashPlace keeps the picture centred in view, with the camera ten units off
        // along z at (1000, 0, -10).
        cameraObject.Transform.LocalPosition = SplashPlace + new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = SplashCameraDepth;
        camera.ClearFlags = CameraClear.DepthOnly;
        camera.OrthographicSize = SplashOrthographicSize;
        var splash = root.AddComponent<SplashScreen>();
        splash.m_Renderers = [renderer];
        splash.m_Fader = picture.Transform;
        splash.m_Camera = cameraObject.Transform;
        return root;
    }
}
