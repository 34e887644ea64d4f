/*
 * Builds the sound fixture for the tests in this namespace, which call it inside a running
 * HeadlessRun. Start registers the templates, creates the manager inactive, fills in its entries
 * and controller template and then activates it, so that it wakes with both in place.
 */
using Quillo.Services.Sound;

namespace Sudsy.Framework.Tests.Services.Sound;

/// <summary>A sound manager with a controller template, clips A and B as entries, and "Audio/" templates.</summary>
internal static class SoundStage
{
    /// <summary>
    /// Tests rely on these lengths in their waiting times, and tell the clips apart by name.
    /// </summary>
    public static readonly AudioClip A = new("A", 0.5f);
    public static readonly AudioClip B = new("B", 0.5f);
    public static readonly AudioClip FromFile = new("FromFile", 1f);
    public static readonly AudioClip Long = new("Long", 2f);

    public static SoundManager Start(params CustomSound[] entries)
    {
        TemplateCatalog.Register("TestAudioController", static () =>
        {
            var go = new GameObject("controller");
            go.AddComponent<AudioSource>();
            go.AddComponent<AudioController>();
            return go;
        });
        Register("FileClip", FromFile);
        // A real clip sits behind this name so that a test can tell a blocked fallback from a
        // missing template.
        Register("Neither", A);
        Register("Long", Long);
        Register("NoSource", null);
        var go = new GameObject("SoundManager");
        go.SetActive(false);
        var manager = go.AddComponent<SoundManager>();
        manager.m_NullSounds = entries;
        // Finds the template registered at the top of this method, so that registration has to
        // come first.
        manager.m_AudioControllerTemplate = Resources.Load<GameObject>("TestAudioController");
        go.SetActive(true);
        return manager;
    }

    /// <summary>
    /// The factory builds its object when the template is requested. A null clip leaves out the
    /// AudioSource altogether, which is a different case from a source without a clip.
    /// </summary>
    static void Register(string name, AudioClip? clip) => TemplateCatalog.Register(SoundManager.AudioFolder + name, () =>
    {
        var go = new GameObject(name);
        if (clip is not null) go.AddComponent<AudioSource>().Clip = clip;
        return go;
    });

    public static CustomSound Entry(string name, AudioClip? clip = null, string file = "")
        => new() { m_SoundEnum = name, m_AudioClip = clip, m_FileName = file };
}
