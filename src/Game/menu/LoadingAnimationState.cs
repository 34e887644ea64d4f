/// <summary>Where a loading animation starts, as a normalised time; kept for the process.</summary>
public static class LoadingAnimationState
{
    public static float loadingAnimationNormalizedTime;
}
