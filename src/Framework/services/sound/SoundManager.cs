using Mirravel.Services.Utils.Logging;

namespace Quillo.Services.Sound;

/// <summary>
/// Turns sound names into clips and starts every sound of the library. A name resolves to its entry's
/// clip, else to the clip of the template "Audio/" + the entry's file name, else (no entry) of
/// "Audio/" + the name. Each sound is an <see cref="AudioElement"/> whose controller is cloned from
/// <see cref="m_AudioControllerTemplate"/> under the destination and looks its clip up on its first frame.
/// </summary>
public sealed class SoundManager : CategoryManagerBase<SoundManager, CustomSound>
{
    public const string AudioFolder = "Audio/";

    public CustomSound[] m_NullSounds = [];
    public GameObject? m_AudioResourceTemplate;
    public GameObject? m_AudioControllerTemplate;
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    /// <summary>Plays a sound at the transform with no parameters, as the framework's dialogs do; nothing without the service.</summary>
    public static void PlayAt(string name, Transform? destination) => Instance?.CreateAudioElement(name, destination, null);

    public override object? LoadObject(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName)) return null;
        var template = Resources.Load<GameObject>(AudioFolder + fileName);
        return template?.GetComponent<AudioSource>()?.Clip;
    }

    /// <summary>The clip of the name, or none (reported once per name).</summary>
    public AudioClip? GetAudioClip(string? name)
    {
        var clip = GetObject(name) as AudioClip;
        if (clip is null && reportedMissing.Add(name ?? "")) Log.Warning("Sound \"" + name + "\" has no clip.");
        return clip;
    }

    public GameObject? GetAudioResourceTemplate() => m_AudioResourceTemplate;

    public AudioElement CreateAudioElement(string name, Transform? destination, Audio_Parameter?[]? parameters)
    {
        var element = new AudioElement();
        element.SetInitialParameters(name, destination, parameters);
        element.CreateAudioController(m_AudioControllerTemplate);
        return element;
    }
}
