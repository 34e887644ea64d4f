/*
 * Builds four UI object trees in code: a question gate, a scrolling page, the content for that
 * page and a corner icon. Register passes one builder delegate per name to TemplateCatalog, so no
 * tree exists until a builder is called, and each call makes a new tree and returns its root. The
 * builders fill in the fields of behaviours such as KidLock, GrownUps and GrownUpsIcon, which then
 * run the result. Page and content are separate templates joined by the name
 * GrownUps.ContentTemplate. The gate and the page share CloseButton, and the content's buttons
 * come from PillButton.
 */
namespace Sudsy.Content;

/// <summary>
/// The parental gate "KidLock", the parents' area "GrownUps" with its content "GrownUpsContent", and its
/// menu icon "GrownUpsIcon". Texts carry their language-table keys; the questions are sums and products
/// that read the same in every language, each answered with two digits 1 to 9.
/// </summary>
[ContentRegistration]
internal static class ParentsTemplates
{
    /// <summary>
    /// The three orders are ranked against each other: the gate sorts above the page, and both sort
    /// above the menu icon. Keep that ranking when changing one of them.
    /// </summary>
    const int GateSortingOrder = 110;
    const int AreaSortingOrder = 105;
    const int IconSortingOrder = 50;
    static readonly Vector2 GateCard = new(560f, 840f);
    /// <summary>
    /// The pitch is measured from centre to centre, so keys of 120 leave gaps of 24. Three columns
    /// span 2 × 144 + 120 = 408 units, well inside the 560 wide card.
    /// </summary>
    const float DigitKey = 120f, DigitPitch = 144f;
    /// <summary>Height of the round button art over its width (its rim sits below the face).</summary>
    const float RoundArtAspect = 196f / 188f;
    const float HeaderHeight = 130f, ContentMargin = 36f;
    const float IconScale = 0.8f;
    /// <summary>
    /// Both places are offsets from the screen's top-right corner, with y pointing up: -90 lies
    /// below the top edge and 120 lies above it. Sharing x = -90 makes the icon travel straight up
    /// and down.
    /// </summary>
    static readonly Vector2 IconVisible = new(-90f, -90f);
    static readonly Vector2 IconHidden = new(-90f, 120f);

    static readonly string[] Questions = ["6 × 7 = ?", "8 × 7 = ?", "9 × 9 = ?", "4 × 8 = ?", "6 × 9 = ?", "38 + 25 = ?", "47 + 28 = ?", "19 + 34 = ?"];
    /// <summary>
    /// Paired with Questions by index, so entry 3, "32", answers "4 × 8 = ?". Add, remove or
    /// reorder entries in both arrays together. An answer must not contain a 0, because the key pad
    /// only offers 1 to 9.
    /// </summary>
    static readonly string[] Answers = ["42", "56", "81", "32", "54", "63", "75", "53"];

    public static void Register()
    {
        TemplateCatalog.Register("KidLock", BuildGate);
        TemplateCatalog.Register("GrownUps", BuildArea);
        TemplateCatalog.Register(GrownUps.ContentTemplate, BuildContent);
        TemplateCatalog.Register("GrownUpsIcon", BuildIcon);
    }

