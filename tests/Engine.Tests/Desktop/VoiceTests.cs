/*
 * Checks the samples a Voice mixes for an AudioSource, with no sound device. A test sets the
 * source up inside a HeadlessRun, attaches it to a voice, calls Follow to pass on its present
 * state, and then mixes into a buffer. Follow has to be called again after the source changes, as
 * the tests do.
 */
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public class VoiceTests
{
    /// <summary>
    /// At 1000 frames a second, a frame number is also a time in milliseconds.
    /// </summary>
    const int Rate = 1000;

    /// <summary>A one-second mono clip of constant level, decoded already.</summary>
    static AudioClip Clip(float level, string name = "tone")
        => new(name, 1f) { BackendHandle = new PcmClip(Enumerable.Repeat(level, Rate).ToArray(), 1, Rate) };

    static float[] Mix(Voice voice, int frames = 100)
    {
        // Left and right samples alternate, so frame n starts at index 2n.
        var stereo = new float[frames * 2];
        voice.MixInto(stereo, Rate, 1f);
        return stereo;
    }

    [Fact]
    public void A_playing_source_sounds_at_its_volume_and_one_shots_layer_over_it()
    {
        using var run = HeadlessRun.Start();
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Clip = Clip(0.25f);
        source.Volume = 0.5f;
        source.Play();
        var voice = new Voice();
        voice.Attach(source);
        voice.Follow(source, paused: false);
        // Clip level 0.25 times volume 0.5 gives 0.125.
        Assert.All(Mix(voice), s => Assert.Equal(0.125f, s, 4));

        source.PlayOneShot(Clip(0.5f, "pop"), 0.5f);
        voice.Follow(source, paused: false);
        // The one-shot adds 0.5 × 0.5 × 0.5 = 0.125, as its own volume and that of the source both
        // apply.
        Assert.All(Mix(voice), s => Assert.Equal(0.125f + 0.125f, s, 4));
    }

    [Theory]
    [InlineData("mute")]
    [InlineData("paused")]
    [InlineData("delayed")]
    [InlineData("stopped")]
    public void A_source_is_silent_while_muted_paused_waiting_or_stopped(string state)
    {
        using var run = HeadlessRun.Start();
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Clip = Clip(0.5f);
        if (state == "delayed") source.PlayDelayed(1f); else source.Play();
        source.Mute = state == "mute";
        if (state == "stopped") source.Stop();
        var voice = new Voice();
        voice.Attach(source);
        voice.Follow(source, paused: state == "paused");
        Assert.All(Mix(voice), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_clip_ends_unless_it_loops()
    {
        using var run = HeadlessRun.Start();
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Clip = Clip(0.5f);
        source.Play();
        var voice = new Voice();
        voice.Attach(source);
        voice.Follow(source, paused: false);
        var once = Mix(voice, 1500);
        // The clip lasts 1000 frames, so frame 900 still sounds and frame 1200 is past its end.
        Assert.Equal(0.5f, once[2 * 900]);
        Assert.Equal(0f, once[2 * 1200]);

        source.Loop = true;
        // The clip has run out, so it must be played again before looping can show.
        source.Play();
        voice.Follow(source, paused: false);
        Assert.Equal(0.5f, Mix(voice, 1500)[2 * 1200]);
    }
}
