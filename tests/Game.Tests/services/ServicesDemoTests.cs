/*
 * Runs the services' demo scene headlessly and checks how the back key, the dialogs, the docked
 * button and the splash affect one another. Each test starts its own run, sends keys or taps at
 * the screen centres of named objects, and reads the result from the services' static instances.
 * The dialog tests first play one second, which outlasts the splash fade of at most 0.8 seconds.
 * Durations are measured in game time by SecondsUntil and compared with a tolerance.
 */
using Sudsy.Content;

namespace Sudsy.Game.Tests.Services;

/// <summary>Plays the services' stage as a player would: back key, exit dialog, docked button, confirmation dialog, splash.</summary>
public class ServicesDemoTests
{
    /// <summary>
    /// Expected slide time; the test accepts half to one and a half times it, 0.175 to 0.525
    /// seconds.
    /// </summary>
    const float DialogSlideSeconds = 0.35f;

    /// <summary>
    /// Content is registered before the run starts, since the scene is asked for by name.
    /// </summary>
    static HeadlessRun Start()
    {
        ContentCatalog.RegisterAll();
        return HeadlessRun.Start(ServicesDemoScene.Name);
    }

    static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException(name + " is missing");

    static Vector2 ScreenCentre(string name) => Find(name).GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>
    /// Returns the game time that passed until the condition held, and fails the test if that takes
    /// over 5 seconds.
    /// </summary>
    static float SecondsUntil(HeadlessRun run, Func<bool> condition)
    {
        float start = Time.GameTime;
        Assert.True(run.Until(condition, 5f));
        return Time.GameTime - start;
    }

    [Fact]
    public void Back_key_opens_the_exit_dialog_which_slides_in_in_time_and_hides_the_dock_until_closed()
    {
        using var run = Start();
        run.Seconds(1f);
        var dock = Find(ServicesDemoScene.DockedButtonName);
        var dockButton = dock.GetComponent<UIButton>()!;
        Assert.True(dockButton.Interactable);

        run.PressKey(Key.Escape);
        Assert.True(BackWindow.Instance!.IsShown);
        Assert.False(GuiElementsManager.Instance!.GetVisualState("Dock"));
        Assert.False(dockButton.Interactable);
        var dialog = Find("Dialog").Transform;
        // Compared exactly, so the slide has to end on the local origin and not just near it.
        float slide = SecondsUntil(run, () => dialog.LocalPosition == Vector3.Zero);
        Assert.InRange(slide, DialogSlideSeconds * 0.5f, DialogSlideSeconds * 1.5f);

        run.PressKey(Key.Escape);
        Assert.False(BackWindow.Instance.IsShown);
        Assert.Equal(0, BackManager.Instance!.Count);
        // The dock comes back with a delay of its own, accepted between 0.15 and 0.45 seconds.
        float dockBack = SecondsUntil(run, () => dockButton.Interactable);
        Assert.InRange(dockBack, 0.3f * 0.5f, 0.3f * 1.5f);
    }

    [Fact]
    public void Confirm_button_of_the_exit_dialog_clicks_and_quits()
    {
        using var run = Start();
        run.Seconds(1f);
        run.PressKey(Key.Escape);
        run.Seconds(0.6f);
        run.Tap(ScreenCentre("Leave"));
        Assert.True(run.Runtime.QuitRequested);

        // The first run has already asked to quit, so the other button gets a fresh run where that
        // flag can still be false.
        using var second = Start();
        second.Seconds(1f);
        second.PressKey(Key.Escape);
        second.Seconds(0.6f);
        var window = BackWindow.Instance!;
        second.Press(ScreenCentre("Stay"));
        second.Frames(2);
        second.Release();
        second.Frame();
        // The click is recognised by the audio child it leaves under the window.
        Assert.NotNull(window.Transform.Find("Audio_ButtonClick"));
        Assert.False(window.IsShown);
        Assert.False(second.Runtime.QuitRequested);
    }

    [Fact]
    public void Docked_button_opens_the_confirmation_dialog_whose_back_entry_wins_over_the_exit_dialog()
    {
        using var run = Start();
        run.Seconds(1f);
        run.Tap(ScreenCentre(ServicesDemoScene.DockedButtonName));
        var dialog = ResetDialog.Instance!.Dialog!.GetComponent<CleanDialog>()!;
        Assert.True(dialog.IsShown);
        Assert.Equal(1, BackManager.Instance!.Count);

        run.PressKey(Key.Escape);
        Assert.False(dialog.IsShown);
        Assert.False(BackWindow.Instance!.IsShown);
        // The first press used up the confirmation dialog's only back entry, so this one falls
        // through to the exit dialog.
        run.PressKey(Key.Escape);
        Assert.True(BackWindow.Instance.IsShown);
    }

    [Fact]
    public void Splash_covers_the_start_and_fades_away_in_about_two_thirds_of_a_second()
    {
        using var run = Start();
        var splash = SplashScreen.Instance!;
        Assert.True(splash.IsOn());
        float fade = SecondsUntil(run, () => !splash.IsOn());
        Assert.InRange(fade, 0.6f, 0.8f);
    }
}
