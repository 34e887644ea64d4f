/// <summary>The stored music volume "AudioLevel" (0 to 1), the only audio setting that survives a launch; written at once.</summary>
public static class MusicVolumePreference
{
    public const string Key = "AudioLevel";

    public static float Read(float defaultVolume) => Prefs.GetFloat(Key, defaultVolume);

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
