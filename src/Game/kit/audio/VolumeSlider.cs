/// <summary>
/// A world-space music volume slider: the knob (this object) moves along x between 1 unit inside the two
/// end markers, and its place sets the music channel's volume and the stored "AudioLevel" at each move.
/// </summary>
public class VolumeSlider : Component, TouchableInterface
{
    /// <summary>How far inside each end marker the knob stops, in world units.</summary>
    const float EndInset = 1f;

    public GameObject minSound;
    public GameObject maxSound;
    /// <summary>The channel whose volume the slider sets; the audio player's music channel when unset.</summary>
    public AudioSource? musicAudioSource;

    float MinX => minSound.Transform.Position.X + EndInset;
    float MaxX => maxSound.Transform.Position.X - EndInset;

    protected override void OnStarted()
    {
        TouchableSetup.Check(this);
        if (!musicAudioSource && AudioPlayer.instance) musicAudioSource = AudioPlayer.instance!.musicPlayer;
        ShowVolume(MusicVolumePreference.Read(MusicVolumePreference.DefaultVolume));
    }

    /// <summary>Places the knob where the volume (0 to 1) stands on the track.</summary>
    public void ShowVolume(float volume) => Transform.Position = Transform.Position with { X = MinX + volume * (MaxX - MinX) };

    public void MouseDown(Vector3 InputPosition) => PositionChange(InputPosition);
    public void MouseDrag(Vector3 InputPosition) => PositionChange(InputPosition);
    public void MouseUp(Vector3 InputPosition) { }
    public void MouseOver(Vector3 InputPosition) { }
    public void MouseExit(Vector3 InputPosition) { }

    /// <summary>Places the knob at the world point's x, kept within the track.</summary>
    public void SetPosition(Vector3 position)
    {
        float x = position.X;
        if (x < MinX) x = MinX;
        else if (x > MaxX) x = MaxX;
        Transform.Position = Transform.Position with { X = x };
    }

    /// <summary>Moves the knob under the finger and sets the volume from where it stands.</summary>
    public void PositionChange(Vector3 screenPosition)
    {
        var cam = Camera.Main;
        if (cam is null) return;
        SetPosition(cam.ScreenToWorldPoint(screenPosition));
        SetVolume(1f - (MaxX - Transform.Position.X) / (MaxX - MinX));
    }

    public void SetVolume(float volume) => MusicVolumePreference.Apply(musicAudioSource, volume);
}
