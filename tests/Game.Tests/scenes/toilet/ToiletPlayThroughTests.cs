/*
 * Plays the shortest full visit for each character, toilet room first and sink room second,
 * asserting each goal on CurrentToiletState as it is reached. The order matters, because washing
 * and spraying count only once the toilet has been used. Its character list also feeds other
 * toilet tests.
 */
namespace Sudsy.Game.Tests.Scenes.Toilet;

public class ToiletPlayThroughTests
{
    public static TheoryData<int> Characters => new() { 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Characters))]
    public void The_shortest_visit_readies_the_exit_button_once_as_the_last_finger_lifts(int character)
    {
        using var toilet = new ToiletPlayer(character);
        var progress = ToiletPlayer.Progress;

        toilet.EmptyStomach();
        for (int i = 0; i < 3; i++) toilet.WipeAndFlushSheet();
        Assert.True(toilet.Run.Until(() => progress.paper, 5f), $"three used sheets went down ({ToiletPlayer.Roll.paperSheetCounter})");
        toilet.PullRope();
        Assert.True(progress.toiletFlush);
        toilet.Spray(2.7f);
        toilet.Run.Frame();
        Assert.True(progress.spray);

        toilet.GoTo("Sink Button", toToilet: false);
        toilet.SoapHands();
        toilet.Rinse();
        toilet.DryHands();
        Assert.True(progress.HandsDone);
        var exit = ExitButton.instance!;
        // All goals are met but the towel is still held, so half a second passes to show that the
        // exit waits for the lift.
        toilet.Seconds(0.5f);
        Assert.False(exit.readyForExit, "the end waits for the towel to be let go");
        toilet.Lift();
        toilet.Run.Frame();
        Assert.True(exit.readyForExit);
        // Four more seconds of frames would let a repeated ending show up as a second applause.
        toilet.Seconds(4f);
        Assert.Equal(1, ScenePlayer.ApplauseCount);
        Assert.True(progress.endStateChanged);
    }
}
