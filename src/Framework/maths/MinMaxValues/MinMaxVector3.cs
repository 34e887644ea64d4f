/*
 * Blends between two points; Random shares one draw among the three axes, so results follow the
 * line through min and max rather than filling the box.
 */
using Sudsy.Engine;

namespace Mirravel.Services.Utils.MinMaxValues;

public record struct MinMaxVector3(Vector3 min, Vector3 max)
{
    public Vector3 min = min;
    public Vector3 max = max;

    public readonly Vector3 Lerp(float t) => Sudsy.Engine.Vectors.Lerp(min, max, t);

    public readonly Vector3 Random() => Lerp(EngineRandom.Value);
}
