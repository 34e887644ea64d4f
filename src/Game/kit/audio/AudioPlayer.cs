using System.Collections;

/// <summary>
/// The game's one sound service, kept across scene loads: six channels set in the scene data. Voice lines
/// go to the voice channel; pick-up, put-down, pops and button presses to the first effects channel with a
/// slightly random pitch; continuous tool sounds to the first loop channel; tap water and held bath toys to
/// the second loop channel; the applause to the second effects channel, which <see cref="StopAllSounds"/>
/// spares along with the music. Callers test <see cref="instance"/> and skip the sound without a player.
/// A player that arrives with a later scene while the kept one lives removes itself, so music never doubles.
/// </summary>
public class AudioPlayer : AdvancedComponent
{
    /// <summary>Half-widths of the random pitch band around the asked pitch, per effects channel.</summary>
    const float FirstEffectsPitchSpread = 0.05f;
    const float SecondEffectsPitchSpread = 0.2f;

    public static AudioPlayer? instance;

    public AudioSource musicPlayer;
    public AudioSource voicePlayer;
    public AudioSource sfxLoopingPlayer;
    public AudioSource sfxLoopingPlayer2;
    public AudioSource sfxPlayer;
    public AudioSource sfxPlayer2;
    public AudioClip? defaultMusic;
    public float primaryMusicVolume = 1f;
    public bool needToAutoPlayMusic = true;
    /// <summary>While a sound toggle has the sound off: the volumes it gives back. The player outlives the menu, so
    /// the toggle of the next menu starts off and gives back these, not the silence it finds on the channels.</summary>
    public ToggledVolumes? volumesWhileOff;

    bool duplicate;

    protected override void OnCreated()
    {
        if (RunningScenes.Contain(instance) && instance != this)
        {
            duplicate = true;
            Destroy(GameObject);
            return;
        }
        InstanceStart(ref instance);
        KeepAlive(GameObject);
        musicPlayer.Volume = MusicVolumePreference.Read(MusicVolumePreference.DefaultVolume);
    }

    protected override void OnStarted()
    {
        if (duplicate) return;
        var bank = SceneSounds.instance;
        if (RunningScenes.Contain(bank) && bank!.soundTrack is not null) defaultMusic = bank.soundTrack;
        primaryMusicVolume = musicPlayer.Volume;
        musicPlayer.Loop = true;
        if (needToAutoPlayMusic) PlayDefaultMusic();
    }

    protected override void OnDestroyed() => InstanceStop(ref instance);

    // ---- music ---------------------------------------------------------------------------------
    public void PlayDefaultMusic() => PlayCustomMusic(defaultMusic);

    public void PlayCustomMusic(AudioClip? clip)
    {
        musicPlayer.Clip = clip;
        musicPlayer.Play();
    }

    public void TurnOnBackgroundMusic(bool on) => musicPlayer.Mute = !on;

    /// <summary>Sets the music volume for now; only the volume controls store it.</summary>
    public void SetMusicVolume(float volume) => musicPlayer.Volume = volume;

    public float GetMusicVolume() => musicPlayer.Volume;

    public void ResetMusicVolume() => musicPlayer.Volume = primaryMusicVolume;

    // ---- voice ---------------------------------------------------------------------------------
    /// <summary>Plays the line unless one is playing.</summary>
    public void PlayVoiceOneShot(AudioClip? clip, float delay)
    {
        if (voicePlayer.IsPlaying) return;
        PlayOn(voicePlayer, clip, delay);
    }

    /// <summary>Plays the line, cutting off whatever line plays.</summary>
    public void PlayForcedVoiceOneShot(AudioClip? clip, float delay) => PlayOn(voicePlayer, clip, delay);

    public void StopPlayingVoice() => StopAndClear(voicePlayer);

    public bool IsPlayingVoise() => voicePlayer.IsPlaying;

    // ---- first effects channel ---------------------------------------------------------------------
    /// <summary>A one-shot after the delay; pitch 0 plays at exactly 1, any other pitch within ±5 % of it.</summary>
    public void PlayOneShot(AudioClip? clip, float delay, float pitch) => OneShot(sfxPlayer, clip, delay, pitch, FirstEffectsPitchSpread);

    public void PlayOneShot(AudioClip? clip, float delay) => PlayOneShot(clip, delay, 0f);

    public void PlaySfx(AudioClip? clip, float delay) => PlayAtPitchOne(sfxPlayer, clip, delay);

    public void StartPlayingSfx(AudioClip? clip, float delay) => StartLoopAtPitchOne(sfxPlayer, clip, delay);

    public void StopPlayingSfx() => StopAndClear(sfxPlayer);

    public void SetPitchSfx(float pitch) => sfxPlayer.Pitch = pitch;

    public bool IsPlayingSfx() => sfxPlayer.IsPlaying;

    // ---- second effects channel ----------------------------------------------------------------
    public void PlayOneShot2(AudioClip? clip, float delay) => PlayOneShot2(clip, delay, 0f);

    /// <summary>A one-shot after the delay; pitch 0 plays at exactly 1, any other pitch within ±20 % of it.</summary>
    public void PlayOneShot2(AudioClip? clip, float delay, float pitch) => OneShot(sfxPlayer2, clip, delay, pitch, SecondEffectsPitchSpread);

