/*
 * Checks when an AudioSource may sound, comparing its IsPlaying flag with the run's AudioWorld
 * list of active sources while simulated time passes.
 */
namespace Sudsy.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The clip lasts one second, which the timings below rely on.
    /// </summary>
    static AudioSource Source(GameObject go)
    {
        var s = go.AddComponent<AudioSource>();
        s.Clip = new AudioClip("beep", 1f);
        return s;
    }

    [Fact]
    public void A_source_on_an_inactive_object_or_disabled_stays_silent()
    {
        using var log = new LogCapture();
        using var run = HeadlessRun.Start();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var onHidden = Source(hidden);
        var disabled = Source(new GameObject("disabled"));
        disabled.Enabled = false;

        // Play and PlayOneShot are both refused on an inactive object, and the log message must
        // name that object.
        onHidden.Play();
        onHidden.PlayOneShot(new AudioClip("shot", 1f));
        disabled.Play();
        run.Frame();

        Assert.False(onHidden.IsPlaying);
        Assert.False(disabled.IsPlaying);
        Assert.Empty(AudioWorld.Of(run.Runtime).Active);
        Assert.True(log.Contains("hidden"));
    }

    [Fact]
    public void A_playing_source_stops_when_its_object_is_deactivated_and_a_clip_ends_on_time()
    {
        using var run = HeadlessRun.Start();
        var go = new GameObject("speaker");
        var s = Source(go);
        s.Play();
        run.Seconds(0.5f);
        Assert.True(s.IsPlaying);
        // 1.1 s in total, past the end of the one-second clip.
        run.Seconds(0.6f);
        Assert.False(s.IsPlaying);
        s.Play();
        go.SetActive(false);
        // No frame runs in between: deactivating the object stops the sound immediately.
        Assert.False(s.IsPlaying);
        Assert.DoesNotContain(AudioWorld.Of(run.Runtime).Active, a => a.IsPlaying);
    }
}
