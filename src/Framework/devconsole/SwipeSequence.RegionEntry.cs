namespace Mirravel.Services.DevConsole;

public sealed partial class SwipeSequence
{
    /// <summary>A region entered, at unscaled seconds since the start.</summary>
    public readonly record struct RegionEntry(float time, int regionId);
}
