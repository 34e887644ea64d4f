/*
 * Play picks a name from m_Audios and passes it to CreateAudioElement, which turns the authored
 * fields into a parameter array and asks SoundManager for the element. With m_CutPrevAudio set,
 * older sounds are stopped just before the new one is made. The player remembers only the last
 * element and index, so earlier sounds go on without it unless they are cut.
 */
using Mirravel.Services.Utils;

namespace Quillo.Services.Sound;

/// <summary>
/// Keeps a list of sound names and plays one of them, at random or in turn, with volume, pitch and delay
/// drawn from ranges; authored in the fields of the component that holds it.
/// </summary>
[Serializable]
public class AudioPlayer
{
    public List<SoundType> m_Audios = new();
    public AudioPlayerOrder m_Order = AudioPlayerOrder.Random;
    public VolumeSub m_Volume = new();
    public PitchSub m_Pitch = new();
    public DistanceSub m_Distance = new();
    public float m_DelayMin;
    public float m_DelayMax;
    public bool m_Loop;
    public bool m_Gui;
    public bool m_Music;
    public float m_StartPauseStopTime = 0.3f;
    public bool m_CutPrevAudio;
    /// <summary>
    /// Stays -1 until the first Play; it holds the index last played, while m_Index holds the next
    /// one for sequential order.
    /// </summary>
    int m_LastIndex = -1;
    int m_Index;
    AudioElement? m_AudioElement;
    readonly List<Audio_Parameter> m_AudioParameters = new(8);

    public AudioPlayer() { }

    public AudioPlayer(SoundType sound) => m_Audios.Add(sound);

    /// <summary>
    /// The enum becomes a registry key of full type name, underscore and member, so NullSounds.Null
    /// gives "Quillo.Services.Sound.NullSounds_Null".
    /// </summary>
    public AudioPlayer(Enum sound) => m_Audios.Add(new SoundType(sound));

    public int GetCount() => m_Audios.Count;
    public int GetIndex() => m_LastIndex;
    public DistanceSub GetDistanceSub() => m_Distance;
    public AudioElement? LastElement => m_AudioElement;

    public virtual AudioElement? Play(Transform? destination)
    {
        // The pattern rejects a null list as well as an empty one, so the modulo below never
        // divides by zero.
        if (m_Audios is not { Count: > 0 }) return null;
        SoundType sound;
        if (m_Order == AudioPlayerOrder.Sequential)
        {
            sound = m_Audios[m_Index];
            m_LastIndex = m_Index;
            // Wraps at the end: with three sounds the indexes run 0, 1, 2, 0.
            m_Index = (m_Index + 1) % m_Audios.Count;
        }
        else
        {
            m_LastIndex = Misc.RandomL(m_Audios.Count);
            sound = m_Audios[m_LastIndex];
        }
        return CreateAudioElement(sound.GetValue(), destination);
    }

    public virtual AudioElement? CreateAudioElement(string name, Transform? destination)
    {
        // The list is reused between plays, so it must be emptied first; ToArray below gives each
        // element its own copy.
        m_AudioParameters.Clear();
        // Only the Clip factor is set here; no Master or Distance volume is passed.
        m_AudioParameters.Add(new Audio_Volume(Misc.Random(m_Volume.m_MinVolume, m_Volume.m_MaxVolume), AudioVolumeType.Clip));
        m_AudioParameters.Add(new Audio_Pitch(Misc.Random(m_Pitch.m_MinPitch, m_Pitch.m_MaxPitch)));
        m_AudioParameters.Add(new Audio_DistancePrm(m_Distance.m_Distance));
        if (m_Loop) m_AudioParameters.Add(new Audio_Loop());
        if (m_Gui) m_AudioParameters.Add(new Audio_Gui());
        m_AudioParameters.Add(new Audio_Delay(Misc.Random(m_DelayMin, m_DelayMax)));
        if (m_Loop) m_AudioParameters.Add(new Audio_PauseStopTime(m_StartPauseStopTime));
        if (m_Music) m_AudioParameters.Add(new Audio_Music());
        // Must come before the creation below, because the new controller is placed under the same
        // destination and would be stopped with the others.
        if (m_CutPrevAudio) StopSoundsUnder(destination);
        var manager = SoundManager.Instance;
        // Without a manager this is null, and LastElement forgets the previous element too.
        m_AudioElement = manager?.CreateAudioElement(name, destination, m_AudioParameters.ToArray());
        return m_AudioElement;
    }

    /// <summary>Stops the last sound and every sound on the destination's direct children; nothing more without a destination.</summary>
    void StopSoundsUnder(Transform? destination)
    {
        // Stopped separately because the last sound may have been played on another destination;
        // an element whose controller is gone ignores the call.
        m_AudioElement?.Stop();
        var children = Misc.GetChildTransforms(destination);
        if (children is null) return;
        foreach (var child in children) Misc.Run<AudioController>(child, static c => c.Stop());
    }
}
