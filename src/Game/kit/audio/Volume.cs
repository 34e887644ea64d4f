/// <summary>
/// The music volume on a UI scroll bar of its own object. The scene binds the bar's value change to
/// <see cref="SetVolume"/>. Showing the stored volume on the bar at start (0.6 when none is stored) comes
/// from code, so it reaches neither the music nor the store: only the finger's moves do.
/// </summary>
public class Volume : Component
{
    /// <summary>What the bar shows while no volume is stored.</summary>
    const float ShownWithoutStoredVolume = 0.6f;

    /// <summary>The channel whose volume the bar sets; the audio player's music channel when unset.</summary>
    public AudioSource? musicAudioSource;
    public UIScrollbar? scrollbar;

    protected override void OnStarted()
    {
        scrollbar = GetComponent<UIScrollbar>();
        if (!musicAudioSource && AudioPlayer.instance) musicAudioSource = AudioPlayer.instance!.musicPlayer;
        if (scrollbar) scrollbar!.Value = MusicVolumePreference.Read(ShownWithoutStoredVolume);
    }

    public void SetVolume(float volume) => MusicVolumePreference.Apply(musicAudioSource, volume);
}