    /// <summary>
    /// Everything visible hangs under the one panel, so moving or hiding that object takes the dim,
    /// the card and the keys along. The gate component is given the panel, the questions, the
    /// answers and the shake, but no reference to the texts or keys, whose object names are all
    /// that tells them apart here.
    /// </summary>
    static GameObject BuildGate()
    {
        var root = ServiceLook.CanvasRoot("KidLock", GateSortingOrder);
        var gate = root.AddComponent<KidLock>();
        gate.m_Questions = Questions;
        gate.m_Answers = Answers;
        var panel = ServiceLook.Element("Panel", root.Transform);
        panel.SizeDelta = new Vector2(640f, 960f);
        gate.m_Panel = panel.GameObject;
        gate.m_DeniedAnimation = DeniedShake(panel.GameObject);

        // Far larger than any screen, so the dim covers wide windows too; a tap on it leaves the gate.
        var background = ServiceLook.Element("BackgroundBack", panel.Transform);
        background.SizeDelta = new Vector2(4000f, 4000f);
        var dim = background.GameObject.AddComponent<UIPanel>();
        dim.Color = ServiceLook.Dim;
        dim.CornerRadius = 0f;
        background.GameObject.AddComponent<UIButton>();

        var card = ServiceLook.Element("Card", panel.Transform);
        card.SizeDelta = GateCard;
        ServiceLook.Plate(card.GameObject, ServiceLook.Cream, 48f);

        ServiceLook.Localised(ServiceLook.Text("Title", panel.Transform, "KidLock_Title", ServiceLook.TitleSize, new Vector2(0f, 350f), new Vector2(380f, 70f)));
        var hint = ServiceLook.Localised(ServiceLook.Text("Hint", panel.Transform, "KidLock_Hint", 28f, new Vector2(0f, 280f), new Vector2(480f, 70f)));
        hint.Wrap = true;
        // Question and answer start empty and skip Localised, because they hold no language-table
        // key.
        ServiceLook.Text("QuestionText", panel.Transform, "", 64f, new Vector2(0f, 200f), new Vector2(480f, 80f));
        var slot = ServiceLook.Element("AnswerSlot", panel.Transform);
        slot.SizeDelta = new Vector2(200f, 84f);
        slot.AnchoredPosition = new Vector2(0f, 110f);
        ServiceLook.Plate(slot.GameObject, Color.White, 24f);
        ServiceLook.Text("AnswerText", panel.Transform, "", 60f, new Vector2(0f, 110f), new Vector2(200f, 84f));

        for (int digit = 1; digit <= 9; digit++)
        {
            // Counts from zero to fill rows of three from the top left. Digit 6 gives column 5 % 3
            // = 2 and row 5 / 3 = 1, which puts its key at (144, -164). The last row sits at -308
            // and its keys end at -368, above the card's lower edge at -420.
            int column = (digit - 1) % 3, row = (digit - 1) / 3;
            var key = ServiceLook.RoundButton(digit.ToString(), panel.Transform, digit.ToString(), ServiceLook.Sky,
                new Vector2((column - 1) * DigitPitch, -20f - row * DigitPitch));
            key.Rect.SizeDelta = new Vector2(DigitKey, DigitKey);
            key.GetComponent<UIPanel>()!.CornerRadius = 32f;
        }
        CloseButton(panel.Transform, 84f).Rect.AnchoredPosition = new Vector2(-215f, 350f);
        return root;
    }

    /// <summary>A wrong answer shakes the whole gate sideways, dying down within 0.4 s, so a grown-up sees it was not taken.</summary>
    static LegacyAnimation DeniedShake(GameObject panel)
    {
        var player = panel.AddComponent<LegacyAnimation>();
        player.PlayAutomatically = false;
        // The empty path targets the panel that carries the player. The swings shrink from -26 to
        // -4 and the curve starts and ends at 0, so the panel comes back to its centred place.
        player.Clip = new AnimationClip(KidLock.DeniedSound, 0.4f).Key("", AnimatedProperty.PositionX,
            AnimationCurve.Smooth((0f, 0f), (0.05f, -26f), (0.12f, 22f), (0.19f, -16f), (0.26f, 10f), (0.33f, -4f), (0.4f, 0f)));
        return player;
    }

