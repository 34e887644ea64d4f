using Sudsy.Engine;

namespace Mirravel.Services.Utils.MinMaxValues;

public record struct MinMaxInt(int min, int max)
{
    public int min = min;
    public int max = max;

    public readonly int Range => max - min;

    /// <summary>Computed in floats and rounded to the nearest int, halves to even.</summary>
    public readonly int Lerp(float t) => Mathf.RoundToInt(Mathf.Lerp(min, max, t));

    /// <summary>An int from min to max, both included.</summary>
    public readonly int Random() => Misc.Random(min, max);

    public readonly int Clamp(int value) => value < min ? min : value > max ? max : value;

    public readonly bool Contains(int value) => min <= value && value <= max;
}
