/*
 * Plays the sink's tasks through SinkPlayer with the nails cut first but for one, then checks that
 * the exit waits for it. Lifting the finger after each held tool matters, because the next task
 * starts with a new press. The second CutNails call finishes the goal.
 */
namespace Sudsy.Game.Tests.Scenes.Sink;

/// <summary>The sink played through with one nail left long: every other goal met leaves it open, and that nail ends it.</summary>
public class SinkGoalTests
{
    [Theory]
    [MemberData(nameof(ScenePlayer.EveryCharacter), MemberType = typeof(ScenePlayer))]
    public void One_nail_left_uncut_keeps_the_sink_open_until_the_scissors_cut_it(int character)
    {
        using var sink = new SinkPlayer(character);
        var states = SinkPlayer.States;
        var exit = ExitButton.instance!;

        sink.CutNails(leaveLast: true);
        sink.Lift();
        // Characters 3 and 4 have 8 nails and the others 10, so 7 or 9 are cut here.
        Assert.Equal((character >= 3 ? 8 : 10) - 1, SinkPlayer.Scissors.cutted);
        Assert.False(states.scissors, "one nail is still long");

        sink.SoapHands();
        sink.Lift();
        sink.RinseHands();
        sink.PutPasteOnBrush();
        sink.ScrubTeeth(() => states.washedTeeths);
        sink.Lift();
        sink.WipeFace();
        sink.WipeNose();
        sink.WipeNose();
        sink.CombHair();
        sink.Lift();
        // Two seconds is longer than the one-second exit delay, so a missing exit is due to the
        // nail and not to timing.
        sink.Seconds(2f);
        Assert.True(states.washedHandLeft && states.washedHandRight && states.washedTeeths && states.washedFace && states.comb && states.nose && states.noTissue && states.noWool);
        Assert.False(exit.readyForExit, "the sink waits for the last nail");

        sink.CutNails();
        Assert.True(states.scissors);
        sink.Lift();
        SceneEnd.ExpectExit(sink, 1f);
        SceneEnd.ExpectHomeOnTap(sink);
    }
}
