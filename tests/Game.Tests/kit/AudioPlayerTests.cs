/*
 * Checks the audio player and the controls that set its music volume: the slider, the scroll bar
 * and the sound toggle. Each test opens a KitStage, gets a player with its channels running, then
 * calls the player or works the controls and reads the channels. The music volume lives both on
 * the music channel and in the stored preference, and several tests check that these two and the
 * visible control agree. Tests that need a stored value write it before the player starts.
 */
using Sudsy.Content;

namespace Sudsy.Game.Tests.Kit;

public class AudioPlayerTests
{
    /// <summary>
    /// The second figure is the length in seconds; music clips are 30 long, which a test below uses
    /// to pick them out from other sounds.
    /// </summary>
    static readonly AudioClip Music = new("music", 30f);
    static readonly AudioClip Effect = new("effect", 1f);
    static readonly AudioClip Line = new("line", 2f);

    /// <summary>
    /// Runs the player's first frame before returning. Controls added afterwards need a frame of
    /// their own to start, by which time the player is ready.
    /// </summary>
    static AudioPlayer StartedPlayer(KitStage stage)
    {
        var player = KitParts.AudioPlayerWithChannels();
        player.defaultMusic = Music;
        stage.Run.Frame();
        return player;
    }

    /// <summary>A knob at the middle of a track whose ends stand at x −6 and 6 (the knob stops 1 inside them).</summary>
    static VolumeSlider Slider()
    {
        var knob = KitStage.Touchable<VolumeSlider>("knob", new Vector3(0f, -4f, 0f));
        knob.minSound = new GameObject("min");
        knob.minSound.Transform.Position = new Vector3(-6f, -4f, 0f);
        knob.maxSound = new GameObject("max");
        knob.maxSound.Transform.Position = new Vector3(6f, -4f, 0f);
        return knob;
    }

    /// <summary>
    /// On the first channel the band is 5 percent either side of the pitch, so 2 gives 1.9 to 2.1;
    /// on the second, pitch 1 gives 0.8 to 1.2. Pitch 0 is a special case that plays at exactly 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 1f, 1f)]
    [InlineData(false, 1f, 0.95f, 1.05f)]
    [InlineData(false, 2f, 1.9f, 2.1f)]
    [InlineData(true, 0f, 1f, 1f)]
    [InlineData(true, 1f, 0.8f, 1.2f)]
    public void Delayed_one_shots_set_the_channels_pitch_within_its_band_when_they_fire(bool second, float pitch, float min, float max)
    {
        using var stage = new KitStage();
        var player = StartedPlayer(stage);
        var channel = second ? player.sfxPlayer2 : player.sfxPlayer;
        var drawn = new HashSet<float>();
        // The fixed seed makes the drawn pitches, and so the count of distinct ones, repeatable.
        EngineRandom.InitState(7);
        for (int i = 0; i < 40; i++)
        {
            // 3 lies outside each band and marks an untouched channel: it must survive the call
            // itself and be replaced only when the delayed shot fires.
            channel.Pitch = 3f;
            if (second) player.PlayOneShot2(Effect, 0.05f, pitch);
            else player.PlayOneShot(Effect, 0.05f, pitch);
            Assert.Equal(3f, channel.Pitch);
            // Four frames are about 0.067 s at 60 a second, just past the 0.05 s delay.
            stage.Run.Frames(4);
            Assert.InRange(channel.Pitch, min, max);
            drawn.Add(channel.Pitch);
        }
        // Pitch 0 must give one value for all 40 shots; otherwise more than 30 distinct values
        // show that a new pitch is drawn for each shot.
        Assert.True(pitch == 0f ? drawn.Count == 1 : drawn.Count > 30, $"{drawn.Count} distinct pitches");
        Assert.True(channel.OneShotCount > 0);
    }

