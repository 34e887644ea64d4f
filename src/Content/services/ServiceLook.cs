namespace Sudsy.Content;

/// <summary>
/// The look of the framework's panels: cream rounded panels with the plum outline over a soft dim, big
/// round pastel buttons and dark plum text. Dialog panels slide up from below the screen when they open.
/// </summary>
internal static class ServiceLook
{
    public static readonly Color Cream = Color.FromHex("#FFF6EA");
    public static readonly Color Plum = Color.FromHex("#4A2C3A");
    public static readonly Color Dim = Plum with { A = 0.45f };
    public static readonly Color Mint = Color.FromHex("#A8E6CF");
    public static readonly Color Pink = Color.FromHex("#FFB8CB");
    public static readonly Color Sky = Color.FromHex("#9ED2F0");

    public const float OutlineWidth = 6f;
    public const float TitleSize = 46f;
    public const float ButtonDiameter = 170f;
    public const float ButtonLabelSize = 50f;
    public static readonly Vector2 DialogSize = new(540f, 440f);
    /// <summary>Below the 960-unit-high canvas, so an opening panel comes up from off screen.</summary>
    public static readonly Vector3 DialogHidden = new(0f, -1000f, 0f);
    /// <summary>Dialog slides take 7 twentieths of a second (0.35 s).</summary>
    public const float DialogSlideTime = 7f;

    /// <summary>A screen canvas at the top of a template, drawn over the game in the given order.</summary>
    public static GameObject CanvasRoot(string name, int sortingOrder)
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return root;
    }

    public static RectTransform Element(string name, Transform parent)
        => new GameObject(name, parent).AddComponent<RectTransform>();

    /// <summary>A rounded panel with the plum outline on the object.</summary>
    public static UIPanel Plate(GameObject go, Color fill, float cornerRadius)
    {
        var plate = go.AddComponent<UIPanel>();
        plate.Color = fill;
        plate.OutlineColor = Plum;
        plate.OutlineWidth = OutlineWidth;
        plate.CornerRadius = cornerRadius;
        return plate;
    }

    /// <summary>The orthographic main camera of a stage scene over a sky-blue backdrop.</summary>
    public static Camera StageCamera()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 12f;
        camera.BackgroundColor = Sky;
        return camera;
    }

    /// <summary>A full-screen dim that also keeps touches from reaching the game underneath.</summary>
    public static GameObject DimLayer(string name, Transform parent)
    {
        var rect = Element(name, parent);
        rect.Stretch();
        var dim = rect.GameObject.AddComponent<UIPanel>();
        dim.Color = Dim;
        dim.CornerRadius = 0f;
        return rect.GameObject;
    }

    /// <summary>The rounded cream panel of a dialog, sliding in from below whenever it is enabled.</summary>
    public static RectTransform DialogPanel(string name, Transform parent, string slideKey)
    {
        var rect = Element(name, parent);
        rect.SizeDelta = DialogSize;
        var panel = rect.GameObject.AddComponent<UIPanel>();
        panel.Color = Cream;
        panel.OutlineColor = Plum;
        panel.OutlineWidth = OutlineWidth;
        panel.CornerRadius = 48f;
        var dock = rect.GameObject.AddComponent<GuiImageBasedTweenDock>();
        dock.m_Key = slideKey;
        dock.m_Transform = rect.Transform;
        dock.m_PhysicsImage = panel;
        dock.m_Hidden = DialogHidden;
        dock.m_Visible = Vector3.Zero;
        dock.m_Time = DialogSlideTime;
        return rect;
    }

    public static UIText Text(string name, Transform parent, string text, float size, Vector2 position, Vector2 box)
    {
        var rect = Element(name, parent);
        rect.SizeDelta = box;
        rect.AnchoredPosition = position;
        var label = rect.GameObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Plum;
        return label;
    }

    /// <summary>A big round pastel button with a plum outline and a label.</summary>
    public static UIButton RoundButton(string name, Transform parent, string label, Color fill, Vector2 position)
    {
        var rect = Element(name, parent);
        rect.SizeDelta = new Vector2(ButtonDiameter, ButtonDiameter);
        rect.AnchoredPosition = position;
        var plate = rect.GameObject.AddComponent<UIPanel>();
        plate.Color = fill;
        plate.OutlineColor = Plum;
        plate.OutlineWidth = OutlineWidth;
        plate.CornerRadius = ButtonDiameter * 0.5f;
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = plate;
        Text("Label", rect.Transform, label, ButtonLabelSize, Vector2.Zero, rect.SizeDelta);
        return button;
    }

    /// <summary>Translates the text by its key (the text it was given) and follows language changes.</summary>
    public static UIText Localised(UIText text)
    {
        text.GameObject.AddComponent<LocalizedText>();
        return text;
    }

    /// <summary>Translates a button's label by its key.</summary>
    public static UIButton Localised(UIButton button)
    {
        var label = button.GetComponentInChildren<UIText>(includeInactive: true);
        if (label is not null) Localised(label);
        return button;
    }
}
