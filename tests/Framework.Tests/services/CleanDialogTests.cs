/*
 * Checks how ResetDialog places a CleanDialog, and how a shown dialog holds the "Dock" key and one
 * back entry until it is hidden. Stage registers the default template and creates both managers
 * before the service, and each test starts a HeadlessRun before calling it. ShowDialog builds the
 * dialog from a template and leaves it in service.Dialog, where the tests fetch the component to
 * click, hide or destroy it. The outcome is read from GetVisualState and BackManager.Count, which
 * must return to true and 0 once nothing is shown.
 */
namespace Sudsy.Framework.Tests.Services;

public class CleanDialogTests
{
    const string GameTemplate = "CleanDialog";

    /// <summary>
    /// Wires the dialog by hand with both panels switched off, so a panel found active later was
    /// switched on by showing the dialog. The buttons sit under the confirm panel and are hidden
    /// with it.
    /// </summary>
    static GameObject BuildDialog(string name)
    {
        var root = new GameObject(name);
        var dialog = root.AddComponent<CleanDialog>();
        dialog.m_ParentPanel = new GameObject("Dim", root.Transform);
        dialog.m_ConfirmPanel = new GameObject("Confirm", root.Transform);
        dialog.m_AcceptButton = new GameObject("Accept", dialog.m_ConfirmPanel.Transform).AddComponent<UIButton>();
        dialog.m_CancelButton = new GameObject("Cancel", dialog.m_ConfirmPanel.Transform).AddComponent<UIButton>();
        dialog.m_ParentPanel.SetActive(false);
        dialog.m_ConfirmPanel.SetActive(false);
        return root;
    }

    /// <summary>The framework's default dialog; tests other than the game-template one work with either template.</summary>
    static (GuiElementsManager gui, BackManager back, ResetDialog service) Stage()
    {
        TemplateCatalog.Register(ResetDialog.DefaultTemplate, () => BuildDialog("Default"));
        var gui = new GameObject("gui").AddComponent<GuiElementsManager>();
        var back = new GameObject("back").AddComponent<BackManager>();
        var guiParent = new GameObject("GuiParent");
        // The service gets a parent of its own because the dialog is expected beside it, under
        // "GuiParent", and not under the service object.
        var service = new GameObject("ResetDialog", guiParent.Transform).AddComponent<ResetDialog>();
        return (gui, back, service);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Accepting_or_cancelling_hides_the_dialog_and_releases_everything_before_its_action_runs(bool accept)
    {
        using var run = HeadlessRun.Start();
        var (gui, back, service) = Stage();
        var seen = new List<string>();
        // The accept action reads the dock state and the back count while it runs, so "dock=True
        // entries=0" proves that the dialog let go of both before the call. The cancel action
        // records only that it ran.
        service.ShowDialog(() => seen.Add($"accept dock={gui.GetVisualState("Dock")} entries={back.Count}"), () => seen.Add("cancel"));
        var dialog = service.Dialog!.GetComponent<CleanDialog>()!;
        Assert.Equal("GuiParent", service.Dialog.Transform.Parent!.Name);
        Assert.True(dialog.m_ConfirmPanel!.ActiveSelf);
        Assert.False(gui.GetVisualState("Dock"));
        run.Frame();
        (accept ? dialog.m_AcceptButton : dialog.m_CancelButton)!.Click();
        Assert.Equal([accept ? "accept dock=True entries=0" : "cancel"], seen);
        Assert.False(dialog.m_ParentPanel!.ActiveSelf);
    }

    [Fact]
    public void Back_key_hides_the_dialog_without_either_action()
    {
        using var run = HeadlessRun.Start();
        var (_, back, service) = Stage();
        bool ran = false;
        // Both actions set the same flag, so either one running would fail the test.
        service.ShowDialog(() => ran = true, () => ran = true);
        run.PressKey(Key.Escape);
        Assert.False(service.Dialog!.GetComponent<CleanDialog>()!.IsShown);
        Assert.False(ran);
        Assert.Equal(0, back.Count);
    }

    [Fact]
    public void Showing_a_shown_dialog_again_keeps_one_back_entry()
    {
        using var run = HeadlessRun.Start();
        var (_, back, service) = Stage();
        service.ShowDialog(null, null);
        var dialog = service.Dialog!.GetComponent<CleanDialog>()!;
        // A second back entry would make the count 2 here, and the repeated hide below must find
        // nothing left to release.
        dialog.Enable(true);
        Assert.Equal(1, back.Count);
        dialog.Enable(false);
        dialog.Enable(false);
        Assert.Equal(0, back.Count);
    }

    [Fact]
    public void A_games_own_template_wins_and_each_request_places_a_new_dialog()
    {
        using var run = HeadlessRun.Start();
        var (_, back, service) = Stage();
        // The default template from Stage stays registered, so this checks which of two available
        // templates is preferred.
        TemplateCatalog.Register(GameTemplate, () => BuildDialog("Game"));
        service.ShowDialog(null, null);
        var first = service.Dialog;
        service.ShowDialog(null, null);
        Assert.NotSame(first, service.Dialog);
        // Only the start of the name is compared, which leaves room for a suffix on the placed
        // copy.
        Assert.StartsWith("Game", service.Dialog!.Name);
        Assert.False(first!.GetComponent<CleanDialog>()!.IsShown);
        Assert.Equal(1, back.Count);
    }

    [Fact]
    public void Closing_the_newer_of_two_requests_brings_the_docked_controls_back()
    {
        using var run = HeadlessRun.Start();
        var (gui, back, service) = Stage();
        service.ShowDialog(null, null);
        var first = service.Dialog!.GetComponent<CleanDialog>()!;
        service.ShowDialog(null, null);
        // One Escape is enough: the second request already hid the first dialog, so the older one
        // may not leave a hold on "Dock" behind.
        run.PressKey(Key.Escape);
        Assert.True(gui.GetVisualState("Dock"));
        Assert.Equal(0, back.Count);
        Assert.False(first.IsShown || service.Dialog!.GetComponent<CleanDialog>()!.IsShown);
    }

    [Fact]
    public void A_dialog_destroyed_while_shown_lets_go_of_the_dock_key_and_its_back_entry()
    {
        using var run = HeadlessRun.Start();
        var (gui, back, service) = Stage();
        service.ShowDialog(null, null);
        EngineObject.Destroy(service.Dialog!);
        // A frame passes before the checks, so the release may come with the teardown and need not
        // happen inside Destroy.
        run.Frame();
        Assert.True(gui.GetVisualState("Dock"));
        Assert.Equal(0, back.Count);
    }
}