    [Fact]
    public void Stopping_all_sounds_spares_the_music_the_applause_channel_and_one_shots_still_waiting()
    {
        using var stage = new KitStage();
        var player = StartedPlayer(stage);
        // Due after 1 s while the stop comes at 0.5 s, so this shot is still waiting when the
        // channels are silenced.
        player.PlayOneShot(Effect, 1f);
        player.PlaySfx2(Effect, 0f);
        player.StartPlayingSfx(Effect, 0f);
        player.PlaySfxLoop(Effect, 0f);
        // The loop flags here and on the voice channel are switched on by hand, so that the stop
        // has something to clear.
        player.sfxLoopingPlayer.Loop = true;
        player.PlaySfxLoop2(Effect, 0f);
        player.PlayForcedVoiceOneShot(Line, 0f);
        player.voicePlayer.Loop = true;
        stage.Run.Seconds(0.5f);

        player.StopAllSounds();

        Assert.True(player.musicPlayer.IsPlaying);
        Assert.True(player.sfxPlayer2.IsPlaying);
        foreach (var channel in new[] { player.sfxPlayer, player.sfxLoopingPlayer, player.sfxLoopingPlayer2, player.voicePlayer })
        {
            Assert.False(channel.IsPlaying);
            Assert.Null(channel.Clip);
            Assert.False(channel.Loop);
        }
        // Brings the time to 1.05 s, past the waiting shot's delay: it must still fire, and be the
        // only one-shot on the channel.
        stage.Run.Seconds(0.55f);
        Assert.Equal(1, player.sfxPlayer.OneShotCount);
    }

    [Fact]
    public void A_voice_line_waits_its_turn_unless_forced()
    {
        using var stage = new KitStage();
        var player = StartedPlayer(stage);
        var other = new AudioClip("other", 2f);

        player.PlayVoiceOneShot(Line, 0f);
        // Asked for while the first line is still playing, so it must not take over the channel.
        player.PlayVoiceOneShot(other, 0f);
        Assert.Same(Line, player.voicePlayer.Clip);

        // Lets the playing line move on a little, so that a time of 0 afterwards shows the forced
        // line began from its own start.
        stage.Run.Frames(5);
        player.PlayForcedVoiceOneShot(other, 0f);
        Assert.Same(other, player.voicePlayer.Clip);
        Assert.Equal(0f, player.voicePlayer.Time);
        Assert.True(player.IsPlayingVoise());
    }

    [Fact]
    public void The_first_loop_channel_leaves_its_loop_flag_to_callers_and_the_second_always_loops()
    {
        using var stage = new KitStage();
        var player = StartedPlayer(stage);

        // A null clip must leave the channel silent without throwing.
        player.PlaySfxLoop(null, 0f);
        Assert.False(player.IsPlayingSfxLoop());
        player.PlaySfxLoop(Effect, 0f);
        Assert.True(player.IsPlayingSfxLoop());
        Assert.Equal(0f, player.sfxLoopingPlayer.PendingDelay);
        Assert.False(player.sfxLoopingPlayer.Loop);

        player.PlaySfxLoop2(Effect, 0.5f);
        Assert.True(player.sfxLoopingPlayer2.Loop);
        Assert.Equal(0.5f, player.sfxLoopingPlayer2.PendingDelay);
    }

    [Fact]
    public void The_player_takes_the_scene_soundtrack_and_stored_volume_and_a_later_scenes_player_removes_itself()
    {
        var sceneMusic = new AudioClip("scene music", 30f);
        SceneCatalog.Register("AudioFirst", _ =>
        {
            new GameObject("bank").AddComponent<SceneSounds>().soundTrack = sceneMusic;
            KitParts.AudioPlayerWithChannels();
        });
        // This scene brings its own bank and player, so loading it sets a second player against
        // the one that is already running.
        SceneCatalog.Register("AudioSecond", _ =>
        {
            new GameObject("bank").AddComponent<SceneSounds>().soundTrack = new AudioClip("other music", 30f);
            KitParts.AudioPlayerWithChannels();
        });
        using var stage = new KitStage();
        // Stored before the scene loads, so the 0.4 read below must have come from the preference.
        MusicVolumePreference.Store(0.4f);
        stage.Run.Runtime.Scenes.LoadNow("AudioFirst");
        stage.Run.Frame();
        var first = AudioPlayer.instance!;
        Assert.Same(sceneMusic, first.musicPlayer.Clip);
        Assert.True(first.musicPlayer.IsPlaying && first.musicPlayer.Loop);
        Assert.Equal(0.4f, first.GetMusicVolume());
        Assert.Equal(0.4f, first.primaryMusicVolume);

        stage.Run.Runtime.Scenes.LoadScene("AudioSecond");
        // Gives the scene change and the newcomer's removal time to finish before players are
        // counted.
        stage.Run.Frames(2);

        Assert.Same(first, AudioPlayer.instance);
        Assert.Single(EngineObject.FindObjectsOfType<AudioPlayer>());
        Assert.Same(sceneMusic, first.musicPlayer.Clip);
        var sounding = AudioWorld.Of(stage.Run.Runtime).Active;
        // Both scenes' music is 30 s long, so a second track left sounding would be counted here.
        Assert.Single(sounding, s => s.Clip is { Length: 30f });
    }

