/*
 * Starts the animation demo headless, taps the Wave button at its screen centre and checks that
 * the animator has gone from Idle to Wave, with the laughing mouth shown in place of the smile.
 */
using Sudsy.Content;

namespace Sudsy.Game.Tests.Scenes;

public class AnimationUiDemoTests
{
    [Fact]
    public void A_button_in_the_scroll_view_cross_fades_the_rig_to_its_state()
    {
        ContentCatalog.RegisterAll();
        using var run = HeadlessRun.Start("AnimationUiDemo");
        run.Frames(5);
        var animator = EngineObject.FindObjectOfType<Animator>()!;
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        var wave = GameObject.Find("Wave")!.GetComponent<RectTransform>()!;
        run.Tap(wave.ScreenRect.Center);
        // Wave must be the current state on layer 0 by this time.
        run.Seconds(0.6f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Wave"));
        Assert.True(GameObject.Find("mouth_laugh")!.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(GameObject.Find("mouth_smile")!.GetComponent<SpriteRenderer>()!.Enabled);
    }
}
