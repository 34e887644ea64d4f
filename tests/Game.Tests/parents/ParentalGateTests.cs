/*
 * Plays the parental gate in a headless run of the parents' scene. The constructor taps the icon
 * and waits until the gate is shown, so each test starts with an open gate and nothing entered.
 * Tests set the answer, tap keys found by name under the panel, and then read the gate's text, its
 * sounds, the panel's movement and whether the parents' area is open.
 */
using Sudsy.Content;

namespace Sudsy.Game.Tests.Parents;

/// <summary>The parental gate from the parents' icon, played through the real touch path on its keys, its cross and its dim.</summary>
public sealed class ParentalGateTests : IDisposable
{
    readonly HeadlessRun run;
    readonly KidLock gate;

    public ParentalGateTests()
    {
        ContentCatalog.RegisterAll();
        run = HeadlessRun.Start(ParentsDemoScene.Name);
        run.Seconds(0.5f);
        run.Tap(Centre(GameObject.Find("Icon")!.Transform));
        run.Seconds(0.4f);
        gate = KidLock.Instance!;
        Assert.True(gate.IsShown);
    }

    public void Dispose() => run.Dispose();

    static Vector2 Centre(Transform t) => t.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;

    void Type(string digits)
    {
        foreach (var digit in digits) run.Tap(Centre(gate.m_Panel!.Transform.Find(digit.ToString())!));
    }

    /// <summary>Gives the shown question this answer, on the gate's own copy of the answers.</summary>
    void Answer(string answer)
    {
        // Spreading makes a new array, so the write below does not reach anyone else holding the
        // old one.
        gate.m_Answers = [.. gate.m_Answers];
        gate.m_Answers[gate.m_QuestionID] = answer;
    }

    bool AreaOpen => GrownUps.Instance!.dialogEnabled.CurrentValue;

    /// <summary>
    /// Counts sounds by the gate's child objects named Audio_ and the sound, so it must be read
    /// while those children exist.
    /// </summary>
    int Playing(string sound)
    {
        int count = 0;
        for (int i = 0; i < gate.Transform.ChildCount; i++)
            if (gate.Transform.GetChild(i).Name == "Audio_" + sound) count++;
        return count;
    }

    /// <summary>The widest the panel strays sideways over the next frames.</summary>
    float Shake(int frames)
    {
        float widest = 0f;
        for (int i = 0; i < frames; i++)
        {
            // Moves the run forward, so measuring also spends time: what is asserted after
            // Shake(30) is the state 30 frames later.
            run.Frame();
            widest = MathF.Max(widest, MathF.Abs(gate.m_Panel!.Transform.LocalPosition.X));
        }
        return widest;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void Each_key_enters_its_digit_and_the_right_answer_opens_the_area_without_a_denial(int digit)
    {
        string key = digit.ToString();
        // Two equal digits, such as "77" for key 7, let one key give the whole answer and show
        // that the first digit alone decides nothing.
        Answer(key + key);
        Type(key);
        Assert.Equal(key, gate.m_AnswerText!.Text);
        Assert.False(AreaOpen);

        Type(key);
        Assert.True(AreaOpen);
        Assert.Equal(1, Playing(KidLock.AcceptSound));
        Assert.Equal(0, Playing(KidLock.DeniedSound));
        Assert.Equal(0f, Shake(30));
        Assert.False(gate.IsShown);
    }

    [Theory]
    [InlineData("98")]
    [InlineData("89")]
    public void A_wrong_answer_sharing_a_digit_with_the_right_one_denies_once_and_opens_nothing(string typed)
    {
        // "98" shares its first digit with this answer and "89" its second, so a match in either
        // place is not enough.
        Answer("99");
        Type(typed);
        Assert.Equal(1, Playing(KidLock.DeniedSound));
        Assert.Equal(0, Playing(KidLock.AcceptSound));
        Assert.InRange(Shake(30), 10f, 60f);
        Assert.False(AreaOpen);
        Assert.True(gate.IsShown);
        Assert.Equal("", gate.m_AnswerText!.Text);
    }

    [Theory]
    [InlineData("the cross")]
    [InlineData("a tap beside the card")]
    [InlineData("the back key")]
    public void Leaving_closes_the_gate_and_opens_nothing(string way)
    {
        // Leaves with an answer half entered.
        Type("1");
        switch (way)
        {
            case "the cross": run.Tap(Centre(gate.m_Panel!.Transform.Find("Back")!)); break;
            case "a tap beside the card": run.Tap(new Vector2(20f, 20f)); break;
            default: run.PressKey(Key.Escape); break;
        }
        Assert.True(run.Until(() => !gate.IsShown, 1f), "the gate slides away");
        Assert.False(AreaOpen);
        Assert.Equal(0, Playing(KidLock.DeniedSound));
        // The gate must take itself off the back stack, whichever way it was left.
        Assert.Equal(0, BackManager.Instance!.Count);
        // Looks again later, to catch an area that opens only after the gate has gone.
        run.Seconds(0.5f);
        Assert.False(AreaOpen);
    }
}
