/// <summary>The warning of a sound clip missing from a component's settings; the caller then skips that sound.</summary>
public static class SoundCheck
{
    public const string NoSound = "No Sound";

    /// <summary>True when the clip is set; logs "No Sound" when it is not.</summary>
    public static bool Present(AudioClip? clip)
    {
        if (clip is not null) return true;
        EngineLog.Warning(NoSound);
        return false;
    }
}
