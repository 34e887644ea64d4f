/// <summary>
/// The sound on/off toggle: a press silences the music, voice, first effects and both loop channels, the
/// next press gives them back the volumes they had on the toggle's first frame, the music the one its slider
/// last stored (so the knob and what is heard agree). Its picture follows the music volume. Muting is not
/// stored; unmuting while the slider stands at silence gives the music an audible volume, stored and shown
/// on the slider, so the "on" picture never stands over silent music, now or after a restart.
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
        startMusicVolume = VolumeOf(musicAudioSource);
        startSfxVolume = VolumeOf(sfxAudioSource);
        startSfxLoopVolume = VolumeOf(sfxLoopAudioSource);
        startVoiceVolume = VolumeOf(voiceAudioSource);
        startSfx2Volume = VolumeOf(sfx2AudioSource);
        spriteRenderer = GetComponent<SpriteRenderer>();
        ShowMusicState();
    }

    protected override void OnFrame()
    {
        FillChannelsFromAudioPlayer();
        ShowMusicState();
    }

    public void MouseDown(Vector3 InputPosition)
    {
        bool turnOn = !enabledObj;
        SetVolume(musicAudioSource, turnOn ? AudibleMusicVolume() : 0f);
        SetVolume(sfxAudioSource, turnOn ? startSfxVolume : 0f);
        SetVolume(sfxLoopAudioSource, turnOn ? startSfxLoopVolume : 0f);
        SetVolume(voiceAudioSource, turnOn ? startVoiceVolume : 0f);
        SetVolume(sfx2AudioSource, turnOn ? startSfx2Volume : 0f);
        enabledObj = turnOn;
        Show(turnOn);
    }

    public void MouseDrag(Vector3 InputPosition) { }
    public void MouseUp(Vector3 InputPosition) { }
    public void MouseOver(Vector3 InputPosition) { }
    public void MouseExit(Vector3 InputPosition) { }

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

    void ShowMusicState()
    {
        if (musicAudioSource) ShowIfChanged(musicAudioSource!.Volume > 0f);
    }

    /// <summary>The picture and the flag change together, and only when another picture is due.</summary>
    void ShowIfChanged(bool on)
    {
        if (!spriteRenderer || spriteRenderer!.Sprite == (on ? soundEnabled : soundDisabled)) return;
        enabledObj = on;
        Show(on);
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
