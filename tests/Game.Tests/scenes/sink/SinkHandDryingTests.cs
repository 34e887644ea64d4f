/*
 * Checks how drying a hand at the sink feeds the toilet's progress. The test adds its own
 * CurrentToiletState to the scene, sets the conditions of each row on it, then wets and dries both
 * hands directly without playing the washing.
 */
namespace Sudsy.Game.Tests.Scenes.Sink;

/// <summary>The sink's hands in a scene that also keeps the toilet's progress.</summary>
public class SinkHandDryingTests
{
    /// <summary>
    /// In the first row only the left hand was washed, so only it becomes dry for the toilet. In
    /// the last, the running tap blocks both.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, true, false)]
    [InlineData(true, true, true, false, true, true)]
    [InlineData(true, false, true, false, false, true)]
    [InlineData(false, true, true, false, false, false)]
    [InlineData(true, true, true, true, false, false)]
    public void A_dried_hand_counts_as_dry_for_the_toilet_once_it_was_used_and_that_hand_washed(
        bool toiletUsed, bool leftWashed, bool rightWashed, bool tapRunning, bool leftDry, bool rightDry)
    {
        using var sink = new SinkPlayer(1);
        var progress = new GameObject("Toilet Progress").AddComponent<CurrentToiletState>();
        // One frame passes before the fields are set, so the new component has been through a
        // frame first.
        sink.Run.Frame();
        if (toiletUsed) progress.state = CurrentToiletState.stateEnum.Paper;
        progress.leftHandIsWahsed = leftWashed;
        progress.rightHandIsWashed = rightWashed;
        if (tapRunning) sink.PressTap();
        Assert.Equal(tapRunning, SinkPlayer.Tap.opened);

        foreach (var hand in new[] { SinkPlayer.LeftHand, SinkPlayer.RightHand })
        {
            hand.SetWet();
            hand.SetDry();
            Assert.Equal(!tapRunning, hand.dry);
        }
        Assert.Equal(leftDry, progress.leftHandIsDry);
        Assert.Equal(rightDry, progress.rightHandIsDry);
    }
}
