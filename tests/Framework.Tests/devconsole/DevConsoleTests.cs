/*
 * Drives the developer console the way a player would, with simulated touches, drawn frames and
 * digits, and also checks the entry list, the FPS counter and the message popup. Swipe and Trace
 * hold a finger down along a path, while TapDrawn finds a button in the draw list and taps it. The
 * codes come from environment variables, which belong to the whole process, so they are cleared
 * before and after each test. Analytics events are recorded to tell a completed gesture from an
 * ignored one.
 */
using Mirravel.Services.Bindings;
using Mirravel.Services.DevConsole;

namespace Sudsy.Framework.Tests.DevConsoleTests;

/// <summary>The secret gesture over the screen quarters, the PIN pad and the codes' settings.</summary>
public sealed class DevConsoleTests : IDisposable
{
    /// <summary>
    /// Must equal the gesture the settings fall back to when the variable is unset, since the tests
    /// enter it with the variable cleared. Neighbouring entries differ; 0 to 3 and 1 to 2 cross the
    /// screen diagonally, while 3 to 1 and 2 to 0 follow a side.
    /// </summary>
    static readonly int[] DefaultGesture = [0, 3, 1, 2, 0, 3, 1, 2, 0, 3];

    /// <summary>
    /// Installed by the field initialiser, so it is in place before the constructor body and the
    /// test run.
    /// </summary>
    readonly RecordingAnalytics analytics = RecordingAnalytics.Install();

    public DevConsoleTests()
    {
        // A value set on the machine that runs the tests would otherwise replace the default codes
        // they enter.
        Environment.SetEnvironmentVariable("SUDSY_DEVCONSOLE_GESTURE", null);
        Environment.SetEnvironmentVariable("SUDSY_DEVCONSOLE_PIN", null);
    }

    public void Dispose()
    {
        analytics.Dispose();
        Environment.SetEnvironmentVariable("SUDSY_DEVCONSOLE_GESTURE", null);
        Environment.SetEnvironmentVariable("SUDSY_DEVCONSOLE_PIN", null);
    }

    /// <summary>A point inside the quarter: 0 bottom left, 1 bottom right, 2 top left, 3 top right (screen pixels from the bottom).</summary>
    static Vector2 Quarter(int region, int width, int height) => new(region % 2 == 0 ? 1f : width - 1f, region < 2 ? 1f : height - 1f);

    /// <summary>
    /// Keeps the finger down from the first quarter to the last and jumps straight between them,
    /// staying framesEach frames in each. The width and height must match those of the run, or the
    /// points land in other quarters. An empty regions array fails on the first access.
    /// </summary>
    static void Swipe(HeadlessRun run, int[] regions, int framesEach, int width = 640, int height = 960)
    {
        run.Press(Quarter(regions[0], width, height));
        run.Frames(framesEach);
        for (int i = 1; i < regions.Length; i++)
        {
            run.Move(Quarter(regions[i], width, height));
            run.Frames(framesEach);
        }
        run.Release();
        // Gives the console a frame in which to see the release before the caller checks anything.
        run.Frame();
    }

    /// <summary>
    /// Feeds the digits straight to the pad, so the result does not depend on where the keys are
    /// drawn.
    /// </summary>
    static void EnterPin(DevConsole console, string pin)
    {
        foreach (var digit in pin) console.Console.EnterPinDigit(digit);
    }

