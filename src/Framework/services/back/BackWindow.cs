using Mirravel.Services.Utils;
using Quillo.Services.Sound;

/// <summary>
/// The exit dialog: shown by the back key when nothing else is open. While shown it hides the docked
/// controls (key "Dock", owner "ExitDialog") and holds a back entry that closes it. Its close button
/// closes it, its confirm button quits the game; both click.
/// </summary>
public sealed class BackWindow : InstanceComponent<BackWindow>
{
    public const string DockKey = "Dock";
    public const string Owner = "ExitDialog";
    public const string ClickSound = "ButtonClick";

    public UIButton? m_CloseButton;
    public UIButton? m_ConfirmButton;
    public GameObject? m_Panel;
    BackEntity? m_BackEntity;

    public bool IsShown => m_Panel && m_Panel!.ActiveSelf;

    protected override void OnStarted()
    {
        m_CloseButton?.OnClick.AddListener(OnBackButton);
        m_ConfirmButton?.OnClick.AddListener(ExitApp);
    }

    public void ShowDialog(bool show)
    {
        if (!m_Panel || m_Panel!.ActiveSelf == show) return;
        GuiElementsManager.Instance?.SetElementStatus(DockKey, Owner, show);
        m_Panel.SetActive(show);
        if (show) m_BackEntity = BackManager.Instance?.Register(new BackEntity(OnBack));
        else m_BackEntity = BackManager.Instance?.Unregister(m_BackEntity);
    }

    public void OnBack() => ShowDialog(false);

    public void OnBackButton()
    {
        SoundManager.PlayAt(ClickSound, Transform);
        ShowDialog(false);
    }

    public void ExitApp()
    {
        SoundManager.PlayAt(ClickSound, Transform);
        Application.Quit();
    }
}
