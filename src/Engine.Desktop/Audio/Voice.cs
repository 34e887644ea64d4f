namespace Sudsy.Engine.Desktop;

/// <summary>
/// What one audio source sounds like on the output: its clip's playhead and the one-shots layered over it.
/// It follows the engine's source each frame (restarts on a new play, jumps on a seek, silent while muted,
/// paused or waiting out a delayed start) and then keeps its own sample-exact playhead.
/// </summary>
internal sealed class Voice
{
    const float SeekTolerance = 0.15f;

    struct Layer
    {
        public PcmClip Clip;
        public double Position;
        public float Volume;
    }

    /// <summary>As many as the source's one-shots can be at once, so that the list does not grow in play.</summary>
    readonly List<Layer> layers = new(16);
    PcmClip? clip;
    double position;
    int playVersion = int.MinValue;
    int oneShotsSeen;
    bool audible, looping, running;
    float volume, pitch;

    public AudioSource? Source { get; private set; }
    public int SeenFrame;

    public void Attach(AudioSource source)
    {
        Source = source;
        playVersion = int.MinValue;
        oneShotsSeen = source.OneShotsStarted;
        layers.Clear();
        clip = null;
        running = false;
    }

    public void Follow(AudioSource source, bool paused)
    {
        clip = source.Clip is { } c ? PcmClip.Of(c) : null;
        if (source.PlayVersion != playVersion)
        {
            playVersion = source.PlayVersion;
            position = clip is null ? 0 : source.Time * clip.Rate;
            if (source.OneShotCount == 0) layers.Clear();
        }
        else if (clip is not null && source.IsPlaying && MathF.Abs(source.Time - (float)(position / clip.Rate)) > SeekTolerance)
            position = source.Time * clip.Rate;

        int started = source.OneShotsStarted;
        int fresh = Math.Min(started - oneShotsSeen, source.OneShotCount);
        for (int i = source.OneShotCount - fresh; i < source.OneShotCount; i++)
        {
            var (shot, shotVolume, at) = source.GetOneShot(i);
            if (PcmClip.Of(shot) is { } pcm) layers.Add(new Layer { Clip = pcm, Position = at * pcm.Rate, Volume = shotVolume });
        }
        oneShotsSeen = started;

        running = !paused && !source.Mute && source.IsActiveAndEnabled;
        audible = running && source.IsPlaying && source.PendingDelay <= 0f;
        looping = source.Loop;
        volume = source.Volume;
        pitch = MathF.Abs(source.Pitch);
    }

    /// <summary>Adds this voice into a stereo buffer at the output rate.</summary>
    public void MixInto(Span<float> stereo, int outputRate, float master)
    {
        if (!running) return;
        float gain = volume * master;
        if (audible && clip is not null)
        {
            if (!Mix(clip, ref position, looping, gain, stereo, outputRate)) audible = false;
        }
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            var layer = layers[i];
            bool sounding = Mix(layer.Clip, ref layer.Position, false, gain * layer.Volume, stereo, outputRate);
            if (sounding) layers[i] = layer;
            else layers.RemoveAt(i);
        }
    }

    /// <summary>Resamples linearly; false once a clip that does not loop has ended.</summary>
    bool Mix(PcmClip pcm, ref double at, bool loop, float gain, Span<float> stereo, int outputRate)
    {
        int frames = pcm.Frames;
        if (frames == 0) return false;
        double step = pcm.Rate / (double)outputRate * pitch;
        var s = pcm.Samples;
        int ch = pcm.Channels;
        for (int o = 0; o < stereo.Length; o += 2)
        {
            if (at >= frames - 1)
            {
                if (!loop) return false;
                at %= frames;
            }
            int i = (int)at;
            float f = (float)(at - i);
            int a = i * ch, b = Math.Min(i + 1, frames - 1) * ch;
            float left = s[a] + (s[b] - s[a]) * f;
            float right = ch > 1 ? s[a + 1] + (s[b + 1] - s[a + 1]) * f : left;
            stereo[o] += left * gain;
            stereo[o + 1] += right * gain;
            at += step;
        }
        return true;
    }
}