    [Fact]
    public void Gesture_then_pin_opens_the_panel_and_completes_on_open_once()
    {
        // Odd sizes put the middle lines at 320.5 and 480.5, between whole pixels.
        using var run = HeadlessRun.Start(width: 641, height: 961);
        var console = DevConsole.Instance;
        int opened = 0;
        console.onOpen.Subscribe(_ => opened++);
        Swipe(run, DefaultGesture, 6, 641, 961);
        Assert.True(console.Console.PinPadShown);
        Assert.Equal(["DevConsole_SwipeComplete"], analytics.Events);

        EnterPin(console, "0000");
        // A wrong PIN closes the pad without opening the panel, which is why the gesture is
        // repeated before the next try.
        Assert.False(console.Console.PinPadShown);
        Assert.False(console.Console.PanelShown);

        Swipe(run, DefaultGesture, 6, 641, 961);
        EnterPin(console, "2580");
        Assert.True(console.Console.PanelShown);
        // Brings the pad up again without a gesture, so that the right PIN can be entered a second
        // time.
        console.ShowPinLock();
        EnterPin(console, "2580");
        Assert.Equal(1, opened);
        // Of the three PIN entries the two right ones are reported, while onOpen completed for the
        // first of them alone.
        Assert.Equal(2, analytics.Events.Count(e => e == "DevConsole_PinComplete"));
    }

    [Fact]
    public void The_pin_pad_draws_a_bright_dot_per_entered_digit_and_faint_dots_for_the_rest()
    {
        using var run = HeadlessRun.Start();
        var console = DevConsole.Instance;
        console.ShowPinLock();
        // Stops one digit short of a full PIN, because the last digit would submit it and close
        // the pad.
        for (int entered = 0; entered < DevConsoleSettings.PinLength; entered++)
        {
            if (entered > 0) console.Console.EnterPinDigit('1');
            run.Frame();
            // A dot is a square drawn fully rounded: a shape, so no font has to hold a dot character.
            var dots = ScreenDrawList.Current.Commands
                .Where(c => c.Kind == ScreenDrawList.Kind.Rect && c.Rect.Width == c.Rect.Height && c.CornerRadius * 2f >= c.Rect.Width).ToList();
            Assert.Equal(DevConsoleSettings.PinLength, dots.Count);
            // Full alpha marks an entered digit. With two digits entered, two dots have alpha 1
            // and the remaining ones stay fainter.
            Assert.Equal(entered, dots.Count(d => d.Color.A == 1f));
            Assert.All(dots, d => Assert.True(d.Color.A > 0.1f, "a dot still to come is faint, not gone"));
            Assert.DoesNotContain(ScreenDrawList.Current.Commands, c => c.Text is { } t && (t.Contains('●') || t.Contains('○')));
        }
    }

    [Fact]
    public void A_gesture_slower_than_two_seconds_fails_until_the_code_is_continued_in_time()
    {
        using var run = HeadlessRun.Start();
        var console = DevConsole.Instance;
        // At the 60 frames a second that the FPS test expects, nine steps of 14 frames separate
        // the first entry from the last: 126 frames, or 2.1 seconds. With 6 frames each, as in the
        // other tests, it is 54 frames, or 0.9 seconds.
        Swipe(run, DefaultGesture, 14);
        Assert.False(console.Console.PinPadShown);
        // The first attempt ended in quarter 3; going on through the code from there completes it.
        Swipe(run, [3, .. DefaultGesture], 6);
        // The leading 3 merges with the 3 that ended the slow attempt, so the entries after it
        // form the whole code within the time limit, and no reset is needed in between.
        Assert.True(console.Console.PinPadShown);
    }

    /// <summary>Holds a finger down along the path (screen pixels at each second) for that long, one point a frame.</summary>
    static void Trace(HeadlessRun run, Func<float, Vector2> path, float seconds)
    {
        run.Press(path(0f));
        // Time advances by the simulated frame length, so a motion is the same on a slow machine.
        // The first move repeats the pressed point, as both use t = 0.
        for (float t = 0f; t < seconds; t += HeadlessBackend.FrameSeconds)
        {
            run.Move(path(t));
            run.Frame();
        }
        run.Release();
        run.Frame();
    }

    // A child's play over a character in the middle of the screen (a world unit is 40 pixels here): around the
    // screen's centre, where all four quarters meet, and a little off it, each motion 3 seconds long.
    static readonly Vector2[] Chests = [new(320f, 480f), new(300f, 440f), new(350f, 500f)];

