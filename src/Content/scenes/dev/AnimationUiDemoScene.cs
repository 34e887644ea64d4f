/*
 * Builds a jointed sprite figure in code, gives it an animator with two looping clips, and lays
 * out a sideways-scrolling row of buttons that choose between them. The rig is made first because
 * the animator sits on its root and the button listeners capture that animator. The parts are tied
 * together by plain strings: part names form the paths the clips key, and the button texts are the
 * state names passed to the cross-fade. Renaming one of these means changing its counterparts too.
 */
namespace Sudsy.Content;

/// <summary>
/// Development scene "AnimationUiDemo": a small rig of the boy's parts whose animator cross-fades between
/// an idle sway and a wave, and a UI panel whose scroll view of buttons picks the state. Try it with
/// <c>dotnet run --project src/App -- --scene AnimationUiDemo</c>.
/// </summary>
[ContentRegistration]
internal static class AnimationUiDemoScene
{
    const string Folder = "characters/boy/";
    /// <summary>
    /// Entries must match the state names added in Controller. The two names repeat so that the row
    /// is wider than its view and has something to scroll.
    /// </summary>
    static readonly string[] States = ["Idle", "Wave", "Idle", "Wave", "Idle", "Wave"];

    public static void Register() => SceneCatalog.Register("AnimationUiDemo", Build);

    static void Build(Scene scene)
    {
        KitParts.MainCamera();
        var rig = BuildRig();
        var animator = rig.AddComponent<Animator>();
        animator.Controller = Controller();
        BuildPanel(animator);
    }

    /// <summary>Body, head, arms and two mouths, placed by their pivots in world units above the ground point.</summary>
    static GameObject BuildRig()
    {
        var root = new GameObject("Rig");
        root.Transform.Position = new Vector3(0f, -3f, 0f);
        var body = Part("body", root.Transform, 86, 154, new Vector2(0f, 2.3594f), Vector2.Zero, 13);
        var head = Part("head", body, 174, 271, new Vector2(0f, 4.4375f), new Vector2(0f, 2.3594f), 23);
        Part("arm_L", body, 52, 28, new Vector2(-1.0938f, 4.125f), new Vector2(0f, 2.3594f), 17);
        Part("arm_R", body, 30, 28, new Vector2(1.0938f, 4.125f), new Vector2(0f, 2.3594f), 18);
        Part("eye_white_L", head, 41, 44, new Vector2(-0.875f, 6.125f), new Vector2(0f, 4.4375f), 29);
        Part("eye_white_R", head, 39, 44, new Vector2(0.875f, 6.125f), new Vector2(0f, 4.4375f), 30);
        Part("mouth_smile", head, 42, 21, new Vector2(0f, 5.0312f), new Vector2(0f, 4.4375f), 40);
        Part("mouth_laugh", head, 42, 21, new Vector2(0f, 5.0312f), new Vector2(0f, 4.4375f), 41);
        return root;
    }

    /// <summary>
    /// Both points are measured from the ground point, so their difference is the local offset: the
    /// head gets 4.4375 - 2.3594 = 2.0781 above the body. This holds because parents are built
    /// without rotation or scale. The name is also the art file name and a step in the clip paths.
    /// </summary>
    static Transform Part(string name, Transform parent, float pivotX, float pivotY, Vector2 world, Vector2 parentWorld, int order)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(world - parentWorld, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Art.SpriteWithPivotPixels(Folder + name, pivotX, pivotY);
        r.SortingOrder = order;
        return go.Transform;
    }

