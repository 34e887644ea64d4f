using Sudsy.Content;

namespace Sudsy.Game.Tests.Scenes;

/// <summary>Once a scene has settled, its frames allocate nothing: no garbage, no collector pauses the child could feel.</summary>
public class SteadyFrameAllocationTests
{
    // Long enough for start-up routines, first tweens and lazily built caches to finish.
    const int WarmupFrames = 300;
    const int MeasuredFrames = 120;

    [Theory]
    [InlineData("Start")]
    [InlineData("Menu")]
    [InlineData(KitTest2Scene.Name)]
    [InlineData("AnimationUiDemo")]
    [InlineData("TextTest")]
    [InlineData("RenderTest")]
    [InlineData("DressScene")]
    public void A_settled_scene_allocates_nothing_per_frame(string scene)
    {
        ContentCatalog.RegisterAll();
        using var run = HeadlessRun.Start(scene);
        run.Frames(WarmupFrames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Frames(MeasuredFrames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{scene} allocated {allocated} bytes over {MeasuredFrames} frames ({allocated / MeasuredFrames} a frame).");
    }
}
