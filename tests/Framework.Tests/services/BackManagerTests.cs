/*
 * Checks where the Escape key goes: to the newest entry registered with BackManager or, when there
 * is none, to the exit dialog of BackWindow. The dialog registers an entry of its own while it is
 * shown, so Count also reveals whether it cleans up after itself. Each test builds a new Stage
 * after starting its HeadlessRun, since Stage creates game objects.
 */
namespace Sudsy.Framework.Tests.Services;

public class BackManagerTests
{
    sealed class Stage
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so both managers exist by the time
        /// the window is added.
        /// </summary>
        public readonly GuiElementsManager Gui = new GameObject("gui").AddComponent<GuiElementsManager>();
        public readonly BackManager Back = new GameObject("back").AddComponent<BackManager>();
        public readonly BackWindow Window;
        public readonly UIButton Close, Confirm;

        public Stage()
        {
            var root = new GameObject("BackPanel");
            Window = root.AddComponent<BackWindow>();
            var panel = new GameObject("Panel", root.Transform);
            Close = new GameObject("close", panel.Transform).AddComponent<UIButton>();
            Confirm = new GameObject("confirm", panel.Transform).AddComponent<UIButton>();
            // The panel starts hidden, so the dialog begins closed while its root object stays
            // active.
            panel.SetActive(false);
            Window.m_Panel = panel;
            Window.m_CloseButton = Close;
            Window.m_ConfirmButton = Confirm;
        }
    }

    [Fact]
    public void Back_key_opens_the_exit_dialog_when_nothing_is_open_and_closes_it_again()
    {
        using var run = HeadlessRun.Start();
        var stage = new Stage();
        run.PressKey(Key.Escape);
        Assert.True(stage.Window.IsShown);
        // The dock is hidden for as long as the dialog is open and comes back when it closes.
        Assert.False(stage.Gui.GetVisualState("Dock"));
        Assert.Equal(1, stage.Back.Count);
        // This press reaches the dialog's own entry, which closes the dialog and removes the
        // entry.
        run.PressKey(Key.Escape);
        Assert.False(stage.Window.IsShown);
        Assert.True(stage.Gui.GetVisualState("Dock"));
        Assert.Equal(0, stage.Back.Count);
    }

    [Fact]
    public void The_newest_entry_wins_and_keeps_running_until_its_owner_unregisters_it()
    {
        using var run = HeadlessRun.Start();
        var stage = new Stage();
        var seen = new List<string>();
        stage.Back.Register(new BackEntity(() => seen.Add("older")));
        // Register hands back the entry, which the owner keeps in order to unregister it later.
        var newer = stage.Back.Register(new BackEntity(() => seen.Add("newer")));
        run.PressKey(Key.Escape);
        // Running an entry does not remove it, so the second press reaches the same one.
        run.PressKey(Key.Escape);
        Assert.Equal(["newer", "newer"], seen);
        // Unregister returns null, which lets an owner clear its reference in the same statement.
        Assert.Null(stage.Back.Unregister(newer));
        run.PressKey(Key.Escape);
        Assert.Equal("older", seen[^1]);
        // The older entry is still registered, so the exit dialog has no turn.
        Assert.False(stage.Window.IsShown);
    }

    [Fact]
    public void An_entry_without_an_action_swallows_the_back_key()
    {
        using var run = HeadlessRun.Start();
        var stage = new Stage();
        // An entry with a null action still takes the top place, which blocks Escape without doing
        // anything.
        stage.Back.Register(new BackEntity(null));
        run.PressKey(Key.Escape);
        Assert.False(stage.Window.IsShown);
    }

    [Fact]
    public void Showing_a_shown_dialog_or_hiding_a_hidden_one_registers_nothing()
    {
        using var run = HeadlessRun.Start();
        var stage = new Stage();
        stage.Window.ShowDialog(false);
        Assert.Equal(0, stage.Back.Count);
        stage.Window.ShowDialog(true);
        stage.Window.ShowDialog(true);
        // A second entry for the same dialog would be left behind after closing and would catch a
        // later Escape.
        Assert.Equal(1, stage.Back.Count);
    }

    [Fact]
    public void Close_button_closes_and_confirm_button_quits()
    {
        using var run = HeadlessRun.Start();
        var stage = new Stage();
        // The buttons are assigned after the component was added, so a frame passes for the window
        // to hook them up before they are clicked.
        run.Frame();
        stage.Window.ShowDialog(true);
        stage.Close.Click();
        Assert.False(stage.Window.IsShown);
        Assert.False(run.Runtime.QuitRequested);
        stage.Window.ShowDialog(true);
        stage.Confirm.Click();
        Assert.True(run.Runtime.QuitRequested);
    }
}
