/*
 * Follows single sounds from CreateAudioElement to the removal of their objects. The element's
 * object is a child of the given transform, and its Controller holds the AudioSource, so the tests
 * run at least a frame before they read Source. "Click" lasts 0.5 s and "Long" 2 s, and the
 * waiting times are chosen around those lengths and the 0.3 s fade. Parameters passed at creation
 * set delay, looping, volume and pitch.
 */
using Quillo.Services.Sound;

namespace Sudsy.Framework.Tests.Services.Sound;

public class AudioControllerTests
{
    static (SoundManager manager, Transform at) Stage(HeadlessRun run)
    {
        var manager = SoundStage.Start(SoundStage.Entry("Click", SoundStage.A));
        return (manager, new GameObject("dialog").Transform);
    }

    [Fact]
    public void A_plain_sound_starts_at_full_volume_and_removes_itself_when_its_clip_has_played()
    {
        using var run = HeadlessRun.Start();
        var (manager, at) = Stage(run);
        var element = manager.CreateAudioElement("Click", at, null);
        run.Frame();
        var source = element.Controller!.Source!;
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.Volume);
        // 0.45 s is short of the 0.5 s clip and 0.55 s is past it. The element reports that it is
        // finished first, and its object is gone a frame later.
        run.Seconds(0.45f);
        Assert.False(element.IsFinished());
        run.Seconds(0.1f);
        Assert.True(element.IsFinished());
        run.Frame();
        Assert.Equal(0, at.ChildCount);
    }

    [Fact]
    public void A_delayed_sound_waits_its_delay_before_loading()
    {
        using var run = HeadlessRun.Start();
        var (manager, at) = Stage(run);
        var element = manager.CreateAudioElement("Click", at, [new Audio_Delay(1f)]);
        // After 0.98 s of the 1 s delay the clip is not even loaded; the next 0.1 s has to cover
        // the rest of the delay, the loading and the start.
        run.Seconds(0.98f);
        Assert.False(element.Controller!.IsClipLoaded());
        Assert.True(run.Until(() => element.Controller!.Source!.IsPlaying, 0.1f));
    }

    [Fact]
    public void A_looping_sound_fades_in_over_three_tenths_and_a_stop_fades_it_out_as_long_then_removes_it()
    {
        using var run = HeadlessRun.Start();
        var (manager, at) = Stage(run);
        var element = manager.CreateAudioElement("Click", at, [new Audio_Loop()]);
        run.Frame();
        var controller = element.Controller!;
        Assert.InRange(controller.Source!.Volume, 0f, 0.1f);
        // About 0.2 s of a 0.3 s fade gives a volume near 0.67, which the wide range below allows
        // for.
        run.Seconds(0.2f);
        Assert.InRange(controller.Source.Volume, 0.5f, 0.9f);
        run.Seconds(0.15f);
        Assert.Equal(1f, controller.Source.Volume);

        element.Stop();
        run.Seconds(0.2f);
        // The sound has now run for more than 0.55 s, longer than its 0.5 s clip, so only the loop
        // keeps it going. The fade out needs 0.3 s: 0.2 s is too short, and 0.15 s more is enough.
        Assert.False(element.IsFinished());
        Assert.True(run.Until(element.IsFinished, 0.15f));
        // A finished controller has no source any more, so code that keeps the controller has to
        // expect null here.
        Assert.True(controller.Source is null);
    }

    [Fact]
    public void Stop_before_the_clip_loaded_removes_the_sound_at_once_and_pause_while_stopping_is_ignored()
    {
        using var run = HeadlessRun.Start();
        var (manager, at) = Stage(run);
        var waiting = manager.CreateAudioElement("Click", at, [new Audio_Delay(1f)]);
        // No clip is loaded during the delay, so there is nothing to fade and the stop completes
        // within the call.
        waiting.Stop();
        Assert.True(waiting.IsFinished());

        var playing = manager.CreateAudioElement("Click", at, null);
        run.Frame();
        playing.Stop();
        // A stop is final: a pause accepted now could hold the sound in place and keep the fade
        // from removing it.
        playing.Pause(true);
        Assert.True(playing.Controller!.IsStopping);
        Assert.False(playing.Controller.IsPausing);
    }

    [Fact]
    public void Pausing_fades_to_silence_and_holds_the_clip_where_it_was_until_resumed()
    {
        using var run = HeadlessRun.Start();
        var (manager, at) = Stage(run);
        var element = manager.CreateAudioElement("Long", at, null);
        run.Seconds(0.5f);
        element.Pause(true);
        run.Seconds(0.35f);
        var source = element.Controller!.Source!;
        Assert.True(source.IsPaused);
        Assert.Equal(0f, source.Volume);
        float held = source.Time;
        // Three seconds is longer than the whole 2 s clip, so a clip that was still running would
        // have ended by now.
        run.Seconds(3f);
        Assert.Equal(held, source.Time);
        Assert.False(element.IsFinished());

        element.Pause(false);
        run.Seconds(0.35f);
        Assert.Equal(1f, source.Volume);
        // The clip moves on while the volume rises, so after 0.35 s its position is ahead by about
        // that much.
        Assert.InRange(source.Time, held + 0.3f, held + 0.4f);
        Assert.True(run.Until(element.IsFinished, 2f));
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void Volume_parameters_are_kept_within_0_and_1_and_apply_from_the_first_audible_moment(float given, float heard)
    {
        using var run = HeadlessRun.Start();
        var (manager, at) = Stage(run);
        // Two clip volumes are given and the later one counts: with 0.5 the result is 0.5, neither
        // 0.2 nor the product 0.1. The negative pitch is raised to 0.
        var element = manager.CreateAudioElement("Click", at, [new Audio_Volume(0.2f, AudioVolumeType.Clip), new Audio_Volume(given, AudioVolumeType.Clip), new Audio_Pitch(-1f)]);
        run.Frame();
        Assert.Equal(heard, element.Controller!.Source!.Volume, 3);
        Assert.Equal(0f, element.Controller.Source.Pitch);
    }

    [Fact]
    public void A_volume_change_on_a_playing_sound_glides_over_its_time()
    {
        using var run = HeadlessRun.Start();
        var (manager, at) = Stage(run);
        // A time of 0 for the master volume makes its later change immediate, while the clip
        // volume keeps its own glide.
        var element = manager.CreateAudioElement("Long", at, [new Audio_VolumeTime(0f, AudioVolumeType.Master)]);
        run.Frame();
        var controller = element.Controller!;
        controller.SetVolume(0.5f, AudioVolumeType.Clip);
        run.Seconds(0.08f);
        Assert.InRange(controller.Source!.Volume, 0.6f, 0.95f);
        run.Seconds(0.2f);
        Assert.Equal(0.5f, controller.Source.Volume, 3);
        controller.SetVolume(0.5f, AudioVolumeType.Master);
        run.Frame();
        // Clip and master volume multiply: 0.5 × 0.5 = 0.25, reached in a single frame.
        Assert.Equal(0.25f, controller.Source.Volume, 3);
    }
}