    /// <summary>
    /// Both clips key the same five properties, so whichever state is entered sets everything the
    /// other one changed, including which mouth shows.
    /// </summary>
    static AnimatorController Controller()
    {
        // First and last keys are equal, so the loop closes without a jump. The level arm_R track
        // brings the arm down after a wave.
        var idle = new AnimationClip("Idle", 2f) { WrapMode = WrapMode.Loop }
            .KeyLocalEulerAngles("body/head", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, 4)), (1.5f, new Vector3(0, 0, -4)), (2f, Vector3.Zero))
            .KeyLocalScale("body", (0f, Vector3.One), (1f, new Vector3(1f, 1.025f, 1f)), (2f, Vector3.One))
            .KeyLocalEulerAngles("body/arm_R", (0f, Vector3.Zero), (2f, Vector3.Zero))
            .KeyFlag("body/head/mouth_smile", AnimatedProperty.RendererEnabled, (0f, true))
            .KeyFlag("body/head/mouth_laugh", AnimatedProperty.RendererEnabled, (0f, false));
        // The squash is over by 0.5 s, and the body then keeps its normal scale until the loop
        // restarts.
        var wave = new AnimationClip("Wave", 1f) { WrapMode = WrapMode.Loop }
            .KeyLocalEulerAngles("body/arm_R", (0f, new Vector3(0, 0, 130)), (0.5f, new Vector3(0, 0, 100)), (1f, new Vector3(0, 0, 130)))
            .KeyLocalEulerAngles("body/head", (0f, new Vector3(0, 0, -6)), (1f, new Vector3(0, 0, -6)))
            .KeyLocalScale("body", (0f, Vector3.One), (0.25f, new Vector3(1.03f, 0.97f, 1f)), (0.5f, Vector3.One), (1f, Vector3.One))
            .KeyFlag("body/head/mouth_smile", AnimatedProperty.RendererEnabled, (0f, false))
            .KeyFlag("body/head/mouth_laugh", AnimatedProperty.RendererEnabled, (0f, true));
        var controller = new AnimatorController("AnimationUiDemo");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", idle, loop: true);
        layer.AddState("Wave", wave, loop: true);
        return controller;
    }

    static void BuildPanel(Animator animator)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = Ui("Panel", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(560f, 260f));
        // With pivot and anchor both at the bottom centre, the offset of 40 is the gap under the
        // panel.
        panel.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        var plate = panel.AddComponent<UIPanel>();
        plate.Color = Color.FromHex("#FFF6EA");
        plate.OutlineColor = Color.FromHex("#4A2C3A");
        plate.OutlineWidth = 6f;
        plate.CornerRadius = 40f;

        var view = Ui("Scroll View", panel.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500f, 200f));
        var viewPlate = view.AddComponent<UIPanel>();
        viewPlate.Color = Color.FromHex("#F3E4F0");
        viewPlate.CornerRadius = 28f;
        // Six buttons give 6 * 170 + 20 = 1040 units of content in a view 500 wide, leaving 540 to
        // scroll.
        var content = Ui("Content", view.Transform, new Vector2(0f, 1f), Vector2.Zero, new Vector2(States.Length * 170f + 20f, 200f));
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Content = content.GetComponent<RectTransform>();
        scroll.Horizontal = true;
        scroll.Vertical = false;

        for (int i = 0; i < States.Length; i++)
        {
            // The listener needs its own copy: the loop variable is shared by the lambdas and
            // would be 6, past the end of the array, by the time a button is pressed.
            var state = States[i];
            // Centres are 170 apart and buttons 150 wide, which leaves 20 between neighbours.
            var button = Ui(state, content.Transform, new Vector2(0f, 1f), new Vector2(95f + i * 170f, -100f), new Vector2(150f, 150f));
            var face = button.AddComponent<UIPanel>();
            // The colour follows the index, not the name; it marks the state only while States
            // alternates.
            face.Color = i % 2 == 0 ? Color.FromHex("#A8E6CF") : Color.FromHex("#FFB8CB");
            face.OutlineColor = Color.FromHex("#4A2C3A");
            face.OutlineWidth = 5f;
            // Half the button's side of 150, which rounds the square into a circle.
            face.CornerRadius = 75f;
            button.AddComponent<UIButton>().OnClick.AddListener(() => animator.CrossFade(state, 0.25f));
            var label = Ui("Label", button.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 60f));
            var text = label.AddComponent<UIText>();
            text.Text = state;
            text.FontSize = 34f;
            text.Color = Color.FromHex("#4A2C3A");
        }
    }

    static GameObject Ui(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.Anchor(anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go;
    }
}
