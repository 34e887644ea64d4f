/// <summary>The stored music volume "AudioLevel" (0 to 1), the only audio setting that survives a launch; written at once.</summary>
public static class MusicVolumePreference
{
    public const string Key = "AudioLevel";
    /// <summary>The music volume when none is stored.</summary>
    public const float DefaultVolume = 1f;

    /// <summary>The stored volume; a stored value outside 0 to 1 (an edited or damaged file) is logged and
    /// brought into range, one that is not a number gives the default, so the slider knob stays on its track.</summary>
    public static float Read(float defaultVolume)
    {
        float stored = Prefs.GetFloat(Key, defaultVolume);
        if (stored is >= 0f and <= 1f) return stored;
        float volume = float.IsFinite(stored) ? Math.Clamp(stored, 0f, 1f) : defaultVolume;
        EngineLog.Warning($"The stored music volume {stored} is not between 0 and 1; using {volume}.");
        return volume;
    }

    public static void Store(float volume)
    {
        Prefs.SetFloat(Key, volume);
        Prefs.Save();
    }

    /// <summary>A volume control's move: the channel (when there is one) takes the volume, and it is stored.</summary>
    public static void Apply(AudioSource? musicChannel, float volume)
    {
        if (musicChannel) musicChannel!.Volume = volume;
        Store(volume);
    }
}
