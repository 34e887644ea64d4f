namespace Sudsy.Content;

/// <summary>The framework's dialogs: the exit dialog "BackPanel" and the confirmation dialog "CleanDialogDefault".</summary>
[ContentRegistration]
internal static class DialogTemplates
{
    /// <summary>An order among the services' own canvases (the loader below, the parents' screens above), not a scene's draw band.</summary>
    const int DialogSortingOrder = 100;
    static readonly Vector2 TitlePosition = new(0f, 90f);
    static readonly Vector2 TitleBox = new(460f, 150f);
    static readonly Vector2 LeftButton = new(-120f, -90f);
    static readonly Vector2 RightButton = new(120f, -90f);

    public static void Register()
    {
        TemplateCatalog.Register("BackPanel", BuildBackPanel);
        TemplateCatalog.Register(ResetDialog.DefaultTemplate, BuildCleanDialog);
    }

    static GameObject BuildBackPanel()
    {
        var root = ServiceLook.CanvasRoot("BackPanel", DialogSortingOrder);
        var window = root.AddComponent<BackWindow>();
        var panel = ServiceLook.DimLayer("Panel", root.Transform);
        var dialog = ServiceLook.DialogPanel("Dialog", panel.Transform, "ExitDialogPanel");
        (window.m_CloseButton, window.m_ConfirmButton) = Question(dialog.Transform, "Leave the game?", "Stay", "Leave");
        window.m_Panel = panel;
        panel.SetActive(false);
        return root;
    }

    static GameObject BuildCleanDialog()
    {
        var root = ServiceLook.CanvasRoot("CleanDialog", DialogSortingOrder);
        var cleanDialog = root.AddComponent<CleanDialog>();
        var dim = ServiceLook.DimLayer("Dim", root.Transform);
        var confirm = ServiceLook.DialogPanel("Confirm", root.Transform, "CleanDialogPanel");
        (cleanDialog.m_CancelButton, cleanDialog.m_AcceptButton) = Question(confirm.Transform, "Clear all progress?", "Cancel", "Accept");
        cleanDialog.m_ParentPanel = dim;
        cleanDialog.m_ConfirmPanel = confirm.GameObject;
        dim.SetActive(false);
        confirm.GameObject.SetActive(false);
        return root;
    }

    /// <summary>The dialog's question as its title, and its "No" (mint, left) and "Yes" (pink, right) buttons, all localised.</summary>
    static (UIButton no, UIButton yes) Question(Transform dialog, string title, string noName, string yesName)
    {
        ServiceLook.Localised(ServiceLook.Text("Title", dialog, title, ServiceLook.TitleSize, TitlePosition, TitleBox));
        var no = ServiceLook.Localised(ServiceLook.RoundButton(noName, dialog, "No", ServiceLook.Mint, LeftButton));
        var yes = ServiceLook.Localised(ServiceLook.RoundButton(yesName, dialog, "Yes", ServiceLook.Pink, RightButton));
        return (no, yes);
    }
}
