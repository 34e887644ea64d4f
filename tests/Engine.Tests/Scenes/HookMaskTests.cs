/*
 * Checks that only a true override of a hook sets its bit in the hook mask, while an overload or
 * an unrelated method with a hook's name is ignored.
 */
namespace Sudsy.Engine.Tests.Scenes;

public class HookMaskTests
{
    sealed class SameNames : Component
    {
        public int frames, overlaps;
        protected internal override void OnFrame() => frames++;
        public void OnFrame(int times) => frames += times;
        public void OnOverlapBegin(string what) => overlaps++;
    }

    [Fact]
    public void A_method_that_only_shares_a_hook_name_neither_breaks_adding_nor_counts_as_the_hook()
    {
        using var log = new LogCapture();
        using var run = HeadlessRun.Start();
        var c = new GameObject("same").AddComponent<SameNames>();
        run.Frames(2);
        // Two frames give exactly two counts.
        Assert.Equal(2, c.frames);
        Assert.Equal(HookMask.Frame, c.hooks);
        Assert.Empty(log.Messages);
    }
}
