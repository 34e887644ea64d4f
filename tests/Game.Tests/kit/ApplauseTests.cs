using Sudsy.Game.Tests.Scenes;
using Sudsy.Game.Tests.Scenes.Ironing;

namespace Sudsy.Game.Tests.Kit;

/// <summary>The end's confetti rains for a few seconds and stops, however long the child goes on playing.</summary>
public class ApplauseTests
{
    /// <summary>From the first confetti until the hands have clapped (they start within 1.5 s and clap for up to 3 s).</summary>
    const float StopsWithin = 5f;
    /// <summary>The longest a piece of confetti falls.</summary>
    const float FallsOutWithin = 4f;

    [Theory]
    [MemberData(nameof(SteadyFrameAllocationTests.CareScenesWithEachCharacter), MemberType = typeof(SteadyFrameAllocationTests))]
    public void The_confetti_of_a_scenes_end_stops_a_few_seconds_later(string scene, int character)
    {
        using var played = new AnyScene(scene, character);
        ExitButton.instance!.ReadyForExit();
        RainsThenStops(played.Run);
    }

    [Fact]
    public void Each_ironing_batch_ends_with_its_own_short_shower_of_confetti()
    {
        using var scene = new IroningPlayer(3);
        var confetti = Confetti;
        for (int batch = 0; batch < 2; batch++)
        {
            for (int i = 0; i < 5; i++)
            {
                scene.PlayOne();
                Assert.Equal(0, confetti.ParticleCount);
            }
            int shown = ScenePlayer.ApplauseCount;
            Assert.True(scene.Run.Until(() => ScenePlayer.ApplauseCount > shown, 4f), "the batch ends with the applause");
            RainsThenStops(scene.Run);
        }
    }

    static ParticleEmitter Confetti => Applause.instance!.applauseParticles!;

    static void RainsThenStops(HeadlessRun run)
    {
        var confetti = Confetti;
        Assert.True(run.Until(() => confetti.ParticleCount > 0, 2f), "confetti rains at the end");
        run.Seconds(StopsWithin);
        Assert.False(confetti.IsEmitting, "the confetti has stopped");
        run.Seconds(FallsOutWithin);
        Assert.Equal(0, confetti.ParticleCount);
        run.Seconds(5f);
        Assert.Equal(0, confetti.ParticleCount);
    }
}
