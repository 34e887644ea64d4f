namespace Sudsy.Content;

/// <summary>The framework's dialogs: the exit dialog "BackPanel" and the confirmation dialog "CleanDialogDefault".</summary>
[ContentRegistration]
internal static class DialogTemplates
{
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
        ServiceLook.Localised(ServiceLook.Text("Title", dialog.Transform, "Leave the game?", ServiceLook.TitleSize, TitlePosition, TitleBox));
        window.m_CloseButton = ServiceLook.Localised(ServiceLook.RoundButton("Stay", dialog.Transform, "No", ServiceLook.Mint, LeftButton));
        window.m_ConfirmButton = ServiceLook.Localised(ServiceLook.RoundButton("Leave", dialog.Transform, "Yes", ServiceLook.Pink, RightButton));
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
        ServiceLook.Localised(ServiceLook.Text("Title", confirm.Transform, "Clear all progress?", ServiceLook.TitleSize, TitlePosition, TitleBox));
        cleanDialog.m_CancelButton = ServiceLook.Localised(ServiceLook.RoundButton("Cancel", confirm.Transform, "No", ServiceLook.Mint, LeftButton));
        cleanDialog.m_AcceptButton = ServiceLook.Localised(ServiceLook.RoundButton("Accept", confirm.Transform, "Yes", ServiceLook.Pink, RightButton));
        cleanDialog.m_ParentPanel = dim;
        cleanDialog.m_ConfirmPanel = confirm.GameObject;
        dim.SetActive(false);
        confirm.GameObject.SetActive(false);
        return root;
    }
}