    [Fact]
    public void The_slider_starts_at_the_stored_volume_keeps_its_knob_inside_the_track_and_stores_each_move()
    {
        using var stage = new KitStage();
        var player = StartedPlayer(stage);
        var knob = Slider();
        stage.Run.Frame();
        // The knob's range of -5 to 5 maps to a volume of 0 to 1, that is (x + 5) / 10, so full
        // volume puts it at 5.
        Assert.Equal(5f, knob.Transform.Position.X);
        Assert.Same(player.musicPlayer, knob.musicAudioSource);

        stage.Press(knob.Transform.Position);
        stage.MoveTo(new Vector3(-8f, -4f, 0f));
        Assert.Equal(-5f, knob.Transform.Position.X);
        Assert.Equal(0f, player.GetMusicVolume());
        // The fallback passed to Read is 1, so a 0 can only be the stored value.
        Assert.Equal(0f, MusicVolumePreference.Read(1f));

        stage.MoveTo(new Vector3(0f, -4f, 0f));
        Assert.Equal(0.5f, player.GetMusicVolume(), 4);
        // Reads the preferences back from disk, so the next check covers what was saved and not
        // just what is in memory.
        Prefs.Reload();
        Assert.Equal(0.5f, MusicVolumePreference.Read(1f), 4);
    }

    /// <summary>
    /// NaN and 7 both become full volume and -2 becomes silence; player and slider must agree, or
    /// the knob would show a volume that is not heard.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f, 5f)]
    [InlineData(7f, 1f, 5f)]
    [InlineData(-2f, 0f, -5f)]
    public void A_damaged_stored_volume_is_brought_into_range_for_the_player_and_the_slider(float stored, float volume, float knobX)
    {
        using var stage = new KitStage();
        // Written straight to the key, without going through MusicVolumePreference.Store, so the
        // damaged value goes in as it is.
        Prefs.SetFloat(MusicVolumePreference.Key, stored);
        var player = StartedPlayer(stage);
        var knob = Slider();
        stage.Run.Frame();
        Assert.Equal(volume, player.GetMusicVolume());
        Assert.Equal(knobX, knob.Transform.Position.X);
    }

    /// <summary>
    /// With nothing stored the bar shows 0.6 while the player stays at 1, and the key must remain
    /// absent until SetVolume is called.
    /// </summary>
    [Theory]
    [InlineData(null, 0.6f)]
    [InlineData(0.3f, 0.3f)]
    public void The_scroll_bar_shows_the_stored_volume_without_writing_its_default_over_it(float? stored, float shown)
    {
        using var stage = new KitStage();
        if (stored is float v) MusicVolumePreference.Store(v);
        var player = StartedPlayer(stage);
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var bar = new GameObject("bar", canvas.Transform);
        var scrollbar = bar.AddComponent<UIScrollbar>();
        var volume = bar.AddComponent<Volume>();
        // With this listener attached, a value the bar is given at start-up could come back
        // through SetVolume and be stored; the HasKey check below guards against that.
        scrollbar.OnValueChanged.AddListener(volume.SetVolume);
        stage.Run.Frames(2);

        Assert.Equal(shown, scrollbar.Value);
        Assert.Equal(stored ?? 1f, player.GetMusicVolume());
        Assert.Equal(stored is not null, Prefs.HasKey(MusicVolumePreference.Key));

        volume.SetVolume(0.8f);
        Assert.Equal(0.8f, player.GetMusicVolume());
        Assert.Equal(0.8f, MusicVolumePreference.Read(0.6f));
    }

