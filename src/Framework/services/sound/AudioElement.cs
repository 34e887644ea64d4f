/*
 * Carries one sound request from its parameters to a live controller and stays as the caller's
 * handle to it. SetInitialParameters must run before CreateAudioController, which clones the
 * template and replays the collected parameters through PassParameter. Later SetParameter calls
 * both store the parameter and forward it. The controller can vanish while the element is still
 * held, so code tests m_Audio for being alive and not just for null. SelfDestroy ends the
 * element's use by dropping all it holds.
 */
using Mirravel.Services.Utils.Logging;

namespace Quillo.Services.Sound;

/// <summary>One sound request (name, destination, parameters) and the controller that plays it.</summary>
public sealed class AudioElement
{
    /// <summary>
    /// Tells a controller that is gone from one that was never made; SelfDestroy leaves it set.
    /// </summary>
    bool m_WasCreated;
    AudioController? m_Audio;
    Transform? m_DestinationTransform;
    string m_AudioName = "";
    /// <summary>
    /// Null only after SelfDestroy, which is how SetParameter and GetParameters recognise a
    /// finished element.
    /// </summary>
    List<Audio_Parameter>? m_Parameters = new();

    /// <summary>
    /// The truth test turns a destroyed controller into a real null, which the ?. calls in Stop,
    /// Pause and PrecacheController rely on.
    /// </summary>
    public AudioController? Controller => m_Audio ? m_Audio : null;
    public string AudioName => m_AudioName;

    public void SetInitialParameters(string name, Transform? destination, Audio_Parameter?[]? parameters)
    {
        m_AudioName = name ?? "";
        m_DestinationTransform = destination;
        if (parameters is null) return;
        foreach (var p in parameters)
            if (p is not null) m_Parameters?.Add(p);
    }

    /// <summary>Clones the controller template under the destination and hands it every parameter; nothing plays yet.</summary>
    public void CreateAudioController(GameObject? template)
    {
        if (template is null)
        {
            Log.Error("SoundManager has no audio controller template; \"" + m_AudioName + "\" is not played");
            return;
        }
        // A destination destroyed since the request counts as no parent.
        var parent = m_DestinationTransform ? m_DestinationTransform : null;
        var go = EngineObject.Instantiate(template, parent);
        go.Name = "Audio_" + m_AudioName;
        m_Audio = go.GetComponent<AudioController>();
        if (m_Audio is null)
        {
            Log.Error("The audio controller template has no AudioController");
            // Removes the useless clone, so a failed creation leaves no object behind;
            // m_WasCreated stays false and IsFinished never reports true.
            EngineObject.Destroy(go);
            return;
        }
        m_Audio.SetParent(this);
        m_Audio.SetAudioName(m_AudioName);
        m_Audio.Construct();
        // Parameters go in list order after Construct, so of two with the same kind and volume
        // type the later is applied last.
        if (m_Parameters is not null)
            foreach (var p in m_Parameters) PassParameter(p);
        m_WasCreated = true;
    }

    /// <summary>Adds a parameter; a live controller gets it at once. A finished element keeps nothing.</summary>
    public void SetParameter(Audio_Parameter? parameter)
    {
        if (parameter is null || m_Parameters is null) return;
        m_Parameters.Add(parameter);
        if (m_Audio) PassParameter(parameter);
    }

    public void PassParameter(Audio_Parameter? parameter)
    {
        var c = m_Audio;
        if (parameter is null || !c) return;
        switch (parameter)
        {
            case Audio_Pitch p: c!.SetPitch(p.Value); break;
            case Audio_Volume v: c!.SetVolume(v.Value, v.VolumeType); break;
            case Audio_Delay d: c!.SetDelay(d.Value); break;
            // Switch-like parameters travel as floats: Audio_Loop carries 1, which is above 0.5
            // and gives true, while a Value set to 0 gives false. A parameter type without a case
            // is ignored.
            case Audio_Loop l: c!.SetLoop(l.Value > 0.5f); break;
            case Audio_Music m: c!.SetMusic(m.Value > 0.5f); break;
            case Audio_PauseStopTime t: c!.SetStopPauseInterpolationTime(t.Value); break;
            case Audio_VolumeTime t: c!.SetVolumeInterpolationTime(t.Value, t.VolumeType); break;
            case Audio_Gui g: c!.SetGui(g.Value > 0.5f); break;
            case Audio_DistancePrm d: c!.SetDistancePrm(d.Value); break;
            case Audio_DistanceMethod m: c!.SetDistanceMethod(m.m_Method); break;
        }
    }

    /// <summary>
    /// Builds a new list on each call, so callers may change it; it is empty after SelfDestroy.
    /// </summary>
    public List<K> GetParameters<K>() where K : Audio_Parameter
    {
        var result = new List<K>();
        if (m_Parameters is null) return result;
        foreach (var p in m_Parameters)
            if (p is K k) result.Add(k);
        return result;
    }

    public void Stop() => Controller?.Stop();

    public void Pause(bool pause) => Controller?.Pause(pause);

    /// <summary>The controller was created and is gone (played out, stopped, or its object destroyed).</summary>
    public bool IsFinished() => m_WasCreated && !m_Audio;

    /// <summary>Starts the controller's clip now; none when the element has no controller.</summary>
    public AudioController? PrecacheController()
    {
        var c = Controller;
        c?.Precache();
        return c;
    }

    public void SelfDestroy()
    {
        m_Audio = null;
        m_DestinationTransform = null;
        m_Parameters = null;
        m_AudioName = "";
    }
}
