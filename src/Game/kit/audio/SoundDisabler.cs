/// <summary>
/// The sound on/off toggle. Off silences the music, voice, first effects and both loop channels; on gives
/// them back the volumes they had on the toggle's first frame, the music the one its slider last stored (so
/// the knob and what is heard agree). Its picture, the music and the effects always agree: a volume control
/// that brings the music up from silence turns the whole sound on, one that takes it down to silence turns it
/// off. Muting is not stored; while it lasts the audio player keeps the volumes to give back, so the menu
/// shown after a scene starts with the sound still off. Unmuting while the slider stands at silence gives the
/// music an audible volume, stored and shown on the slider, so the "on" picture never stands over silence,
/// now or after a restart.
/// </summary>
public class SoundDisabler : Component, TouchableInterface
{
    public AudioSource? musicAudioSource;
    public AudioSource? sfxAudioSource;
    public AudioSource? sfxLoopAudioSource;
    public AudioSource? voiceAudioSource;
    public AudioSource? sfx2AudioSource;
    public float startMusicVolume;
    public float startSfxVolume;
    public float startSfxLoopVolume;
    public float startVoiceVolume;
    public float startSfx2Volume;
    public Sprite? soundEnabled;
    public Sprite? soundDisabled;
    public SpriteRenderer? spriteRenderer;
    /// <summary>The music volume slider beside the toggle, whose knob shows a volume the toggle gives back.</summary>
    public VolumeSlider? volumeSlider;
    public bool enabledObj = true;

    protected override void OnStarted()
    {
        TouchableSetup.Check(this);
        // Filling first means a channel the scene left unset still gets its start volume back.
        FillChannelsFromAudioPlayer();
        var kept = AudioPlayer.instance ? AudioPlayer.instance!.volumesWhileOff : null;
        RecordStartVolumes(kept ?? new ToggledVolumes(VolumeOf(musicAudioSource), VolumeOf(sfxAudioSource),
            VolumeOf(sfxLoopAudioSource), VolumeOf(voiceAudioSource), VolumeOf(sfx2AudioSource)));
        spriteRenderer = GetComponent<SpriteRenderer>();
        bool on = kept is null && VolumeOf(musicAudioSource) > 0f;
        if (on) Show(true);
        else TurnOff();
    }

    protected override void OnFrame()
    {
        FillChannelsFromAudioPlayer();
        FollowMusicVolume();
    }

    public void MouseDown(Vector3 InputPosition)
    {
        if (enabledObj) TurnOff();
        else TurnOn(AudibleMusicVolume());
    }

    public void MouseDrag(Vector3 InputPosition) { }
    public void MouseUp(Vector3 InputPosition) { }
    public void MouseOver(Vector3 InputPosition) { }
    public void MouseExit(Vector3 InputPosition) { }

    /// <summary>A volume control moved the music across silence: the rest of the sound and the picture follow.</summary>
    void FollowMusicVolume()
    {
        if (!musicAudioSource) return;
        float music = musicAudioSource!.Volume;
        if (music > 0f && !enabledObj) TurnOn(music);
        else if (music <= 0f && enabledObj) TurnOff();
    }

    void TurnOff()
    {
        SetVolume(musicAudioSource, 0f);
        SetVolume(sfxAudioSource, 0f);
        SetVolume(sfxLoopAudioSource, 0f);
        SetVolume(voiceAudioSource, 0f);
        SetVolume(sfx2AudioSource, 0f);
        KeepWhileOff(new ToggledVolumes(startMusicVolume, startSfxVolume, startSfxLoopVolume, startVoiceVolume, startSfx2Volume));
        enabledObj = false;
        Show(false);
    }

    void TurnOn(float musicVolume)
    {
        SetVolume(musicAudioSource, musicVolume);
        SetVolume(sfxAudioSource, startSfxVolume);
        SetVolume(sfxLoopAudioSource, startSfxLoopVolume);
        SetVolume(voiceAudioSource, startVoiceVolume);
        SetVolume(sfx2AudioSource, startSfx2Volume);
        KeepWhileOff(null);
        enabledObj = true;
        Show(true);
    }

    /// <summary>
    /// The slider's stored volume; when that is silence, the music volume of the toggle's first frame (the
    /// default when that was silent too), stored and shown on the slider as if the knob had been moved there.
    /// </summary>
    float AudibleMusicVolume()
    {
        float stored = MusicVolumePreference.Read(startMusicVolume);
        if (stored > 0f) return stored;
        float audible = startMusicVolume > 0f ? startMusicVolume : MusicVolumePreference.DefaultVolume;
        MusicVolumePreference.Store(audible);
        if (volumeSlider) volumeSlider!.ShowVolume(audible);
        return audible;
    }

    void RecordStartVolumes(ToggledVolumes volumes)
    {
        startMusicVolume = volumes.Music;
        startSfxVolume = volumes.Effects;
        startSfxLoopVolume = volumes.Loop;
        startVoiceVolume = volumes.Voice;
        startSfx2Volume = volumes.Loop2;
    }

    static void KeepWhileOff(ToggledVolumes? volumes)
    {
        if (AudioPlayer.instance) AudioPlayer.instance!.volumesWhileOff = volumes;
    }

    /// <summary>The second effects channel (the applause) is not the toggle's: its fifth channel is the second loop.</summary>
    void FillChannelsFromAudioPlayer()
    {
        var player = AudioPlayer.instance;
        if (!player) return;
        if (!musicAudioSource) musicAudioSource = player!.musicPlayer;
        if (!sfxAudioSource) sfxAudioSource = player!.sfxPlayer;
        if (!sfxLoopAudioSource) sfxLoopAudioSource = player!.sfxLoopingPlayer;
        if (!voiceAudioSource) voiceAudioSource = player!.voicePlayer;
        if (!sfx2AudioSource) sfx2AudioSource = player!.sfxLoopingPlayer2;
    }

    void Show(bool on)
    {
        if (spriteRenderer) spriteRenderer!.Sprite = on ? soundEnabled : soundDisabled;
    }

    static float VolumeOf(AudioSource? channel) => channel ? channel!.Volume : 0f;

    static void SetVolume(AudioSource? channel, float volume)
    {
        if (channel) channel!.Volume = volume;
    }
}
