using Sudsy.TestSupport;
using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes.Washing;

public class DrumSpinTests
{
    [Theory]
    [InlineData(0f, 0f)]      // starts slow
    [InlineData(1f, 2.5f)]    // halfway up the first quarter's ramp
    [InlineData(4f, 5f)]      // top speed through the middle
    [InlineData(7f, 27.5f)]   // halfway up to the settle speed
    [InlineData(9f, 50f)]     // past the end: the settle speed
    [InlineData(2f, 99f)]     // exactly at a quarter the speed stays as it was
    public void The_speed_ramps_up_holds_and_ramps_to_the_settle_speed(float timer, float expected)
        => Assert.Equal(expected, DrumSpin.SpeedAt(timer, 8f, 99f, 0f, 5f, 50f), 3);

    [Theory]
    [InlineData(5f, 0)]       // already within 10 degrees after a full turn: done at once
    [InlineData(300f, 73)]    // 60 degrees to go at 50 a second: 1.2 s
    public void From_the_end_of_the_run_the_drum_turns_on_until_it_stands_near_upright(float angle, int framesToSettle)
    {
        using var stage = new KitStage();
        var drum = new GameObject("drum").Transform;
        drum.EulerAngles = new Vector3(0f, 0f, angle);
        int frames = 0;
        while (!DrumSpin.Step(drum, 10f, 8f, 50f) && frames < 1000)
        {
            stage.Run.Frame();
            frames++;
        }
        Assert.InRange(frames, framesToSettle - 6, framesToSettle + 6);
    }

    [Fact]
    public void A_settle_speed_that_never_settles_is_reported_and_replaced()
    {
        using var log = new LogCapture();
        Assert.Equal(DrumSpin.DefaultSettleSpeed, DrumSpin.ValidSettleSpeed(0f, "Wash Button"));
        Assert.Equal(80f, DrumSpin.ValidSettleSpeed(80f, "Wash Button"));
        Assert.Single(log.At(LogLevel.Warning));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    public void A_released_piece_flies_home_in_d_over_ten_seconds_fast_at_first(float seconds, float atLeast)
    {
        var from = new Vector3(5f, 0f, 0f);
        var at = EasedFlight.PositionAt(from, Vector3.Zero, seconds, 10f);
        Assert.InRange((from - at).Length() / 5f, atLeast, 1f);
        Assert.Equal(Vector3.Zero, EasedFlight.PositionAt(Vector3.Zero, Vector3.Zero, 0f, 10f));
    }
}
