/*
 * Exercises the gate that asks a grown-up a question and takes the answer digit by digit, and the
 * parents' area whose links depend on it being open. Gate assembles the object tree while it is
 * inactive and activates it last, so the component wakes with its panel, questions and answers
 * set. Tests then run a frame, register their delegates and call InitLock to open the gate.
 */
namespace Sudsy.Framework.Tests.Parents;

/// <summary>The gate's question data and its actions, on a gate built without a template.</summary>
public class KidLockTests
{
    static KidLock Gate(string[] questions, string[] answers)
    {
        var go = new GameObject("KidLock");
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>();
        var gate = go.AddComponent<KidLock>();
        var panel = new GameObject("Panel", go.Transform);
        panel.AddComponent<RectTransform>().SizeDelta = new Vector2(640f, 960f);
        // The keypad has the digits 1 to 9 and no 0, which limits the answers that can be typed.
        foreach (var name in new[] { "1", "2", "3", "4", "5", "6", "7", "8", "9", "BackgroundBack", "Back" })
            new GameObject(name, panel.Transform).AddComponent<UIButton>();
        // Gate assigns no text fields, yet the tests read them from the component, so it has to
        // pick them up from these children.
        new GameObject("QuestionText", panel.Transform).AddComponent<UIText>();
        new GameObject("AnswerText", panel.Transform).AddComponent<UIText>();
        gate.m_Panel = panel;
        gate.m_Questions = questions;
        gate.m_Answers = answers;
        go.SetActive(true);
        return gate;
    }

    /// <summary>
    /// The cases are more answers than questions, an answer of one digit, an answer with a 0 that
    /// the keypad cannot enter, and no data at all.
    /// </summary>
    [Theory]
    [InlineData(new[] { "6 × 7" }, new[] { "42", "11" })]
    [InlineData(new[] { "6 × 7" }, new[] { "4" })]
    [InlineData(new[] { "2 × 5" }, new[] { "10" })]
    [InlineData(new string[0], new string[0])]
    public void Unanswerable_question_data_keeps_the_gate_shut_and_is_logged(string[] questions, string[] answers)
    {
        using var log = new LogCapture(LogLevel.Debug);
        using var run = HeadlessRun.Start();
        var gate = Gate(questions, answers);
        run.Frame();
        bool granted = false;
        gate.SetAccessGrantedDelegate(() => granted = true);
        gate.InitLock();
        Assert.False(gate.IsShown);
        // InitLock also drops the registered action, so it cannot run at some later opening.
        Assert.Null(gate.m_DelegateUnlock);
        Assert.Contains(log.At(LogLevel.Error), m => m.Contains("gate stays shut"));
        Assert.False(granted);
    }

    [Fact]
    public void Leaving_after_one_digit_runs_the_denied_action_once_and_the_next_opening_starts_empty()
    {
        using var run = HeadlessRun.Start();
        var gate = Gate(["6 × 7"], ["42"]);
        run.Frame();
        int denied = 0;
        gate.SetAccessDeniedDelegate(() => denied++);
        gate.InitLock();
        Assert.Equal("6 × 7", gate.m_QuestionText!.Text);
        gate.AddNumber("4");
        gate.OnBack();
        // Leaving twice, as a double tap would, must not run the denied action a second time.
        gate.OnBack();
        Assert.Equal(1, denied);
        // Closing takes a moment, so time is advanced before the gate is expected to be hidden.
        run.Seconds(0.5f);
        Assert.False(gate.IsShown);
        gate.InitLock();
        // The 4 typed before leaving must be gone, or the next entry would read 44 and not 42.
        Assert.Equal("", gate.m_AnswerText!.Text);
        gate.AddNumber("4");
        // The last digit completes the answer, and the gate closes without a confirming press.
        gate.AddNumber("2");
        run.Seconds(0.5f);
        Assert.False(gate.IsShown);
    }

    [Fact]
    public void Links_of_the_parents_area_open_only_while_it_is_open()
    {
        using var log = new LogCapture(LogLevel.Debug);
        using var run = HeadlessRun.Start();
        var go = new GameObject("GrownUps");
        go.SetActive(false);
        var area = go.AddComponent<GrownUps>();
        area.m_Panel = new GameObject("Panel", go.Transform).AddComponent<RectTransform>();
        area.m_SlideContent = new GameObject("Content", area.m_Panel.Transform).AddComponent<RectTransform>();
        area.m_WebsiteLink = "https://example.org/";
        go.SetActive(true);
        run.Frame();
        // The area is still closed, so the request is dropped. It is not kept for later either:
        // after the dialog opens, the second call yields exactly one address.
        area.WebsiteOpen();
        Assert.Empty(run.Backend.OpenedUrls);
        area.ShowDialog(true);
        area.WebsiteOpen();
        Assert.Equal([new Uri("https://example.org/")], run.Backend.OpenedUrls);
    }
}