    /// <summary>
    /// The header and the scroll view divide the panel between them through HeaderHeight, so
    /// changing that constant moves both and the back button. The page's text is not created here:
    /// Content stays empty and is handed to GrownUps as m_SlideContent.
    /// </summary>
    static GameObject BuildArea()
    {
        var root = ServiceLook.CanvasRoot("GrownUps", AreaSortingOrder);
        var area = root.AddComponent<GrownUps>();
        var panel = ServiceLook.Element("Panel", root.Transform);
        panel.Stretch();
        ServiceLook.Plate(panel.GameObject, ServiceLook.Cream, 0f).OutlineWidth = 0f;
        area.m_Panel = panel;

        var header = ServiceLook.Element("Header", panel.Transform);
        header.AnchorMin = new Vector2(0f, 1f);
        header.AnchorMax = new Vector2(1f, 1f);
        header.Pivot = new Vector2(0.5f, 1f);
        // With the anchors spread from the left edge to the right, the width is an amount added to
        // the parent's, so 0 means exactly as wide as the panel.
        header.SizeDelta = new Vector2(0f, HeaderHeight);
        ServiceLook.Plate(header.GameObject, ServiceLook.Mint, 0f).OutlineWidth = 0f;
        ServiceLook.Localised(ServiceLook.Text("Title", header.Transform, "GrownUps_Title", ServiceLook.TitleSize, Vector2.Zero, new Vector2(400f, 90f)));

        var back = CloseButton(panel.Transform, 90f);
        back.Rect.Anchor(new Vector2(0f, 1f));
        // Half the header's height, -65, centres the button on the header although it is a child
        // of the panel.
        back.Rect.AnchoredPosition = new Vector2(70f, -HeaderHeight * 0.5f);

        var viewport = ServiceLook.Element("Scroll", panel.Transform);
        viewport.Stretch(top: HeaderHeight);
        var scroll = viewport.GameObject.AddComponent<UIScrollView>();
        scroll.Horizontal = false;
        var content = ServiceLook.Element("Content", viewport.Transform);
        content.Anchor(new Vector2(0f, 1f));
        content.Pivot = new Vector2(0f, 1f);
        // The height starts at 0, and the top-left pivot keeps the upper edge in place as the
        // content grows downwards.
        content.SizeDelta = new Vector2(640f, 0f);
        scroll.Content = content;
        area.m_SlideContent = content;
        return root;
    }

    /// <summary>The round cross of the game's art, so it looks like every other button of the game.</summary>
    static UIButton CloseButton(Transform parent, float diameter)
    {
        var rect = ServiceLook.Element("Back", parent);
        // The height follows the art's proportions so the picture isn't squashed: a diameter of 90
        // gives about 93.8.
        rect.SizeDelta = new Vector2(diameter, diameter * RoundArtAspect);
        var picture = rect.GameObject.AddComponent<UIImage>();
        picture.Sprite = Art.Sprite("ui/button_no");
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = picture;
        return button;
    }

    /// <summary>
    /// Listed in reading order, from top to bottom. Each key serves as both the object's name and
    /// the text's language-table key, so a new paragraph needs an entry here and a matching key in
    /// the tables.
    /// </summary>
    static readonly (string key, float size, TextAlign align)[] Sections =
    [
        ("GrownUps_Intro", 28f, TextAlign.UpperLeft),
        ("GrownUps_Content2", 28f, TextAlign.UpperLeft),
        ("GrownUps_HowToPlay", 36f, TextAlign.UpperLeft),
        ("GrownUps_HowToPlay1", 28f, TextAlign.UpperLeft),
        ("GrownUps_HowToPlay2", 28f, TextAlign.UpperLeft),
        ("GrownUps_HowToPlay3", 28f, TextAlign.UpperLeft),
        ("GrownUps_HowToPlay4", 28f, TextAlign.UpperLeft),
        ("GrownUps_Instructions", 26f, TextAlign.UpperLeft),
    ];

