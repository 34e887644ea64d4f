namespace Quillo.Services.Sound;

public static class AudioDistanceMethods
{
    /// <summary>The library's distance method: every sound is heard in full (the game is flat and close).</summary>
    public static float Distance_OnDistance_AudioMethod(Vector3 position, float distance) => 1f;
}
