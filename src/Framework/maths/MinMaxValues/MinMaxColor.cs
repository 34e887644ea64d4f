/*
 * Blends between two colours; Random makes one draw for the whole colour, so the channels do not
 * vary independently.
 */
using Sudsy.Engine;

namespace Mirravel.Services.Utils.MinMaxValues;

public record struct MinMaxColor(Color min, Color max)
{
    public Color min = min;
    public Color max = max;

    public readonly Color Lerp(float t) => Color.Lerp(min, max, t);

    public readonly Color Random() => Lerp(EngineRandom.Value);
}
