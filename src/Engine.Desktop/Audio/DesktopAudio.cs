using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// The sound output: one stereo stream that the main loop fills with every sounding source, mixed by
/// <see cref="Voice"/>s, at the listener's master volume. Without an audio device the game runs silent
/// and says so once; an output that goes away during the game (the sound server stopped) is said once
/// too, and the game plays on silent.
/// </summary>
internal sealed unsafe class DesktopAudio : IDisposable
{
    const int OutputRate = 44100;
    const int BufferFrames = 2048;

    readonly Dictionary<AudioSource, Voice> voices = new();
    readonly List<Voice> sounding = new(32);
    readonly Stack<Voice> spare = new();
    readonly float[] mix = new float[BufferFrames * 2];
    AudioStream stream;
    readonly OutputWatch watch = new();
    bool ready;
    int frame;

    public DesktopAudio(bool enabled)
    {
        if (!enabled) return;
        AlsaMessages.QuietWhile(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            EngineLog.Warning("No audio device; the game runs silent.");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(OutputRate, 32, 2);
        Raylib.PlayAudioStream(stream);
        ready = true;
    }

    public void Update(Runtime runtime)
    {
        if (!ready) return;
        frame++;
        var world = runtime.GetSystem<AudioWorld>();
        bool paused = AudioListener.Pause || Time.TimeScale <= 0f;
        if (world is not null)
        {
            var active = world.Active;
            for (int i = 0; i < active.Count; i++)
            {
                var source = active[i];
                if (!voices.TryGetValue(source, out var voice))
                {
                    voice = spare.Count > 0 ? spare.Pop() : new Voice();
                    voice.Attach(source);
                    voices[source] = voice;
                    sounding.Add(voice);
                }
                voice.SeenFrame = frame;
                voice.Follow(source, paused);
            }
        }
        for (int i = sounding.Count - 1; i >= 0; i--)
        {
            var voice = sounding[i];
            if (voice.SeenFrame == frame) continue;
            voices.Remove(voice.Source!);
            sounding.RemoveAt(i);
            spare.Push(voice);
        }
        bool drained = false;
        for (int n = 0; n < 2 && Raylib.IsAudioStreamProcessed(stream); n++)
        {
            Fill();
            drained = true;
        }
        if (watch.Lost(drained)) GoSilent();
    }

    void GoSilent()
    {
        EngineLog.Warning($"The sound output stopped taking sound for {OutputWatch.Limit.TotalSeconds:0} s (the sound server went away?); the game plays on silent.");
        // The device is left as it is: closing a device whose server is gone could wait on it.
        ready = false;
        foreach (var voice in sounding) spare.Push(voice);
        sounding.Clear();
        voices.Clear();
    }

    void Fill()
    {
        Array.Clear(mix);
        float master = AudioListener.Volume;
        for (int i = 0; i < sounding.Count; i++) sounding[i].MixInto(mix, OutputRate, master);
        for (int i = 0; i < mix.Length; i++) mix[i] = Math.Clamp(mix[i], -1f, 1f);
        fixed (float* p = mix) Raylib.UpdateAudioStream(stream, p, BufferFrames);
    }

    public void Dispose()
    {
        if (!ready) return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
