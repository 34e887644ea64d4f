/*
 * Decodes a clip's file once through Raylib and keeps the result, or a failure marker, in the
 * clip's BackendHandle, so later calls return without touching the file.
 */
using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>A clip decoded to float samples (interleaved), kept on the engine clip's backend handle.</summary>
internal sealed class PcmClip
{
    static readonly object Failed = new();

    internal PcmClip(float[] samples, int channels, int rate)
    {
        Samples = samples;
        Channels = channels;
        Rate = rate;
        Frames = samples.Length / channels;
    }

    public float[] Samples { get; }
    public int Channels { get; }
    public int Rate { get; }
    public int Frames { get; }

    /// <summary>The decoded clip; none (logged once) when its file does not decode.</summary>
    public static unsafe PcmClip? Of(AudioClip clip)
    {
        if (clip.BackendHandle is PcmClip ready) return ready;
        // A clip without a path is not marked as failed, so it is checked again on the next call.
        if (clip.BackendHandle == Failed || clip.FilePath is null) return null;
        var wave = Raylib.LoadWave(clip.FilePath);
        PcmClip? pcm = null;
        if (Raylib.IsWaveValid(wave) && wave.Channels > 0)
        {
            float* data = Raylib.LoadWaveSamples(wave);
            // SampleCount counts frames: 1000 stereo ones need 2000 floats, from which the
            // constructor gets 1000 back. The long cast keeps the product from wrapping at 32
            // bits.
            var samples = new float[(long)wave.SampleCount * wave.Channels];
            new ReadOnlySpan<float>(data, samples.Length).CopyTo(samples);
            Raylib.UnloadWaveSamples(data);
            pcm = new PcmClip(samples, (int)wave.Channels, (int)wave.SampleRate);
        }
        Raylib.UnloadWave(wave);
        if (pcm is null) EngineLog.Warning($"Sound \"{clip.Name}\" did not decode; it stays silent.");
        clip.BackendHandle = (object?)pcm ?? Failed;
        return pcm;
    }
}
