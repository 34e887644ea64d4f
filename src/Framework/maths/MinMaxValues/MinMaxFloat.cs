/*
 * A float interval that neither orders nor checks its ends, so callers must keep min at or below
 * max.
 */
using Sudsy.Engine;

namespace Mirravel.Services.Utils.MinMaxValues;

public record struct MinMaxFloat(float min, float max)
{
    public float min = min;
    public float max = max;

    public readonly float Range => max - min;

    public readonly float Lerp(float t) => Mathf.Lerp(min, max, t);

    /// <summary>A float from min to max, both included.</summary>
    public readonly float Random() => Misc.Random(min, max);

    /// <summary>
    /// With 2 and 5, 7 gives 5 and 1 gives 2; NaN fails both comparisons and comes back unchanged.
    /// </summary>
    public readonly float Clamp(float value) => value < min ? min : value > max ? max : value;

    public readonly bool Contains(float value) => min <= value && value <= max;
}