    public void PlaySfx2(AudioClip? clip, float delay) => PlayAtPitchOne(sfxPlayer2, clip, delay);

    public void StartPlayingSfx2(AudioClip? clip, float delay) => StartLoopAtPitchOne(sfxPlayer2, clip, delay);

    public void StopPlayingSfx2() => StopAndClear(sfxPlayer2);

    public void SetPitchSfx2(float pitch) => sfxPlayer2.Pitch = pitch;

    public bool IsPlayingSfx2() => sfxPlayer2.IsPlaying;

    // ---- first loop channel --------------------------------------------------------------------
    /// <summary>Plays the clip (after the delay unless it is 0); the loop flag stays as it is, callers switch it on.</summary>
    public void PlaySfxLoop(AudioClip? clip, float delay)
    {
        if (!sfxLoopingPlayer || clip is null || SceneLoads.Leaving) return;
        sfxLoopingPlayer.Clip = clip;
        if (delay != 0f) sfxLoopingPlayer.PlayDelayed(delay);
        else sfxLoopingPlayer.Play();
    }

    public void StartPlayingSfxLoop(AudioClip? clip, float delay) => StartLoop(sfxLoopingPlayer, clip, delay);

    /// <summary>A one-shot on the loop channel after the delay, at the channel's pitch.</summary>
    public void PlayOneShotLoop(AudioClip? clip, float delay) => OneShot(sfxLoopingPlayer, clip, delay, 0f, -1f);

    public void StopPlayingSfxLoop() => StopAndClear(sfxLoopingPlayer);

    public void SetPitchSfxLoop(float pitch) => sfxLoopingPlayer.Pitch = pitch;

    public bool IsPlayingSfxLoop() => sfxLoopingPlayer.IsPlaying;

    // ---- second loop channel -------------------------------------------------------------------
    /// <summary>Plays the clip after the delay, always looping.</summary>
    public void PlaySfxLoop2(AudioClip? clip, float delay) => StartLoop(sfxLoopingPlayer2, clip, delay);

    public void StopPlayingSfxLoop2() => StopAndClear(sfxLoopingPlayer2);

    public bool IsPlayingSfxLoop2() => sfxLoopingPlayer2.IsPlaying;

    // ---- all -----------------------------------------------------------------------------------
    /// <summary>Silences the first effects, both loop and the voice channel; the music and the applause channel go on,
    /// and one-shots still waiting out their delay still come. While a scene change is under way no loop starts:
    /// what of the old scene still runs would start it again after the exit stopped it, and nothing of the next
    /// scene would stop it.</summary>
    public void StopAllSounds()
    {
        StopClearLoopOff(sfxPlayer);
        StopClearLoopOff(sfxLoopingPlayer);
        StopClearLoopOff(sfxLoopingPlayer2);
        StopClearLoopOff(voicePlayer);
    }

    public void TurnOnAllSound(bool on)
    {
        AudioListener.Volume = on ? 1f : 0f;
        sfxPlayer.Mute = !on;
        sfxPlayer2.Mute = !on;
    }

    /// <summary>
    /// Plays at once what a routine's first step would play, without the routine: pops and splashes come
    /// several times a second while a child plays, and each routine start is garbage. A delay, or a player
    /// that cannot run routines (which logs it), still goes through the routine.
    /// </summary>
    void OneShot(AudioSource channel, AudioClip? clip, float delay, float pitch, float spread)
    {
        if (delay > 0f || !IsAlive || !GameObject.ActiveInHierarchy) StartRoutine(OneShotAfter(channel, clip, delay, pitch, spread));
        else PlayNow(channel, clip, pitch, spread);
    }

    /// <summary>Waits the delay, then plays as <see cref="PlayNow"/>.</summary>
    static IEnumerator OneShotAfter(AudioSource channel, AudioClip? clip, float delay, float pitch, float spread)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        PlayNow(channel, clip, pitch, spread);
    }

    /// <summary>Sets the pitch (exactly 1 for 0, else a draw within the spread; a negative spread keeps the
    /// channel's pitch), then layers the clip over what the channel plays.</summary>
    static void PlayNow(AudioSource channel, AudioClip? clip, float pitch, float spread)
    {
        if (spread >= 0f) channel.Pitch = pitch == 0f ? 1f : EngineRandom.Range((1f - spread) * pitch, (1f + spread) * pitch);
        channel.PlayOneShot(clip);
    }

    static void PlayOn(AudioSource channel, AudioClip? clip, float delay)
    {
        channel.Clip = clip;
        channel.PlayDelayed(delay);
    }

    static void PlayAtPitchOne(AudioSource channel, AudioClip? clip, float delay)
    {
        channel.Pitch = 1f;
        PlayOn(channel, clip, delay);
    }

    static void StartLoopAtPitchOne(AudioSource channel, AudioClip? clip, float delay)
    {
        channel.Pitch = 1f;
        StartLoop(channel, clip, delay);
    }

    static void StartLoop(AudioSource channel, AudioClip? clip, float delay)
    {
        if (SceneLoads.Leaving) return;
        channel.Loop = true;
        PlayOn(channel, clip, delay);
    }

    static void StopAndClear(AudioSource channel)
    {
        channel.Stop();
        channel.Clip = null;
    }

    static void StopClearLoopOff(AudioSource channel)
    {
        StopAndClear(channel);
        channel.Loop = false;
    }
}