    [Fact]
    public void The_sound_toggle_silences_its_channels_and_gives_back_the_volumes_of_its_first_frame()
    {
        using var stage = new KitStage();
        var player = StartedPlayer(stage);
        player.sfxPlayer.Volume = 0.7f;
        player.sfxPlayer2.Volume = 0.9f;
        // Created after the volumes are set, because the toggle remembers the effects volume it
        // finds on its first frame, here 0.7.
        var toggle = Toggle();
        stage.Run.Frame();

        stage.Press(Vector3.Zero);
        Assert.False(toggle.enabledObj);
        Assert.Equal(0f, player.GetMusicVolume());
        Assert.Equal(0f, player.sfxPlayer.Volume);
        Assert.Equal(0.9f, player.sfxPlayer2.Volume);
        stage.Release();

        // Changed while muted, so that 0.7 after the second press proves the remembered volume is
        // restored and the current one is not kept.
        player.sfxPlayer.Volume = 0.2f;
        stage.Press(Vector3.Zero);
        Assert.True(toggle.enabledObj);
        Assert.Equal(1f, player.GetMusicVolume());
        Assert.Equal(0.7f, player.sfxPlayer.Volume);
        Assert.Same(toggle.soundEnabled, toggle.spriteRenderer!.Sprite);
    }

    /// <summary>The sound toggle at the middle of the screen.</summary>
    static SoundDisabler Toggle()
    {
        var toggle = KitStage.Touchable<SoundDisabler>("toggle", Vector3.Zero);
        toggle.GameObject.AddComponent<SpriteRenderer>();
        // Two separate sprites, so that a reference comparison can tell the on picture from the
        // off one.
        toggle.soundEnabled = DragFixture.Square(1f);
        toggle.soundDisabled = DragFixture.Square(1f);
        return toggle;
    }

    /// <summary>The slider, moved after the toggle came in, says how loud the music is once the sound is back.</summary>
    [Fact]
    public void The_sound_toggle_gives_the_music_back_at_the_volume_the_slider_shows()
    {
        using var stage = new KitStage();
        var player = StartedPlayer(stage);
        Toggle();
        var knob = Slider();
        stage.Run.Frame();
        stage.Press(knob.Transform.Position);
        // (-2.5 + 5) / 10 gives 0.25. The toggle's first frame saw full volume, so a later return
        // to 1 would mean it had ignored the slider.
        stage.MoveTo(new Vector3(-2.5f, -4f, 0f));
        stage.Release();
        Assert.Equal(0.25f, player.GetMusicVolume(), 4);

        // The first press mutes and the second brings the sound back.
        for (int press = 0; press < 2; press++)
        {
            stage.Press(Vector3.Zero);
            stage.Release();
        }
        Assert.Equal(0.25f, player.GetMusicVolume(), 4);
        Assert.Equal(-2.5f, knob.Transform.Position.X, 4);
    }

    /// <summary>
    /// With the slider at silence the speaker shows "off"; pressing it brings the music back audibly (the menu's
    /// opening volume, or the default when the menu opened silent), with the knob and the stored volume, read
    /// again from disk as a restart does, agreeing with the "on" picture.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1f, 5f)]
    [InlineData(0.5f, true, 0.5f, 0f)]
    public void Unmuting_over_a_silent_slider_brings_back_music_that_the_picture_and_a_restart_agree_with(float opened, bool slidToSilence, float heard, float knobX)
    {
        using var stage = new KitStage();
        // The first row opens silent, so unmuting falls back to 1 with the knob at 5. The second
        // opens at 0.5, is slid to 0, and gets 0.5 back with the knob at 0.
        MusicVolumePreference.Store(opened);
        var player = StartedPlayer(stage);
        var toggle = Toggle();
        var knob = Slider();
        // Links the two controls, so that unmuting can move the knob along with the volume.
        toggle.volumeSlider = knob;
        stage.Run.Frame();
        if (slidToSilence)
        {
            stage.Press(knob.Transform.Position);
            // Past the left stop, so the knob rests at -5 and the volume is exactly 0.
            stage.MoveTo(new Vector3(-6f, -4f, 0f));
            stage.Release();
        }
        Assert.Equal(0f, player.GetMusicVolume());
        Assert.Same(toggle.soundDisabled, toggle.spriteRenderer!.Sprite);

        // A silent slider already counts as off, so this single press must turn the sound on, not
        // mute it.
        stage.Press(Vector3.Zero);
        stage.Release();
        stage.Run.Frames(3);
        Assert.Same(toggle.soundEnabled, toggle.spriteRenderer!.Sprite);
        Assert.Equal(heard, player.GetMusicVolume(), 4);
        Assert.Equal(knobX, knob.Transform.Position.X, 4);
        Prefs.Reload();
        // The fallback of 0 differs from both expected volumes, so a value that was never saved
        // would fail here.
        Assert.Equal(heard, MusicVolumePreference.Read(0f), 4);
    }
}
