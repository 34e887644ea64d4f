using Mirravel.Services.Utils;
using Mirravel.Services.Utils.Logging;

/// <summary>
/// Places a confirmation dialog and hands it the two actions. A game brings its own dialog as the template
/// "CleanDialog"; otherwise the framework's "CleanDialogDefault" is used. A new request closes the dialog
/// placed before it when that one is still shown: every dialog holds the dock key under the same owner, so
/// two open at once would let the first one closed bring the docked controls back over the other.
/// </summary>
public sealed class ResetDialog : InstanceComponent<ResetDialog>
{
    public const string GameTemplate = "CleanDialog";
    public const string DefaultTemplate = "CleanDialogDefault";

    GameObject? m_Object;

    /// <summary>The dialog placed last.</summary>
    public GameObject? Dialog => m_Object;

    public void ShowDialog(Action? accept, Action? cancel)
    {
        var template = Resources.Load<GameObject>(GameTemplate) ?? Resources.Load<GameObject>(DefaultTemplate);
        if (template is null)
        {
            Log.Error("ResetDialog: neither \"" + GameTemplate + "\" nor \"" + DefaultTemplate + "\" exists");
            return;
        }
        var previous = m_Object ? m_Object!.GetComponent<CleanDialog>() : null;
        if (previous != null) previous.Enable(false);
        m_Object = EngineObject.Instantiate(template, Transform.Parent);
        var dialog = m_Object.GetComponent<CleanDialog>();
        if (dialog is null)
        {
            Log.Error("ResetDialog: the dialog template has no CleanDialog");
            return;
        }
        dialog.SetActions(accept, cancel);
        dialog.Enable(true);
    }
}
