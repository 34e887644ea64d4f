/*
 * Tests the timing of two kinds of fade: SplashScreen, which drives renderer colours and its own
 * camera, and Fader, which drives a FaderObjectBase. Splash builds a wired screen, while
 * RecordingFade logs the calls it receives from the Fader in order. The tests step frames through
 * HeadlessRun, so they can tie a callback or a switched object to an exact frame. Both fade-outs
 * wait some frames before the alpha moves, and the frame counts used here depend on that wait.
 */
namespace Sudsy.Framework.Tests.Services;

public class FadeTests
{
    sealed class RecordingFade : FaderObjectBase
    {
        public readonly List<string> Seen = new();
        public override void SetAlpha(float alpha) => Seen.Add($"alpha {alpha:0.###}");
        public override void EndOfFader() => Seen.Add("end");
        public override void Destroy() => Seen.Add("destroy");
    }

    static SplashScreen Splash()
    {
        var root = new GameObject("SplashScreen");
        // The root stays inactive until the fields are assigned, so the component wakes with its
        // renderers, fader, camera and error object in place.
        root.SetActive(false);
        var picture = new GameObject("Picture", root.Transform);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.SharedMaterial = new Material();
        var bare = new GameObject("Bare", root.Transform).AddComponent<SpriteRenderer>();
        // A renderer whose only material is null; the splash has to fade without failing on it.
        bare.SharedMaterials = [null];
        var camera = new GameObject("Camera", root.Transform);
        var error = new GameObject("LandscapeOnly", root.Transform);
        var splash = root.AddComponent<SplashScreen>();
        splash.m_Renderers = [renderer, bare];
        splash.m_Fader = picture.Transform;
        splash.m_Camera = camera.Transform;
        splash._landscapeOnlyError = error;
        root.SetActive(true);
        return splash;
    }

    [Fact]
    public void Splash_fade_out_waits_two_frames_ramps_at_one_and_a_half_per_second_and_finishes_a_frame_after_zero()
    {
        using var run = HeadlessRun.Start();
        var splash = Splash();
        Assert.False(splash._landscapeOnlyError!.ActiveSelf);
        run.Frame();
        splash.StartSplash();
        Assert.True(splash.IsOn());
        // Each marker keeps the first frame at which its event was seen, with -1 for not yet. If
        // the callback never comes, the 80-frame limit ends the loop and the first comparison
        // fails.
        int doneFrame = -1, zeroFrame = -1, faintFrame = -1, offFrame = -1;
        splash.FadeOutSplash(() => doneFrame = Time.FrameCount);
        int started = Time.FrameCount;
        run.Frames(2);
        Assert.Equal(1f, splash.Alpha);
        for (int i = 0; i < 80 && doneFrame < 0; i++)
        {
            run.Frame();
            if (zeroFrame < 0 && splash.Alpha <= 0f) zeroFrame = Time.FrameCount;
            if (faintFrame < 0 && splash.Alpha <= 1e-4f) faintFrame = Time.FrameCount;
            if (offFrame < 0 && !splash.m_Camera!.GameObject.ActiveSelf) offFrame = Time.FrameCount;
        }
        Assert.Equal(zeroFrame + 1, doneFrame);
        // The camera goes off once the alpha is at most 0.0001, which may be earlier than exactly
        // 0, so it is compared with faintFrame and not with zeroFrame.
        Assert.Equal(faintFrame, offFrame);
        // A ramp from 1 to 0 at 1.5 per second takes about 0.667 s; the rest of the range leaves
        // room for the two waiting frames and the closing one.
        Assert.InRange((doneFrame - started) * HeadlessBackend.FrameSeconds, 0.67f, 0.74f);
        Assert.Equal(0f, splash.Alpha);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), splash.m_Renderers[0].Material.Color);
    }

    [Fact]
    public void Splash_fade_in_shows_its_objects_in_the_first_ramp_frame_and_a_fade_in_at_full_alpha_completes_at_once()
    {
        using var run = HeadlessRun.Start();
        var splash = Splash();
        splash.SetAlpha(0f);
        Assert.False(splash.IsOn());
        bool done = false;
        splash.FadeInSplash(() => done = true, logo: true);
        // Two waiting frames and the first frame of the ramp.
        run.Frames(3);
        Assert.True(splash.IsOn());
        Assert.True(run.Until(() => done, 1f));
        splash.StartSplash();
        done = false;
        splash.FadeInSplash(() => done = true, logo: false);
        // StartSplash put the alpha back at 1, so there is nothing to ramp and the callback has to
        // come within these three frames.
        run.Frames(3);
        Assert.True(done);
    }

    [Fact]
    public void Fader_releases_the_previous_fade_object_and_a_second_fade_out_restarts_the_wait_and_drops_the_first_action()
    {
        using var run = HeadlessRun.Start();
        var fader = new GameObject("Fader").AddComponent<Fader>();
        // Without a fade object the action must be dropped; running it would fail the test from
        // inside.
        fader.FadeOut(() => Assert.Fail("no fade object, nothing to run"));
        var first = new RecordingFade();
        var second = new RecordingFade();
        fader.FadeIn(first, null);
        fader.FadeIn(second, null);
        Assert.Equal(["alpha 0", "destroy"], first.Seen);
        Assert.Equal(["alpha 0"], second.Seen);

        run.Seconds(1.5f);
        Assert.Equal(1f, second.Alpha);
        var actions = new List<string>();
        fader.FadeOut(() => actions.Add("first"));
        run.Frames(4);
        fader.FadeOut(() => actions.Add("second"));
        run.Frames(5);
        // Nine frames have passed since the first call but only five since the second, which
        // started the wait afresh.
        Assert.Equal(1f, second.Alpha);
        Assert.True(run.Until(() => actions.Count > 0, 2f));
        Assert.Equal(["second"], actions);
        // The object that was faded out gets EndOfFader as its last call, whereas the replaced one
        // above got Destroy.
        Assert.Equal("end", second.Seen[^1]);
    }
}
