namespace Sudsy.Content;

/// <summary>
/// A stage for the framework services: the services placed as the registry places them, a docked round
/// button that slides away while a dialog holds "Dock" (it opens the confirmation dialog), and the splash
/// fading away at start. Escape opens the exit dialog.
/// </summary>
[ContentRegistration]
internal static class ServicesDemoScene
{
    public const string Name = "ServicesDemo";
    public const string DockedButtonName = "DockedButton";
    static readonly Vector3 DockVisible = new(0f, -300f, 0f);
    static readonly Vector3 DockHidden = new(0f, -700f, 0f);

    public static void Register() => SceneCatalog.Register(Name, Build);

    static void Build(Scene scene)
    {
        ServiceLook.StageCamera();

        var system = new GameObject("SystemServices");
        var gui = new GameObject("GuiServices");
        Place("GuiElementsManager", system);
        Place("BackPanel", gui);
        Place("BackManager", system);
        Place("Loader", gui);
        var splash = Place("SplashScreen", system)?.GetComponent<SplashScreen>();
        Place("State", system);
        Place("Fader", system);
        Place("SoundManager", system);
        Place("ResetDialog", gui);

        var canvas = ServiceLook.CanvasRoot("DemoCanvas", 0);
        ServiceLook.Text("Hint", canvas.Transform, "Press Escape", ServiceLook.TitleSize, new Vector2(0f, 300f), new Vector2(560f, 120f));
        var button = ServiceLook.RoundButton(DockedButtonName, canvas.Transform, "Clear", ServiceLook.Mint, Vector2.Zero);
        var dock = button.GameObject.AddComponent<GuiButtonBasedTweenDock>();
        dock.m_Key = BackWindow.DockKey;
        dock.m_Button = button;
        dock.m_Transform = button.Transform;
        dock.m_Hidden = DockHidden;
        dock.m_Visible = DockVisible;
        dock.m_Time = 6f;
        button.OnClick.AddListener(static () => ResetDialog.Instance?.ShowDialog(null, null));

        splash?.StartSplash();
        splash?.FadeOutSplash(null);
    }

    static GameObject? Place(string template, GameObject parent)
    {
        var original = Resources.Load<GameObject>(template);
        return original is null ? null : EngineObject.Instantiate(original, parent.Transform);
    }
}
