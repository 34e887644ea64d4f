namespace Sudsy.Game.Tests.Scenes;

/// <summary>
/// A care scene's goals as a table (each met the way its tool meets it) and the scene's end as a child
/// reaches it: the last goals fall into place while a finger still holds a tool, then the finger lifts.
/// </summary>
sealed class SceneEnd(float delay, params SceneEnd.Goal[] goals)
{
    /// <summary>
    /// One goal: how it is met, and, for a goal that the scene would meet by itself once the others are met,
    /// what the child does that keeps it open.
    /// </summary>
    public sealed record Goal(string Name, Action Meet, Action<ScenePlayer>? KeepOpen = null);

    /// <summary>The case in which no goal is left undone.</summary>
    public const string NoneLeft = "none";

    /// <summary>Each goal left undone in turn, then none.</summary>
    public TheoryData<string> Cases()
    {
        var cases = new TheoryData<string>();
        foreach (var goal in goals) cases.Add(goal.Name);
        cases.Add(NoneLeft);
        return cases;
    }

    public void MeetAllBut(string undone)
    {
        Assert.True(undone == NoneLeft || goals.Any(g => g.Name == undone), $"no goal named {undone}");
        foreach (var goal in goals)
            if (goal.Name != undone) goal.Meet();
    }

    /// <summary>
    /// Takes the tool, meets every goal but the one left undone while holding it and holds on past the delay:
    /// the end waits for the finger. Then lets go: with every goal met the exit button is readied once, the
    /// scene's delay after the lift; with one left undone it never is.
    /// </summary>
    public void Play(ScenePlayer player, string tool, string undone)
    {
        goals.FirstOrDefault(g => g.Name == undone)?.KeepOpen?.Invoke(player);
        player.PickUp(tool);
        MeetAllBut(undone);
        player.Hold(delay + 0.5f);
        Assert.False(ExitButton.instance!.readyForExit, "the end waits for the finger to lift");
        player.Lift();
        ExpectExit(player, delay, readied: undone == NoneLeft);
    }

    /// <summary>
    /// From the last lift: the exit button is not readied before the scene's delay; just after it, it is
    /// readied (or stays shut) and stays so, and the applause has played once (or never). A readied end
    /// shows itself as the child meets it: the character thanks with its end line at once and is in its
    /// smile loop a few seconds later, while the exit button pulses.
    /// </summary>
    public static void ExpectExit(ScenePlayer player, float delay, bool readied = true)
    {
        var exit = ExitButton.instance!;
        if (delay > 0f)
        {
            player.Seconds(delay - 0.05f);
            Assert.False(exit.readyForExit, "the exit is not readied before its time");
        }
        player.Seconds(0.1f);
        Assert.Equal(readied, exit.readyForExit);
        if (readied) ExpectThanksWithTheEndLine();
        player.Seconds(4f);
        Assert.Equal(readied ? 1 : 0, ScenePlayer.ApplauseCount);
        Assert.Equal(readied, exit.readyForExit);
        if (!readied) return;
        Assert.True(ScenePlayer.Emotions.IsSmilingLoop(), $"the character smiles a while after the end (shows {ScenePlayer.Emotions.animationState})");
        var scale = exit.Transform.LocalScale;
        player.Run.Frame();
        Assert.NotEqual(scale, exit.Transform.LocalScale);
    }

    /// <summary>A seated character says one of its smile lines, a standing one a well-done line, on the first effects channel.</summary>
    static void ExpectThanksWithTheEndLine()
    {
        Assert.True(ScenePlayer.Emotions.IsThanking(), "the character thanks at the end");
        var bank = CharacterSounds.instance!;
        var lines = CharacterCreator.instance!.isSitting ? bank.smile : bank.wellDone;
        var effects = AudioPlayer.instance!.sfxPlayer;
        Assert.True(lines.Any(line => Kit.ChannelShots.Count(effects, line) > 0), $"the character says its end line (sitting: {CharacterCreator.instance.isSitting})");
    }

    /// <summary>A tap on the exit button takes the child back to the menu's scene selection.</summary>
    public static void ExpectHomeOnTap(ScenePlayer player)
    {
        player.Run.Tap(HeadlessRun.ScreenOf(ExitButton.instance!.Transform.Position));
        Assert.True(player.Run.Until(() => player.Run.Runtime.Scenes.ActiveScene?.Name == Sudsy.Content.MenuParts.MenuScene, 3f), "the exit leads home");
        Assert.Equal(MenuScreens.SceneSelect, SceneDivider.whichScreen);
    }
}
