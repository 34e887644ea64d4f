namespace Mirravel.Services.Utils;

/// <summary>
/// A 3D vector in doubles. Made from a vector it keeps 3 decimals (halves to the even neighbour), so
/// values that went through float noise compare and print the same.
/// </summary>
public class float3
{
    const double Scale = 1000.0;

    public double x;
    public double y;
    public double z;

    public float3(double x, double y, double z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public float3(float x, float y, float z) : this((double)x, y, z) { }

    public float3(Vector3 v) : this(Round3(v.X), Round3(v.Y), Round3(v.Z)) { }

    public static implicit operator float3(Vector3 v) => new(v);

    public static implicit operator Vector3(float3? v) => v is null ? Vector3.Zero : new Vector3((float)v.x, (float)v.y, (float)v.z);

    public static bool IsZero(float3 value) => value.x == 0 && value.y == 0 && value.z == 0;

    public override string ToString() => $"float3({x}, {y}, {z})";

    static double Round3(float v) => Math.Round(v * Scale, MidpointRounding.ToEven) / Scale;
}