    static GameObject BuildContent()
    {
        var root = new GameObject(GrownUps.ContentTemplate);
        var rect = root.AddComponent<RectTransform>();
        rect.Anchor(new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        // Takes the margin off both sides of the 640 wide slide: 640 - 2 × 36 = 568. The offset
        // below then moves the block in by one margin, leaving the other on the right.
        rect.SizeDelta = new Vector2(640f - 2 * ContentMargin, 0f);
        rect.AnchoredPosition = new Vector2(ContentMargin, 0f);
        root.AddComponent<ContentStack>();
        foreach (var (key, size, align) in Sections)
        {
            var text = ServiceLook.Localised(ServiceLook.Text(key, root.Transform, key, size, Vector2.Zero, Vector2.Zero));
            text.Alignment = align;
            text.Wrap = true;
        }
        // The area hides a button whose page is not configured: the row and the footer close up around it.
        var social = ServiceLook.Element("Social", root.Transform);
        // Two link buttons of 170 take 340 of the 560, which leaves room for the row's spacing.
        social.SizeDelta = new Vector2(560f, 0f);
        social.GameObject.AddComponent<ContentRow>();
        LinkButton(social.Transform, "Facebook", "GrownUps_Facebook", SocialButtonLink.Facebook);
        LinkButton(social.Transform, "Instagram", "GrownUps_Instagram", SocialButtonLink.Instagram);
        var footer = ServiceLook.Element("Footer", root.Transform);
        footer.SizeDelta = new Vector2(560f, 0f);
        footer.GameObject.AddComponent<ContentStack>();
        ServiceLook.Localised(ServiceLook.Text("Thanks", footer.Transform, "GrownUps_Footer", 30f, Vector2.Zero, new Vector2(560f, 70f)));
        PillButton(footer.Transform, "WebSiteUrlButton", "GrownUps_Website", ServiceLook.Mint, Vector2.Zero, new Vector2(360f, 90f));
        return root;
    }

    /// <summary>
    /// Puts the SocialButton on the same object as the pill and gives it both the link and the
    /// button, so it can act on the button it belongs to.
    /// </summary>
    static void LinkButton(Transform parent, string name, string key, SocialButtonLink link)
    {
        var button = PillButton(parent, name, key, ServiceLook.Sky, Vector2.Zero, new Vector2(170f, 84f));
        var social = button.GameObject.AddComponent<SocialButton>();
        social.link = link;
        social.button = button;
    }

    /// <summary>
    /// A corner radius of half the height rounds the ends fully, for example 45 on a pill 90 high.
    /// Callers pass a zero position because the parent's ContentStack or ContentRow arranges the
    /// pills.
    /// </summary>
    static UIButton PillButton(Transform parent, string name, string key, Color fill, Vector2 position, Vector2 size)
    {
        var rect = ServiceLook.Element(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var plate = ServiceLook.Plate(rect.GameObject, fill, size.Y * 0.5f);
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = plate;
        ServiceLook.Localised(ServiceLook.Text("Label", rect.Transform, key, 30f, Vector2.Zero, size));
        return button;
    }

    /// <summary>
    /// The icon starts at IconHidden, the same place the dock uses as its hidden end, so it is off
    /// screen until the dock brings it in. The dock moves the button's own transform, not the
    /// canvas root.
    /// </summary>
    static GameObject BuildIcon()
    {
        var root = ServiceLook.CanvasRoot("GrownUpsIcon", IconSortingOrder);
        var icon = root.AddComponent<GrownUpsIcon>();
        var rect = ServiceLook.Element("Icon", root.Transform);
        rect.Anchor(new Vector2(1f, 1f));
        rect.AnchoredPosition = IconHidden;
        var picture = rect.GameObject.AddComponent<UIImage>();
        picture.Sprite = Art.Sprite("ui/button_grownups");
        picture.SetNativeSize();
        // Has to come after SetNativeSize, which sets the size from the sprite and would overwrite
        // the scaling.
        rect.SizeDelta *= IconScale;
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = picture;
        var dock = button.GameObject.AddComponent<GuiImageBasedTweenDock>();
        dock.m_Key = "Dock";
        // The menu hides its corner icons on the scene selection and in the scenes under this key.
        dock.m_GroupKey = Loader.GrownUpsIconKey;
        dock.m_Transform = button.Transform;
        dock.m_PhysicsImage = picture;
        dock.m_Hidden = new Vector3(IconHidden, 0f);
        dock.m_Visible = new Vector3(IconVisible, 0f);
        dock.m_Time = 6f;
        icon._dock = [dock];
        icon.m_Button = button;
        return root;
    }
}
