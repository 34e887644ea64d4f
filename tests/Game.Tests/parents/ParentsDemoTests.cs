/*
 * Plays the parents' demo scene headless with taps and key presses and checks what the services
 * show afterwards. Each test begins with Start, which registers the content and loads the scene,
 * and only then reaches the services through their static Instance. From there one test checks the
 * registry's order and parents, one goes from the icon through the solved gate into the parents'
 * area and out by Escape, and one fails at the gate before solving it.
 */
using Mirravel.Services.Bindings;
using R3;
using Sudsy.Content;

namespace Sudsy.Game.Tests.Parents;

/// <summary>Plays the registry's stage as a parent would: the icon, the gate, the parents' area and back.</summary>
public class ParentsDemoTests
{
    /// <summary>
    /// Registers the content first, as the scene is then started by its name. The caller owns the
    /// run and must dispose it.
    /// </summary>
    static HeadlessRun Start()
    {
        ContentCatalog.RegisterAll();
        var run = HeadlessRun.Start(ParentsDemoScene.Name);
        run.Seconds(0.5f);
        return run;
    }

    static Vector2 Centre(Transform t) => t.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>
    /// A missing object fails with its name in the message instead of a bare null error.
    /// </summary>
    static Vector2 Centre(string name) => Centre(GameObject.Find(name)?.Transform ?? throw new InvalidOperationException(name + " is missing"));

    /// <summary>
    /// Each key is found under the panel by its digit as a name, so "22" taps the key "2" twice.
    /// </summary>
    static void TypeAnswer(HeadlessRun run, KidLock gate, string answer)
    {
        foreach (var digit in answer) run.Tap(Centre(gate.m_Panel!.Transform.Find(digit.ToString())!));
    }

    /// <summary>
    /// Differs from the right answer whatever that is: "24" gives "11", and "11" gives "22".
    /// </summary>
    static string WrongAnswer(string right) => right == "11" ? "22" : "11";

    [Fact]
    public void Registry_builds_the_thirteen_services_in_order_under_their_parents()
    {
        using var run = Start();
        var services = global::Services.Instance!;
        Assert.Equal(
            [typeof(GuiElementsManager), typeof(LanguageManager), typeof(KidLock), typeof(GrownUps), typeof(GrownUpsIcon), typeof(BackWindow),
             typeof(BackManager), typeof(mirravel.loader.Loader), typeof(SplashScreen), typeof(StateManager), typeof(Fader),
             typeof(Quillo.Services.Sound.SoundManager), typeof(ResetDialog)],
            services.Objects.Keys);
        Assert.Equal(services.m_GuiParent, KidLock.Instance!.Transform.Parent);
        Assert.Equal(services.m_SystemParent, LanguageManager.Instance!.Transform.Parent);
    }

    [Fact]
    public void Icon_opens_the_gate_and_the_right_answer_slides_in_the_parents_area_until_it_is_closed()
    {
        using var analytics = RecordingAnalytics.Install();
        using var run = Start();
        var gate = KidLock.Instance!;
        var area = GrownUps.Instance!;
        var states = new List<bool>();
        // Subscribing delivers the current value at once, so the list opens with false before
        // anything is tapped.
        using var watch = area.dialogEnabled.Subscribe(states.Add);

        run.Tap(Centre("Icon"));
        Assert.True(gate.IsShown);
        Assert.Contains("C_GrownUpsClick", analytics.Events);
        Assert.NotNull(GrownUpsIcon.Instance!.Transform.FindDeep("Audio_ButtonClick"));
        // The keys are tapped where they lie on the screen, so the panel must have come to rest
        // before the answer is typed.
        run.Seconds(0.4f);
        Assert.Equal(Vector3.Zero, gate.m_Panel!.Transform.LocalPosition);

        TypeAnswer(run, gate, gate.m_Answers[gate.m_QuestionID]);
        Assert.Contains("C_GrownUpsClickKidLockSolved", analytics.Events);
        Assert.NotNull(gate.Transform.Find("Audio_KidLockAccept"));
        Assert.True(area.dialogEnabled.CurrentValue);
        Assert.False(GuiElementsManager.Instance!.GetVisualState("Dock"));
        Assert.True(run.Until(() => area.m_Panel!.Transform.LocalPosition == Vector3.Zero, 2f));
        Assert.False(gate.IsShown);

        run.PressKey(Key.Escape);
        // Escape only begins the closing: the flag still holds right after the key and drops
        // within two seconds.
        Assert.True(area.dialogEnabled.CurrentValue);
        Assert.True(run.Until(() => !area.dialogEnabled.CurrentValue, 2f));
        Assert.Equal([false, true, false], states);
        Assert.True(GuiElementsManager.Instance.GetVisualState("Dock"));
        Assert.Equal(0, BackManager.Instance!.Count);
    }

    [Fact]
    public void A_wrong_answer_shakes_the_gate_plays_the_denied_sound_and_keeps_it_open_with_a_clear_entry()
    {
        using var run = Start();
        var gate = KidLock.Instance!;
        run.Tap(Centre("Icon"));
        run.Seconds(0.4f);
        TypeAnswer(run, gate, WrongAnswer(gate.m_Answers[gate.m_QuestionID]));
        var panel = gate.m_Panel!.Transform;
        float widest = 0f;
        // A shake passes through the middle, so one reading could miss it; the widest offset over
        // forty frames is kept, and the last frame must find the panel back at zero.
        for (int frame = 0; frame < 40; frame++)
        {
            run.Frame();
            widest = MathF.Max(widest, MathF.Abs(panel.LocalPosition.X));
        }
        Assert.InRange(widest, 10f, 60f);
        Assert.Equal(Vector3.Zero, panel.LocalPosition);
        Assert.NotNull(gate.Transform.Find("Audio_KidLockDenied"));
        Assert.True(gate.IsShown);
        Assert.Equal("", gate.m_AnswerText!.Text);
        Assert.False(GrownUps.Instance!.dialogEnabled.CurrentValue);
        // The answer is looked up again, so this holds whether or not the denial changed the
        // question.
        TypeAnswer(run, gate, gate.m_Answers[gate.m_QuestionID]);
        Assert.True(GrownUps.Instance.dialogEnabled.CurrentValue);
        Assert.True(run.Until(() => !gate.IsShown, 1f), "the shaken gate still slides away");
    }
}
