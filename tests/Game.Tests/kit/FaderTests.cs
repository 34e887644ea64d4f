/*
 * Checks the opacity changes of SpriteFader and ShadowFader by running the stage for set times and
 * reading the renderer's alpha. SpriteFader is told to fade by an amount, while ShadowFader starts
 * by itself when its object is switched on again. Each test runs a frame after setting the fader
 * up, so that its start-up is over before opacity or activity is changed by hand.
 */
namespace Sudsy.Game.Tests.Kit;

public class FaderTests
{
    static SpriteRenderer Sprite(string name = "sprite")
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = DragFixture.Square(1f);
        renderer.Color = Color.FromHex("#8FD3F5");
        return renderer;
    }

    /// <summary>
    /// The amount is added to the current opacity and the sum is held within 0 to 1: 1 - 0.3 = 0.7,
    /// 0.8 + 0.5 = 1.3 becomes 1, and 0.2 - 1 = -0.8 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1f, -0.3f, 1f, 0.7f, 1f)]   // fade out by 0.3 over 1 s
    [InlineData(0.8f, 0.5f, 0f, 1f, 0.1f)]  // fade in past 1 with no time: to 1 over the minimum 0.1 s
    [InlineData(0.2f, -1f, 0.5f, 0f, 0.5f)] // full fade out
    public void A_fade_runs_linearly_from_the_current_opacity_to_the_clamped_target(float from, float amount, float seconds, float to, float length)
    {
        using var stage = new KitStage();
        var renderer = Sprite();
        var fader = renderer.GameObject.AddComponent<SpriteFader>();
        fader.place = renderer;
        stage.Run.Frame();
        renderer.Color = renderer.Color.WithAlpha(from);

        fader.SetFadeInOverTime(amount, seconds);
        Assert.Equal(to, fader.endAlpha);
        Assert.Equal(length, fader.fadeTime);
        stage.Run.Seconds(length / 2f);
        // Halfway through, a linear fade is at the mean of its ends, for example (1 + 0.7) / 2 =
        // 0.85 in the first case.
        Assert.Equal((from + to) / 2f, renderer.Color.A, 2);
        // Only alpha may change; the red channel keeps the tint.
        Assert.Equal(Color.FromHex("#8FD3F5").R, renderer.Color.R);
        stage.Run.Seconds(length / 2f);
        Assert.Equal(to, renderer.Color.A, 5);
        stage.Run.Frames(2);
        Assert.False(fader.needToFade);
    }

    /// <summary>
    /// With restore on, the result follows startingInvisible (1 or 0); with it off, the 0.5 set by
    /// hand survives.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1f)]
    [InlineData(true, true, 0f)]
    [InlineData(false, false, 0.5f)]
    public void A_later_activation_puts_the_starting_opacity_back_when_asked(bool startingInvisible, bool restore, float expected)
    {
        using var stage = new KitStage();
        var renderer = Sprite();
        var fader = renderer.GameObject.AddComponent<SpriteFader>();
        fader.place = renderer;
        fader.startingInvisible = startingInvisible;
        fader.needRestoreStartingLastAlphaOnEnable = restore;
        stage.Run.Frame();
        Assert.Equal(startingInvisible ? 0f : 1f, renderer.Color.A);
        renderer.Color = renderer.Color.WithAlpha(0.5f);

        fader.GameObject.SetActive(false);
        // Switching off and on again is what counts as a later activation; the first one has
        // already passed.
        fader.GameObject.SetActive(true);

        Assert.Equal(expected, renderer.Color.A);
    }

    [Fact]
    public void A_shadow_switched_on_again_fades_in_from_nothing_and_can_fade_out_to_hidden()
    {
        using var stage = new KitStage();
        var renderer = Sprite("shadow");
        var fader = renderer.GameObject.AddComponent<ShadowFader>();
        fader.timeToFadeInShadow = 0.5f;
        stage.Run.Frame();
        // The first activation shows the shadow at full opacity, without a fade.
        Assert.Equal(1f, renderer.Color.A);

        renderer.GameObject.SetActive(false);
        renderer.GameObject.SetActive(true);
        Assert.Equal(0f, renderer.Color.A);
        stage.Run.Seconds(0.25f);
        // A quarter second of a half-second fade gives about 0.5; one decimal leaves room for
        // frame steps.
        Assert.Equal(0.5f, renderer.Color.A, 1);
        stage.Run.Seconds(0.25f);
        Assert.Equal(1f, renderer.Color.A);
        Assert.False(fader.needToFadeInNow);

        fader.SetFadeOut();
        stage.Run.Seconds(0.6f);
        Assert.Equal(0f, renderer.Color.A);
        // At the end of a fade-out the object itself is switched off, not just left transparent.
        Assert.False(renderer.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_shadow_that_waits_for_its_tool_fades_in_only_once_the_tool_is_near()
    {
        using var stage = new KitStage();
        var tool = new GameObject("tool");
        tool.Transform.Position = new Vector3(5f, 0f, 0f);
        var renderer = Sprite("shadow");
        var fader = renderer.GameObject.AddComponent<ShadowFader>();
        fader.timeToFadeInShadow = 0.2f;
        fader.needToCheckDistance = true;
        fader.checkDistanceObj = tool;
        fader.minimumDistanceToTurnOnShadow = 1f;
        stage.Run.Frame();
        renderer.GameObject.SetActive(false);
        renderer.GameObject.SetActive(true);

        stage.Run.Seconds(0.5f);
        // The tool is 5 units away against a limit of 1, so the fade has not begun even after more
        // than its 0.2 s.
        Assert.Equal(0f, renderer.Color.A);
        // The tool is 0.5 away in the plane but about 3.04 with depth counted, so the fade shows
        // that depth is ignored.
        tool.Transform.Position = new Vector3(0.5f, 0f, 3f);
        stage.Run.Seconds(0.25f);
        Assert.Equal(1f, renderer.Color.A);
    }
}
