namespace Sudsy.Engine;

/// <summary>
/// Plays a clip: volume, pitch, loop, mute, a delayed start, one-shots layered over the clip, pause and a
/// readable and writable playback position. Playback advances with game time, scaled by the pitch; the
/// backend mixes what <see cref="AudioWorld"/> lists. A pending delayed start counts as playing.
/// </summary>
public sealed class AudioSource : Component
{
    [SerializeField] AudioClip? clip;
    [SerializeField] float volume = 1f;
    [SerializeField] float pitch = 1f;
    [SerializeField] bool loop;
    [SerializeField] bool mute;
    [SerializeField] bool playOnActivate;

    /// <summary>Room for a rubbing tool's pops, several a second, each sounding a while: the list does not grow in play.</summary>
    internal readonly List<OneShot> oneShots = new(16);
    float position;
    float delay;
    bool playing;
    bool paused;

    internal struct OneShot
    {
        public AudioClip Clip;
        public float Volume;
        public float Position;
    }

    public AudioClip? Clip { get => clip; set { clip = value; position = 0f; } }
    public float Volume { get => volume; set => volume = Mathf.Clamp01(value); }
    public float Pitch { get => pitch; set => pitch = value; }
    public bool Loop { get => loop; set => loop = value; }
    public bool Mute { get => mute; set => mute = value; }

    /// <summary>Starts playing whenever the component becomes active.</summary>
    public bool PlayOnActivate { get => playOnActivate; set => playOnActivate = value; }

    /// <summary>The clip is playing or waiting out its delayed start (paused sources are not playing).</summary>
    public bool IsPlaying => playing && !paused;

    public bool IsPaused => paused;

    /// <summary>Seconds waited before the clip starts (a delayed start still pending).</summary>
    public float PendingDelay => delay;

    /// <summary>Playback position in seconds within the clip.</summary>
    public float Time
    {
        get => position;
        set => position = clip is null ? 0f : Math.Clamp(value, 0f, clip.Length);
    }

    /// <summary>One-shots still sounding (clip, volume scale, position), for the backend.</summary>
    public int OneShotCount => oneShots.Count;
    public (AudioClip clip, float volume, float position) GetOneShot(int i) => (oneShots[i].Clip, oneShots[i].Volume, oneShots[i].Position);

    /// <summary>How many one-shots were ever started on this source; the backend starts those it has not seen (the last ones of the list).</summary>
    public int OneShotsStarted { get; private set; }

    /// <summary>Bumped on every play or stop, so the backend can restart its voice (it follows seeks by the position).</summary>
    public int PlayVersion { get; private set; }

    public void Play() => PlayDelayed(0f);

    public void PlayDelayed(float seconds)
    {
        if (clip is null || !CanSound()) return;
        position = 0f;
        delay = Math.Max(0f, seconds);
        playing = true;
        paused = false;
        PlayVersion++;
        AudioWorld.Of(Runtime.Require()).Track(this);
    }

    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || !CanSound()) return;
        oneShots.Add(new OneShot { Clip = shot, Volume = volumeScale });
        OneShotsStarted++;
        AudioWorld.Of(Runtime.Require()).Track(this);
    }

    // Deactivation stops a source, so a hidden one must not start either.
    bool CanSound()
    {
        if (IsActiveAndEnabled) return true;
        EngineLog.Warning($"{Name}: an audio source that is disabled or on an inactive object cannot play.");
        return false;
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        playing = false;
        paused = false;
        position = 0f;
        delay = 0f;
        oneShots.Clear();
        PlayVersion++;
    }

    /// <summary>Pauses the clip, keeping its position.</summary>
    public void Pause()
    {
        if (playing) paused = true;
    }

    public void UnPause() => paused = false;

    protected internal override void OnActivated()
    {
        if (playOnActivate) Play();
    }

    protected internal override void OnDeactivated() => Stop();

    /// <summary>Advances playback; false once nothing sounds any more.</summary>
    internal bool Advance(float dt)
    {
        if (playing && !paused && clip is not null)
        {
            if (delay > 0f)
            {
                delay -= dt;
                if (delay < 0f) { position = -delay * MathF.Abs(pitch); delay = 0f; }
            }
            else position += dt * MathF.Abs(pitch);
            if (position >= clip.Length && delay <= 0f)
            {
                if (loop && clip.Length > 0f) position %= clip.Length;
                else { playing = false; position = 0f; }
            }
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var s = oneShots[i];
            s.Position += dt * MathF.Abs(pitch);
            if (s.Position >= s.Clip.Length) oneShots.RemoveAt(i);
            else oneShots[i] = s;
        }
        return playing || oneShots.Count > 0;
    }
}
