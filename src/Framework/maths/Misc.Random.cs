using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>Random values from the engine's generator.</summary>
public static partial class Misc
{
    const string RandomStringCharacters = "qwertyuiopasdfghjklzxcvbnm123456789";
    const float DirectionEpsilon = 0.00001f;

    /// <summary>A float from f to t, both included.</summary>
    public static float Random(float f, float t) => EngineRandom.Range(f, t);

    /// <summary>An int from f to t, both included.</summary>
    public static int Random(int f, int t) => EngineRandom.Range(f, t + 1);

    /// <summary>An int from 0 to length − 1.</summary>
    public static int RandomL(int length) => EngineRandom.Range(0, length);

    public static void RandomSeed(int seed) => EngineRandom.InitState(seed);

    /// <summary>Seeds from the text through a hash that is the same in every run (the runtime's string hash is not).</summary>
    public static void RandomSeed(string text) => EngineRandom.InitState(StableHash(text));

    /// <summary>count characters of lower-case letters and the digits 1 to 9 (no zero, which reads like o).</summary>
    public static string RandomString(int count)
    {
        if (count <= 0) return "";
        return string.Create(count, 0, static (chars, _) =>
        {
            for (int i = 0; i < chars.Length; i++) chars[i] = RandomStringCharacters[RandomL(RandomStringCharacters.Length)];
        });
    }

    /// <summary>
    /// A 2D direction drawn in a square, so not uniform; with insidePoint, scaled by a draw from 0..1
    /// (such points crowd towards the centre).
    /// </summary>
    public static Vector2 RandomNormal2(bool insidePoint)
    {
        var v = new Vector2(Random(-1f, 1f), Random(-1f, 1f));
        float length = v.Length();
        v = length > DirectionEpsilon ? v / length : Vector2.Zero;
        return insidePoint ? v * Random(0f, 1f) : v;
    }

    /// <summary>The 3D form of <see cref="RandomNormal2"/>, drawn in a cube.</summary>
    public static Vector3 RandomNormal3(bool insidePoint)
    {
        var v = new Vector3(Random(-1f, 1f), Random(-1f, 1f), Random(-1f, 1f));
        float length = v.Length();
        v = length > DirectionEpsilon ? v / length : Vector3.Zero;
        return insidePoint ? v * Random(0f, 1f) : v;
    }

    /// <summary>32-bit FNV-1a over the text's UTF-16 code units.</summary>
    internal static int StableHash(string? text)
    {
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in text ?? "")
            {
                hash ^= c;
                hash *= 16777619;
            }
            return (int)hash;
        }
    }
}
