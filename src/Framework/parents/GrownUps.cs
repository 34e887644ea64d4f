using System.Collections;
using Mirravel.Services.Bindings;
using Mirravel.Services.Utils;
using Mirravel.Services.Utils.Logging;
using R3;
using Sudsy.Engine;

/// <summary>
/// The parents' area: a panel that slides in from the right, behind the parental gate, with the maker's
/// texts for parents and buttons to the maker's website and social pages. While open it holds the GUI key
/// "Dock" and a back-key entry, and <see cref="dialogEnabled"/> is true (from the start of the opening slide
/// to the end of the closing one), so the game's own buttons can keep still. Links open only while it is open.
/// </summary>
public class GrownUps : InstanceComponent<GrownUps>
{
    public const string DockKey = "Dock";
    public const string Owner = "GrownUpsDialog";
    public const string ContentTemplate = "GrownUpsContent";
    const float SlideSeconds = 0.35f;
    const int RescalePasses = 5;

    /// <summary>The maker's pages. Settings (the user settings file or the environment) replace what the template holds; a button without an address is hidden.</summary>
    public string m_WebsiteLink = "";
    public string m_FaceBookLink = "";
    public string m_InstagramLink = "";
    public RectTransform? m_Panel;
    public RectTransform? m_SlideContent;
    readonly ReactiveProperty<bool> _dialogEnabled = new(false);
    public BackEntity? m_Back;

    Action? onHidden;

    /// <summary>The open flag; subscribers get the current value at once and every change.</summary>
    public ReadOnlyReactiveProperty<bool> dialogEnabled => _dialogEnabled;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_WebsiteLink = UserSettings.Get("parentsWebsiteUrl", "SUDSY_PARENTS_WEBSITE_URL") ?? m_WebsiteLink;
        m_FaceBookLink = UserSettings.Get("parentsFacebookUrl", "SUDSY_PARENTS_FACEBOOK_URL") ?? m_FaceBookLink;
        m_InstagramLink = UserSettings.Get("parentsInstagramUrl", "SUDSY_PARENTS_INSTAGRAM_URL") ?? m_InstagramLink;
        if (m_Panel == null || m_SlideContent == null)
        {
            Log.Error("GrownUps needs its panel and its slide content; the parents' area stays closed.");
            return;
        }
        m_Panel.Transform.Find("Back")?.GameObject.GetComponent<UIButton>()?.OnClick.AddListener(OnBack);
        var content = Resources.Load<GameObject>(ContentTemplate);
        if (content == null) Log.Error("The template " + ContentTemplate + " is missing; the parents' area is empty.");
        else EngineObject.Instantiate(content, m_SlideContent.Transform);
    }

    protected override void OnStarted()
    {
        if (m_Panel == null || m_SlideContent == null) return;
        m_Panel.Transform.LocalPosition = ParkedPosition();
        _dialogEnabled.Subscribe(m_Panel.GameObject, static (open, panel) => panel.SetActive(open));
        var website = m_SlideContent.Transform.ChildCount > 0 ? m_SlideContent.Transform.GetChild(0).Find("Footer/WebSiteUrlButton") : null;
        if (website != null)
        {
            website.GameObject.GetComponent<UIButton>()?.OnClick.AddListener(WebsiteOpen);
            website.GameObject.SetActive(!string.IsNullOrWhiteSpace(m_WebsiteLink));
        }
        foreach (var social in m_SlideContent.GetComponentsInChildren<SocialButton>(includeInactive: true)) Bind(social);
    }

    /// <summary>A button with an unknown link value, or whose page is not configured, is left out; the others still work.</summary>
    void Bind(SocialButton social)
    {
        Action? open = social.Link switch
        {
            SocialButtonLink.Facebook => FacebookLike,
            SocialButtonLink.Website => WebsiteOpen,
            SocialButtonLink.Instagram => InstagramLike,
            _ => null,
        };
        if (open is null)
        {
            Log.Error($"Social button {social.Name} has the unknown link value {(int)social.Link}; it is left out.");
            social.GameObject.SetActive(false);
            return;
        }
        if (string.IsNullOrWhiteSpace(LinkOf(social.Link)))
        {
            social.GameObject.SetActive(false);
            return;
        }
        social.OnButtonClick += open;
    }

    string LinkOf(SocialButtonLink link) => link switch
    {
        SocialButtonLink.Facebook => m_FaceBookLink,
        SocialButtonLink.Website => m_WebsiteLink,
        _ => m_InstagramLink,
    };

    Vector3 ParkedPosition() => new(UISize.Of(m_Panel).X, 0f, 0f);

    /// <summary>Opens the parental gate; the right answer opens the area.</summary>
    public void Open()
    {
        Analytics.instance.LogEvent("C_GrownUpsClick");
        KidLock.Ask(Unlocked, "the parents' area");
    }

    void Unlocked()
    {
        Analytics.instance.LogEvent("C_GrownUpsClickKidLockSolved");
        Log.Info("GrownUps Open");
        ShowDialog(true);
    }

    public void ShowDialog(bool show)
    {
        if (m_Panel == null || m_Panel.GameObject.ActiveSelf == show) return;
        GuiElementsManager.Instance?.SetElementStatus(DockKey, Owner, show);
        if (show)
        {
            _dialogEnabled.Value = true;
            m_Back ??= BackManager.Instance?.Register(new BackEntity(OnBack));
            StartRoutine(RescaleMethod());
        }
        AdaptiveSlide.LocalPosition(m_Panel.Transform, show ? Vector3.Zero : ParkedPosition(), SlideSeconds, show ? null : onHidden ??= Hidden);
    }

    void Hidden()
    {
        _dialogEnabled.Value = false;
        m_Back = BackManager.Instance?.Unregister(m_Back);
    }

    public void OnBack()
    {
        Log.Info("GrownUps Close");
        ShowDialog(false);
    }

    public void FacebookLike() => OpenLink("GrownUps FacebookLike", m_FaceBookLink);
    public void WebsiteOpen() => OpenLink("GrownUps WebsiteOpen", m_WebsiteLink);
    public void InstagramLike() => OpenLink("GrownUps InstagramLike", m_InstagramLink);

    // Only a grown-up who passed the gate reaches an outside page; the engine opens nothing but http(s).
    void OpenLink(string what, string address)
    {
        if (!_dialogEnabled.Value)
        {
            Log.Warning(what + " refused: the parents' area is not open.");
            return;
        }
        Log.Info(what);
        Application.OpenUrl(address);
    }

    /// <summary>The content's height follows its children's while they settle after opening (texts wrap, pictures arrive).</summary>
    IEnumerator RescaleMethod()
    {
        for (int pass = 0; pass < RescalePasses; pass++)
        {
            yield return null;
            if (m_SlideContent == null) yield break;
            float height = 0f;
            var content = m_SlideContent.Transform;
            for (int i = 0; i < content.ChildCount; i++) height += UISize.Of(content.GetChild(i).GameObject.GetComponent<RectTransform>()).Y;
            m_SlideContent.SizeDelta = new Vector2(m_SlideContent.SizeDelta.X, height);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _dialogEnabled.Dispose();
    }
}
