/*
 * Checks that HeadlessRun.Start seeds the shared random generator itself.
 */
namespace Sudsy.Engine.Tests.Backend;

public class HeadlessRunTests
{
    static float[] Draws(int count)
    {
        var draws = new float[count];
        for (int i = 0; i < count; i++) draws[i] = EngineRandom.Value;
        return draws;
    }

    [Fact]
    public void Every_start_draws_the_same_random_numbers_so_a_failing_run_replays()
    {
        float[] first;
        using (HeadlessRun.Start()) first = Draws(8);
        // Moves the generator to another state between the runs, so equal draws can only come from
        // Start.
        EngineRandom.InitState(12345);
        using (HeadlessRun.Start()) Assert.Equal(first, Draws(8));
    }
}
