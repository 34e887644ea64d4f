namespace Mirravel.Services.Utils;

/// <summary>Four-point Hermite interpolation with tension and bias: y1 at mu 0, y2 at mu 1.</summary>
public static class Hermite
{
    public static float Hermite0123(float y0, float y1, float y2, float y3, float mu, float tension, float bias)
    {
        float t = (1f - tension) / 2f;
        float b = t * bias;
        float m0 = (y1 - y0) * (t + b) + (y2 - y1) * (t - b);
        float m1 = (y2 - y1) * (t + b) + (y3 - y2) * (t - b);
        float mu2 = mu * mu;
        float mu3 = mu2 * mu;
        return (2f * mu3 - 3f * mu2 + 1f) * y1 + (mu3 - 2f * mu2 + mu) * m0 + (mu3 - mu2) * m1 + (3f * mu2 - 2f * mu3) * y2;
    }

    /// <summary>Per component over the points at offset to offset + 3; z is 0.</summary>
    public static Vector3 Hermite2D(Vector2[] points, int offset, float mu, float tension, float bias)
    {
        var p0 = points[offset];
        var p1 = points[offset + 1];
        var p2 = points[offset + 2];
        var p3 = points[offset + 3];
        return new Vector3(
            Hermite0123(p0.X, p1.X, p2.X, p3.X, mu, tension, bias),
            Hermite0123(p0.Y, p1.Y, p2.Y, p3.Y, mu, tension, bias),
            0f);
    }

    /// <summary>Per component over the points at offset to offset + 3.</summary>
    public static Vector3 Hermite3D(Vector3[] points, int offset, float mu, float tension, float bias)
        => Hermite3D(points[offset], points[offset + 1], points[offset + 2], points[offset + 3], mu, tension, bias);

    /// <summary>As <see cref="Hermite3D(Vector3[], int, float, float, float)"/>, with the three later points wrapping around the array, for closed curves.</summary>
    public static Vector3 Hermite3DLoop(Vector3[] points, int offset, float mu, float tension, float bias)
    {
        int n = points.Length;
        return Hermite3D(points[offset], points[(offset + 1) % n], points[(offset + 2) % n], points[(offset + 3) % n], mu, tension, bias);
    }

    static Vector3 Hermite3D(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float mu, float tension, float bias) => new(
        Hermite0123(p0.X, p1.X, p2.X, p3.X, mu, tension, bias),
        Hermite0123(p0.Y, p1.Y, p2.Y, p3.Y, mu, tension, bias),
        Hermite0123(p0.Z, p1.Z, p2.Z, p3.Z, mu, tension, bias));
}
