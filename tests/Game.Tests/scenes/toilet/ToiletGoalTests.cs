/*
 * Plays a whole visit in reverse room order, sink first and toilet room second, for each
 * character. ToiletPlayer drives the finger while CurrentToiletState records the goals, and
 * ExitButton is checked between the stages. SceneEnd then checks the exit and the tap that leads
 * home.
 */
namespace Sudsy.Game.Tests.Scenes.Toilet;

/// <summary>The toilet's goals met with the hands first and the toilet room's tools last: the spray let go ends the visit.</summary>
public class ToiletGoalTests
{
    [Theory]
    [MemberData(nameof(ScenePlayer.EveryCharacter), MemberType = typeof(ScenePlayer))]
    public void Hands_done_first_leave_the_visit_open_through_paper_and_flush_until_the_spray_is_let_go(int character)
    {
        using var toilet = new ToiletPlayer(character);
        var progress = ToiletPlayer.Progress;
        var exit = ExitButton.instance!;

        toilet.EmptyStomach();
        toilet.GoTo("Sink Button", toToilet: false);
        toilet.SoapHands();
        toilet.Rinse();
        toilet.DryHands();
        // DryHands leaves the towel in the finger, so it must be let go here; otherwise a held
        // tool could be what keeps the exit closed.
        toilet.Lift();
        toilet.Seconds(0.5f);
        Assert.True(progress.HandsDone);
        Assert.False(exit.readyForExit, "clean dry hands alone do not end the visit");

        toilet.GoTo("Toilet Button", toToilet: true);
        for (int i = 0; i < 3; i++) toilet.WipeAndFlushSheet();
        Assert.True(toilet.Run.Until(() => progress.paper, 5f), "three used sheets went down");
        toilet.PullRope();
        toilet.Seconds(1f);
        Assert.True(progress.toiletFlush);
        Assert.False(exit.readyForExit, "the visit waits for the spray");

        // At 60 moves a second, 2.7 seconds makes 162 moves with the bottle held, and Spray lifts
        // the finger itself.
        toilet.Spray(2.7f);
        toilet.Run.Frame();
        Assert.True(progress.spray);
        SceneEnd.ExpectExit(toilet, 0f);
        SceneEnd.ExpectHomeOnTap(toilet);
    }
}
