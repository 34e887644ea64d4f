/*
 * Plays the sink to its end with each character, once with the teeth, face and nose goals set
 * directly and once with every task done by the finger. Both finish by lifting the comb, and
 * SceneEnd.ExpectExit then checks the one-second delay from that lift. No time may therefore be
 * spent between the last lift and that call beyond the single frame that lets the comb goal
 * register.
 */
namespace Sudsy.Game.Tests.Scenes.Sink;

public class SinkPlayThroughTests
{
    public static TheoryData<int> Characters => new() { 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Characters))]
    public void Hands_nails_and_hair_done_with_the_face_goals_met_end_the_sink_once_a_second_after_the_last_lift(int character)
    {
        using var sink = new SinkPlayer(character);
        Assert.Equal(CharacterHairMorpher.HairState.Brushing, SinkPlayer.Hair.currHairState);
        SinkPlayer.SetFaceGoals();

        sink.PressTap();
        Assert.True(SinkPlayer.Tap.opened);
        sink.SoapHands();
        // The tap was opened just before, so it must have shut while the hands were being soaped.
        // RinseHands depends on this, since its first press is meant to open the tap.
        Assert.False(SinkPlayer.Tap.opened);
        sink.Lift();
        sink.RinseHands();
        Assert.True(SinkPlayer.LeftHand.washedFoamCounter >= SinkPlayer.BlobsToWash);
        Assert.Equal(0, SinkPlayer.LeftHand.HowManyFoamsOnHand() + SinkPlayer.RightHand.HowManyFoamsOnHand());
        Assert.True(SinkPlayer.Emotions.IsThanking());

        sink.CutNails();
        // The expected count follows the character: 8 nails for 3 and 4, 10 for 1 and 2.
        Assert.Equal(character >= 3 ? 8 : 10, SinkPlayer.Scissors.cutted);
        Assert.True(SinkPlayer.States.scissors);
        sink.Lift();

        sink.CombHair();
        // Tidy hair alone is not enough: the goal stays open while the comb is held and is met
        // only after the lift.
        sink.Seconds(0.5f);
        Assert.False(SinkPlayer.States.comb);
        sink.Lift();
        sink.Run.Frame();
        Assert.True(SinkPlayer.States.comb);
        Assert.True(SinkPlayer.Emotions.IsThanking());

        SceneEnd.ExpectExit(sink, 1f);
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void The_whole_sink_played_through_ends_once_a_second_after_the_last_lift(int character)
    {
        using var sink = new SinkPlayer(character);
        sink.SoapHands();
        sink.Lift();
        sink.RinseHands();

        sink.PutPasteOnBrush();
        sink.ScrubTeeth(() => SinkPlayer.States.washedTeeths);
        var tooth = SinkPlayer.Teeth.ColourOf(0);
        Assert.True(tooth.R >= 0.85f && tooth.G >= 0.85f && tooth.B >= 0.85f);
        sink.Lift();

        sink.WipeFace();
        // The last pad may be gone before both flags are set, so up to two seconds are allowed.
        Assert.True(sink.Run.Until(() => SinkPlayer.States.washedFace && SinkPlayer.States.noWool, 2f), "the face is done once every pad is in the bin");

        sink.CutNails();
        sink.Lift();
        sink.WipeNose();
        sink.WipeNose();
        Assert.True(SinkPlayer.States.nose);
        Assert.True(sink.Run.Until(() => SinkPlayer.States.noTissue, 2f), "no tissue is left lying about");

        sink.CombHair();
        sink.Lift();
        sink.Run.Frame();
        Assert.True(SinkPlayer.States.AllDone);
        SceneEnd.ExpectExit(sink, 1f);
    }
}
