namespace Sudsy.Engine;

/// <summary>The ear of the game: the master volume applied to every source.</summary>
public static class AudioListener
{
    static float volume = 1f;

    public static float Volume
    {
        get => volume;
        set => volume = Mathf.Clamp01(value);
    }

    /// <summary>Pauses every source (the application lost focus).</summary>
    public static bool Pause { get; set; }
}
