using Mirravel.Services.Utils;
using Quillo.Services.Sound;

/// <summary>
/// The confirmation dialog: a dimming background and a panel with an accept and a cancel button. While
/// shown it hides the docked controls (key "Dock", owner "CleanDialog") and holds a back entry; the back
/// key closes it without running either action.
/// </summary>
public sealed class CleanDialog : InstanceComponent<CleanDialog>
{
    public const string DockKey = "Dock";
    public const string Owner = "CleanDialog";

    public GameObject? m_ParentPanel;
    public GameObject? m_ConfirmPanel;
    public UIButton? m_AcceptButton;
    public UIButton? m_CancelButton;
    Action? m_Accept;
    Action? m_Cancel;
    BackEntity? m_Back;

    public bool IsShown => m_Back is not null;

    protected override void OnStarted()
    {
        m_AcceptButton?.OnClick.AddListener(OnAccept);
        m_CancelButton?.OnClick.AddListener(OnCancel);
    }

    public void SetActions(Action? accept, Action? cancel)
    {
        m_Accept = accept;
        m_Cancel = cancel;
    }

    /// <summary>Shows or hides the dialog; asking for the state it is already in changes nothing, so a dialog holds at most one back entry.</summary>
    public void Enable(bool show)
    {
        if (IsShown == show) return;
        GuiElementsManager.Instance?.SetElementStatus(DockKey, Owner, show);
        m_ParentPanel?.SetActive(show);
        m_ConfirmPanel?.SetActive(show);
        if (show) m_Back = BackManager.Instance?.Register(new BackEntity(OnBack)) ?? new BackEntity(OnBack);
        else m_Back = BackManager.Instance?.Unregister(m_Back);
    }

    public void OnAccept()
    {
        SoundManager.PlayAt(BackWindow.ClickSound, Transform);
        Enable(false);
        m_Accept?.Invoke();
    }

    public void OnCancel()
    {
        SoundManager.PlayAt(BackWindow.ClickSound, Transform);
        Enable(false);
        m_Cancel?.Invoke();
    }

    public void OnBack() => Enable(false);

    // A dialog removed while shown must not keep the docked controls hidden or leave the back key on a dead entry.
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (!IsShown) return;
        GuiElementsManager.Instance?.SetElementStatus(DockKey, Owner, false);
        m_Back = BackManager.Instance?.Unregister(m_Back);
    }
}
