namespace Quillo.Services.Sound;

/// <summary>
/// Plays one sound on its object's audio source, then removes the object. It waits out its delay, looks
/// its clip up by name on its first frame after the delay (a name without a clip removes it at once), and
/// passes the product of four gliding factors to the source as its volume: the pause/stop factor and the
/// clip, master and distance volumes. A looping sound fades in; a stop fades out and then removes it. A
/// pause fades to silence and then pauses the clip where it is, so a resume carries on from there.
/// </summary>
public sealed class AudioController : Component
{
    public const int MoverMax = 100000;
    public static float DefaultPauseTime = 0.3f;
    const int VolumeTypeCount = 3;

    AudioElement? m_Parent;
    string m_AudioName = "";
    AudioSource? m_Source;
    AudioClip? m_Clip;
    float m_Delay;
    bool m_Stoping;
    bool m_Pausing;
    readonly float[] m_Volume = [1f, 1f, 1f];
    readonly AudioIntervalMover[] m_VolumeMovers = [NewMover(), NewMover(), NewMover()];
    readonly AudioIntervalMover m_PauseStopVolumeMover = NewMover();
    float m_DistancePrm = 12f;
    AudioControllerDistanceMethod? m_DistanceMethod = AudioDistanceMethods.Distance_OnDistance_AudioMethod;
    bool m_NoDistance;
    bool m_Music;
    bool removed;

    static AudioIntervalMover NewMover() => new(MoverMax, DefaultPauseTime, true);

    public string AudioName => m_AudioName;
    public AudioSource? Source => m_Source;
    public bool IsStopping => m_Stoping;
    public bool IsPausing => m_Pausing;
    public bool IsMusic => m_Music;
    public float PauseStopFactor => m_PauseStopVolumeMover.Get();
    public float GetVolumeFactor(AudioVolumeType type) => m_VolumeMovers[(int)type].Get();

    public void Construct()
    {
        m_Source = GetComponent<AudioSource>();
        m_Clip = null;
    }

    public void SetParent(AudioElement element) => m_Parent = element;
    public void SetAudioName(string name) => m_AudioName = name ?? "";
    public void SetDelay(float seconds) => m_Delay = seconds;
    public void SetLoop(bool loop) { if (m_Source) m_Source!.Loop = loop; }
    public bool IsLoop() => m_Source && m_Source!.Loop;
    public void SetMusic(bool music) => m_Music = music;
    public void SetGui(bool gui) => m_NoDistance = gui;
    public void SetStopPauseInterpolationTime(float seconds) => m_PauseStopVolumeMover.SetTime(seconds);
    public void SetVolumeInterpolationTime(float seconds, AudioVolumeType type) => m_VolumeMovers[(int)type].SetTime(seconds);

    /// <summary>Glides the factor of the type to the value (0..1) over its time.</summary>
    public void SetVolume(float value, AudioVolumeType type)
    {
        value = Math.Clamp(value, 0f, 1f);
        m_Volume[(int)type] = value;
        m_VolumeMovers[(int)type].Set(value);
        PassVolume();
    }

    public void SetPitch(float value) { if (m_Source) m_Source!.Pitch = MathF.Max(value, 0f); }

    public void SetDistancePrm(float distance)
    {
        m_DistancePrm = distance;
        m_VolumeMovers[(int)AudioVolumeType.Distance].SetInitial(CalcDistanceFactor());
    }

    public void SetDistanceMethod(AudioControllerDistanceMethod? method)
    {
        m_DistanceMethod = method;
        m_VolumeMovers[(int)AudioVolumeType.Distance].SetInitial(CalcDistanceFactor());
    }

    public float CalcDistanceFactor() => m_DistanceMethod is null || m_NoDistance ? 1f : m_DistanceMethod(Transform.Position, m_DistancePrm);

    public bool IsClipLoaded() => m_Clip is not null;

    public float GetLength() => m_Clip?.Length ?? 0f;

    /// <summary>Loads (and so starts) the clip now, whatever delay is left.</summary>
    public void Precache()
    {
        if (!IsClipLoaded() && !m_Stoping && !m_Pausing) LoadClip();
    }

    public void LoadClip()
    {
        m_Clip = SoundManager.Instance?.GetAudioClip(m_AudioName);
        if (m_Clip is null || !m_Source)
        {
            SelfDestroy();
            return;
        }
        m_Source!.Clip = m_Clip;
        m_Source.Stop();
        m_Source.Play();
        m_PauseStopVolumeMover.SetInitial(m_Source.Loop ? 0f : 1f);
        m_PauseStopVolumeMover.Set(1f);
        for (int i = 0; i < VolumeTypeCount; i++) m_VolumeMovers[i].SetInitial(m_Volume[i] < 0f ? 1f : m_Volume[i]);
        m_VolumeMovers[(int)AudioVolumeType.Distance].SetInitial(CalcDistanceFactor());
        PassVolume();
    }

    public void PassVolume()
    {
        if (!m_Source) return;
        m_Source!.Volume = m_PauseStopVolumeMover.Get()
                           * m_VolumeMovers[(int)AudioVolumeType.Clip].Get()
                           * m_VolumeMovers[(int)AudioVolumeType.Master].Get()
                           * m_VolumeMovers[(int)AudioVolumeType.Distance].Get();
    }

    /// <summary>Fades out over the pause/stop time and then removes the sound; at once when it is silent or not loaded yet.</summary>
    public void Stop()
    {
        if (removed) return;
        m_PauseStopVolumeMover.Set(0f);
        m_Stoping = true;
        if (m_PauseStopVolumeMover.GetInt() == 0 || !IsClipLoaded()) SelfDestroy();
    }

    /// <summary>Fades to silence and pauses the clip (or fades back in and resumes it); ignored while stopping.</summary>
    public void Pause(bool pause)
    {
        if (m_Stoping || removed) return;
        m_Pausing = pause;
        if (!IsClipLoaded())
        {
            m_PauseStopVolumeMover.SetInitial(pause ? 0f : 1f);
            return;
        }
        m_PauseStopVolumeMover.Set(pause ? 0f : 1f);
        if (!pause) m_Source?.UnPause();
    }

    protected override void OnFrame()
    {
        if (removed) return;
        float dt = Time.DeltaTime;
        if (!IsClipLoaded())
        {
            if (m_Delay > 0f)
            {
                m_Delay -= dt;
                return;
            }
            if (m_Stoping || m_Pausing) return;
            LoadClip();
            if (!IsClipLoaded()) return;
        }
        m_PauseStopVolumeMover.Move(dt);
        if (m_PauseStopVolumeMover.GetInt() == 0)
        {
            if (m_Stoping)
            {
                SelfDestroy();
                return;
            }
            if (m_Pausing) m_Source?.Pause();
        }
        if (m_DistanceMethod is not null) m_VolumeMovers[(int)AudioVolumeType.Distance].Set(CalcDistanceFactor());
        for (int i = 0; i < VolumeTypeCount; i++) m_VolumeMovers[i].Move(dt);
        PassVolume();
        if (!m_Pausing && (!m_Source || !m_Source!.IsPlaying)) SelfDestroy();
    }

    public void SelfDestroy()
    {
        if (removed) return;
        removed = true;
        m_Parent?.SelfDestroy();
        m_Parent = null;
        m_Source = null;
        m_Clip = null;
        EngineObject.Destroy(GameObject);
    }
}
