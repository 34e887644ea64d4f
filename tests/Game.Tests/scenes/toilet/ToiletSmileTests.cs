namespace Sudsy.Game.Tests.Scenes.Toilet;

/// <summary>The toilet's sink room rewards: a smile for washed hands, another for dry ones, and the running tap stopped.</summary>
public class ToiletSmileTests
{
    /// <summary>Counts the character's smiles as they begin, frame by frame, however the test drives the frames.</summary>
    sealed class SmileCounter : Component
    {
        public int smiles;
        bool smiling;

        protected override void OnLateFrame()
        {
            bool now = ScenePlayer.Emotions.IsSmiling();
            if (now && !smiling) smiles++;
            smiling = now;
        }
    }

    [Fact]
    public void Washed_hands_earn_one_smile_and_dried_ones_another_which_also_stops_the_running_tap()
    {
        using var toilet = new ToiletPlayer(2);
        var progress = ToiletPlayer.Progress;
        progress.state = CurrentToiletState.stateEnum.Paper;
        toilet.GoTo("Sink Button", toToilet: false);
        var counter = new GameObject("Smile Counter").AddComponent<SmileCounter>();
        var tap = ToiletSinkTap.instance!;

        toilet.SoapHands();
        toilet.Run.Frame();
        Assert.Equal(0, counter.smiles);
        toilet.Rinse();
        toilet.Seconds(0.2f);
        Assert.Equal(1, counter.smiles);
        Assert.True(toilet.Run.Until(() => !ScenePlayer.Emotions.IsSmiling(), 5f), "the smile ends");
        Assert.True(tap.opened, "the tap still runs after the rinse");

        // Taking the towel closes the tap; the hands are marked dry as the towel marks them, the tap left running.
        progress.leftHandIsDry = progress.rightHandIsDry = true;
        toilet.Seconds(0.2f);
        Assert.Equal(2, counter.smiles);
        Assert.False(tap.opened);
        toilet.Seconds(3f);
        Assert.Equal(2, counter.smiles);
    }
}
