/*
 * Turns draws from the caller's random generator into one particle's start point and unit-length
 * heading, which the emitter's Spawn multiplies by the start speed and, in world simulation space,
 * transforms.
 */
namespace Sudsy.Engine;

/// <summary>Start points and headings of the emitter shapes, in the emitter's local space.</summary>
internal static class EmitterShapes
{
    public static void Sample(EmitterShape shape, Random random, float angleDegrees, float radius, Vector3 boxSize, out Vector3 position, out Vector3 direction)
    {
        switch (shape)
        {
            case EmitterShape.Cone:
            {
                // Points on the disc head outwards by the cone's angle in proportion to their distance from the axis.
                var disc = InDisc(random);
                position = new Vector3(disc * radius, 0f);
                // At 25 degrees the tangent is about 0.466, so a rim point heads out at 25 degrees
                // and one halfway at about 13.
                float tilt = MathF.Tan(angleDegrees * Mathf.Deg2Rad);
                var spread = radius > 0f ? disc : InDisc(random);
                direction = Vector3.Normalize(new Vector3(spread * tilt, 1f));
                break;
            }
            case EmitterShape.Circle:
            {
                float a = random.NextSingle() * MathF.Tau;
                var outwards = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                position = outwards * (radius * MathF.Sqrt(random.NextSingle()));
                direction = outwards;
                break;
            }
            case EmitterShape.Box:
                // Subtracting 0.5 centres the box on the emitter, half its size to either side.
                position = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * boxSize;
                direction = Vector3.UnitZ;
                break;
            // Point lands here, as would an undefined value; neither draws from the generator.
            default:
                position = Vector3.Zero;
                direction = Vector3.UnitZ;
                break;
        }
    }

    static Vector2 InDisc(Random random)
    {
        float a = random.NextSingle() * MathF.Tau;
        // The root spreads points evenly by area: a draw of 0.25 gives radius 0.5, which encloses
        // a quarter of the disc.
        float r = MathF.Sqrt(random.NextSingle());
        return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }
}
