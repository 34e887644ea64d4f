/*
 * Registers builders for the sound manager, its controller object and one small AudioSource object
 * per framework sound; a sound's clip is loaded when its builder runs, not at registration.
 */
using Quillo.Services.Sound;

namespace Sudsy.Content;

/// <summary>The sound library: its manager, the object every sound plays on, and the framework's "Audio/" sounds.</summary>
[ContentRegistration]
internal static class SoundTemplates
{
    const string ControllerTemplate = "AudioController";
    static readonly string[] FrameworkSounds = ["ButtonClick", "KidLockAccept", "KidLockDenied"];

    public static void Register()
    {
        TemplateCatalog.Register("SoundManager", BuildManager);
        TemplateCatalog.Register(ControllerTemplate, BuildController);
        // Each pass has its own name variable, so each stored lambda builds its own sound rather
        // than the last one.
        foreach (var name in FrameworkSounds)
            TemplateCatalog.Register(SoundManager.AudioFolder + name, () => BuildSound(name));
    }

    static GameObject BuildManager()
    {
        var go = new GameObject("SoundManager");
        // The lookup uses the same constant the controller is registered under, so the two names
        // cannot drift apart.
        go.AddComponent<SoundManager>().m_AudioControllerTemplate = Resources.Load<GameObject>(ControllerTemplate);
        return go;
    }

    static GameObject BuildController()
    {
        var go = new GameObject(ControllerTemplate);
        go.AddComponent<AudioSource>();
        go.AddComponent<AudioController>();
        return go;
    }

    static GameObject BuildSound(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<AudioSource>().Clip = AudioClips.Load("framework/" + name);
        return go;
    }
}