    /// <summary>
    /// Yields 45 motions: 3 centres, 3 radii and 5 speeds in turns per second, negative ones
    /// running clockwise. A circle round the screen's centre passes neighbouring quarters in turn,
    /// 3, 2, 0, 1 when counterclockwise, and so never makes the diagonal step from 0 to 3.
    /// </summary>
    static IEnumerable<Func<float, Vector2>> Circles() =>
        from chest in Chests
        from radius in new[] { 40f, 80f, 160f }
        from turns in new[] { 0.6f, 1.2f, 3f, -1.2f, -3f }
        select (Func<float, Vector2>)(t => chest + radius * new Vector2(MathF.Cos(turns * MathF.Tau * t), MathF.Sin(turns * MathF.Tau * t)));

    /// <summary>
    /// Yields 96 straight rubs, the hardest plays to tell from the code: at 45 degrees through the
    /// centre the finger goes back and forth between quarters 0 and 3, at 135 degrees between 1 and
    /// 2. The wobble moves it up to 10 pixels sideways, into the neighbouring quarters. A strokes
    /// value of 2 gives one full back-and-forth a second.
    /// </summary>
    static IEnumerable<Func<float, Vector2>> Rubs() =>
        from chest in Chests
        from degrees in new[] { 0f, 45f, 90f, 135f }
        from reach in new[] { 40f, 120f }
        from strokes in new[] { 2f, 5f }
        from wobble in new[] { 0f, 10f }
        let along = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f))
        let across = new Vector2(-along.Y, along.X)
        select (Func<float, Vector2>)(t => chest + along * reach * MathF.Sin(strokes * MathF.PI * t) + across * wobble * MathF.Sin(7.3f * t));

    /// <summary>
    /// Yields 27 motions. The weights 0.6 and 0.4 add up to 1, so each axis stays within size
    /// pixels of the centre: at most 200, which keeps the finger on a 640 by 960 screen. Mixed
    /// frequencies keep the path from settling into a simple loop.
    /// </summary>
    static IEnumerable<Func<float, Vector2>> Scribbles() =>
        from chest in Chests
        from size in new[] { 40f, 100f, 200f }
        from speed in new[] { 1f, 2.5f, 6f }
        select (Func<float, Vector2>)(t => chest + size * new Vector2(
            0.6f * MathF.Sin(3.1f * speed * t) + 0.4f * MathF.Sin(7.7f * speed * t + 1f),
            0.6f * MathF.Cos(2.3f * speed * t) + 0.4f * MathF.Sin(5.9f * speed * t + 2f)));

    /// <summary>
    /// Holds names instead of the motions themselves, so that each family shows up as one readable
    /// test case.
    /// </summary>
    public static TheoryData<string> Plays => new() { nameof(Circles), nameof(Rubs), nameof(Scribbles) };

    [Theory]
    [MemberData(nameof(Plays))]
    public void Circles_rubs_and_scribbles_over_the_character_never_ask_for_the_pin_but_the_code_tapped_in_does(string play)
    {
        using var run = HeadlessRun.Start();
        var console = DevConsole.Instance;
        var motions = play switch { nameof(Circles) => Circles(), nameof(Rubs) => Rubs(), _ => Scribbles() };
        // One run serves the whole family, so whatever one motion leaves behind in the console is
        // still there when the next begins.
        foreach (var motion in motions)
        {
            Trace(run, motion, 3f);
            Assert.False(console.Console.PinPadShown);
        }
        Assert.DoesNotContain("DevConsole_SwipeComplete", analytics.Events);

        // Shows that the gesture is still recognised after all that play; without this, a console
        // that ignored touches would pass as well.
        foreach (var region in DefaultGesture) run.Tap(Quarter(region, 640, 960));
        Assert.True(console.Console.PinPadShown);
    }

    [Fact]
    public void Staying_in_a_quarter_or_touching_it_again_makes_one_entry()
    {
        using var run = HeadlessRun.Start();
        var console = DevConsole.Instance;
        // With neighbouring repeats merged this is 0, 3, 1, 2, 0, 3, 1, 2, 0, 3, the default
        // gesture. Each entry is a separate tap, so lifting the finger does not break the code.
        int[] withRepeats = [0, 0, 3, 3, 1, 2, 0, 3, 3, 1, 2, 2, 0, 3];
        foreach (var region in withRepeats) run.Tap(Quarter(region, 640, 960));
        Assert.True(console.Console.PinPadShown);
    }

    [Fact]
    public void Codes_come_from_the_environment_and_a_malformed_one_falls_back_without_being_logged()
    {
        // The gesture is valid and must be taken as written, repeats included. The PIN contains a
        // letter, so the default replaces it.
        Environment.SetEnvironmentVariable("SUDSY_DEVCONSOLE_GESTURE", "3,3,0,0,3,3,0,0,3,3");
        Environment.SetEnvironmentVariable("SUDSY_DEVCONSOLE_PIN", "12a4");
        using var log = new LogCapture(LogLevel.Debug);
        var settings = DevConsoleSettings.Load();
        Assert.Equal([3, 3, 0, 0, 3, 3, 0, 0, 3, 3], settings.Gesture);
        Assert.Equal("2580", settings.Pin);
        Assert.Contains(log.Entries, e => e.Message.Contains("PIN setting is malformed"));
        // The rejected text may be a mistyped real PIN, so the warning must not quote it.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("12a4"));
    }

    /// <summary>The drawn button labelled <paramref name="label"/>, tapped at its middle.</summary>
    static void TapDrawn(HeadlessRun run, string label)
    {
        // Draws a fresh frame so that the label is looked up in the current layout. Single throws
        // if the label is missing or drawn twice.
        run.Frame();
        run.Tap(ScreenDrawList.Current.Commands.Single(c => c.Kind == ScreenDrawList.Kind.Text && c.Text == label).Rect.Center);
    }

    /// <summary>
    /// On a short window (a laptop's 768 px screen, a window made smaller) the PIN pad's last row and the
    /// panel's last entries stay on screen and answer taps, as on a tall one.
    /// </summary>
    [Theory]
    [InlineData(640, 960)]
    [InlineData(435, 653)]
    [InlineData(373, 560)]
    public void On_a_short_screen_every_key_and_entry_stays_on_it_and_answers(int width, int height)
    {
        // The three sizes share a ratio of about 2 to 3, so what changes between the cases is the
        // scale.
        using var run = HeadlessRun.Start(width: width, height: height);
        var console = DevConsole.Instance;
        string? pressed = null;
        // Fourteen entries make the panel long. Indonesian is added last and tapped at the end, as
        // the entry most likely to fall off a short screen.
        foreach (var language in new[] { "English", "Arabic", "French", "German", "Italian", "Portuguese", "Russian", "Spanish",
                     "Lithuanian", "Danish", "Norwegian", "Swedish", "Turkish", "Indonesian" })
            console.CreateButton(language, "Change Language", () => pressed = language);
        Swipe(run, DefaultGesture, 6, width, height);
        Assert.True(console.Console.PinPadShown);
        var screen = new Rect(0f, 0f, width, height);
        // Draws a frame first, then checks two opposite corners of each drawn rectangle, which is
        // enough to place the whole rectangle on the screen.
        void AllDrawnOnScreen()
        {
            run.Frame();
            Assert.All(ScreenDrawList.Current.Commands, c => Assert.True(screen.Contains(c.Rect.Min) && screen.Contains(c.Rect.Max), $"{c.Text} at {c.Rect}"));
        }
        AllDrawnOnScreen();

        // Taps the keys where they are drawn instead of calling EnterPin, so a key that is shown
        // but does not answer fails the test.
        foreach (var digit in "2580") TapDrawn(run, digit.ToString());
        Assert.True(console.Console.PanelShown);
        AllDrawnOnScreen();
        TapDrawn(run, "Indonesian");
        Assert.Equal("Indonesian", pressed);
    }

    [Fact]
    public void Show_fps_creates_one_counter_that_survives_scene_loads()
    {
        SceneCatalog.Register("ConsoleSceneA", _ => new GameObject("a"));
        SceneCatalog.Register("ConsoleSceneB", _ => new GameObject("b"));
        using var run = HeadlessRun.Start("ConsoleSceneA");
        var show = DevConsole.Instance.Console.Options.Single(o => o.Title == "Show FPS");
        show.Press();
        // The second press must not add another counter.
        show.Press();
        run.Runtime.Scenes.LoadScene("ConsoleSceneB");
        // Gives the load time to finish and the counter time to measure a rate.
        run.Seconds(1.5f);
        var counters = EngineObject.FindObjectsOfType<Mirravel.Services.Utils.FpsCounter>();
        Assert.Single(counters);
        Assert.Equal("60", counters[0].Fps);
    }

    [Fact]
    public void Popup_shows_an_error_title_in_red_and_ok_hides_it()
    {
        using var run = HeadlessRun.Start();
        var go = new GameObject("PopupMessage");
        // Kept inactive while it is put together, so that the popup's start-up code does not run
        // before its title and button are assigned.
        go.SetActive(false);
        var popup = go.AddComponent<PopupMessage>();
        popup._title = new GameObject("t", go.Transform).AddComponent<UIText>();
        popup._okButton = new GameObject("ok", go.Transform).AddComponent<UIButton>();
        go.SetActive(true);
        // Activating the object ran that code, and the popup hid itself at once; it waits for
        // Show.
        Assert.False(go.ActiveSelf);
        // The cast makes a style outside the enum, which must be refused instead of shown with
        // some default look.
        Assert.Throws<ArgumentOutOfRangeException>(() => popup.Show("x", "y", (PopupMessage.MessageStyle)7));
        popup.Show("Oops", "Broken", PopupMessage.MessageStyle.Error);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), popup._title.Color);
        popup._okButton.Click();
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void Entries_keep_the_order_they_were_added_in_within_a_priority()
    {
        using var run = HeadlessRun.Start();
        var console = new GameObject("console").AddComponent<DebugConsole>();
        // Lower priorities come first, so b5 with -1 leads. Twenty entries matter: List.Sort is
        // unstable, but sorts runs of up to 16 by insertion, which keeps equal entries in order
        // and would hide the problem.
        for (int i = 0; i < 20; i++) console.AddOption(new DebugConsoleButton("b" + i, "c", i == 5 ? -1 : 0, static () => { }));
        string[] expected = ["b5", .. Enumerable.Range(0, 20).Where(i => i != 5).Select(i => "b" + i)];
        Assert.Equal(expected, console.Options.Select(o => o.Title));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-EG")]
    public void A_value_entry_shows_its_number_alike_in_every_culture(string culture)
    {
        // The culture stays set on the thread, so it is restored in the finally block even when
        // the assertion fails; later tests would otherwise format numbers differently.
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(culture);
        try
        {
            var entry = new DebugConsoleValue<float>("Music volume", "Sound", 0, static () => 0.75f, static _ => { }, []);
            // German writes this number with a decimal comma, so a label formatted with the
            // current culture would not match.
            Assert.Equal("Music volume: 0.75", entry.Label);
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void A_pressed_entry_may_add_entries_while_the_panel_is_drawn()
    {
        using var run = HeadlessRun.Start();
        var console = new GameObject("console").AddComponent<DebugConsole>();
        // The button's action changes the list of entries while the panel may still be going
        // through it to draw the buttons.
        console.AddOption(new DebugConsoleButton("More", "first", 0, () => console.AddOption(new DebugConsoleButton("Added", "second", 0, static () => { }))));
        console.ShowPanel(true);
        using var log = new LogCapture(LogLevel.Debug);
        // The first entry's button, in screen pixels from the bottom left.
        run.Tap(new Vector2(172f, 960f - 145f));
        // The tap relies on the default 640 by 960 window and on where the panel draws its first
        // button; a change of layout can make it miss. The empty log then shows that adding the
        // entry raised no logged exception.
        Assert.Equal(["More", "Added"], console.Options.Select(o => o.Title));
        Assert.Empty(log.Entries);
    }
}
