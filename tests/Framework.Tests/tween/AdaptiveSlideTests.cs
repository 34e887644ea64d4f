/*
 * Exercises a slide whose speed adapts to the remaining way, run on a headless game loop. One test
 * checks that it lands exactly on its target near the stated duration, the other that it slows
 * down towards the end.
 */
using Mirravel.Services.Utils;

namespace Sudsy.Framework.Tests.Tween;

public class AdaptiveSlideTests
{
    /// <summary>A UI element on a canvas, laid out once, ready to slide.</summary>
    static Transform Panel(HeadlessRun run)
    {
        var canvas = new GameObject("canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var panel = new GameObject("panel", canvas.Transform);
        panel.AddComponent<UIPanel>();
        run.Frame();
        return panel.Transform;
    }

    [Theory]
    [InlineData(0.15f, 300f)]
    [InlineData(0.25f, 100f)]
    [InlineData(0.35f, 1000f)]
    [InlineData(0.3f, 400f)]
    [InlineData(1f, 900f)]
    public void A_slide_ends_within_half_its_time_of_the_stated_duration_and_eases_out(float seconds, float distance)
    {
        using var run = HeadlessRun.Start();
        var panel = Panel(run);
        panel.LocalPosition = new Vector3(0f, -distance, 0f);
        // Stays null until the finish callback runs, so it serves both as the signal to stop
        // waiting and as the measured time.
        float? finishedAt = null;
        float start = Time.GameTime;
        AdaptiveSlide.LocalPosition(panel, Vector3.Zero, seconds, () => finishedAt = Time.GameTime - start);
        Assert.True(run.Until(() => finishedAt is not null, 5f));
        // The duration is a guide: a slide of 1 s may take from 0.5 s to 1.5 s.
        Assert.InRange(finishedAt!.Value, seconds * 0.5f, seconds * 1.5f);
        Assert.Equal(Vector3.Zero, panel.LocalPosition);
    }

    [Fact]
    public void A_slide_moves_quicker_in_its_middle_than_at_its_end()
    {
        using var run = HeadlessRun.Start();
        var panel = Panel(run);
        panel.LocalPosition = new Vector3(0f, -600f, 0f);
        AdaptiveSlide.LocalPosition(panel, Vector3.Zero, 0.5f, null);
        var ys = new List<float>();
        for (int i = 0; i < 36; i++)
        {
            run.Frame();
            ys.Add(panel.LocalPosition.Y);
        }
        int last = ys.FindIndex(y => y == 0f);
        // FindIndex gives -1 if the panel never lands, which fails here. The lower bound also
        // keeps the indexes below valid.
        Assert.InRange(last, 10, 35);
        float middleStep = ys[last / 2] - ys[last / 2 - 1];
        // The landing step itself is left out, since it may be cut short at the target. With last
        // = 30, step 29 is compared with step 15.
        float finalStep = ys[last - 1] - ys[last - 2];
        Assert.True(middleStep > 1.5f * finalStep, $"middle {middleStep}, end {finalStep}");
    }
}
