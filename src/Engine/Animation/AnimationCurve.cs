namespace Sudsy.Engine;

/// <summary>
/// A float over time, cubic Hermite between keys. The factories cover what content builds in code:
/// straight segments, held values (steps, for flags and switches) and smooth passes through the keys.
/// Before the first key and after the last the curve holds the end values.
/// </summary>
public sealed class AnimationCurve
{
    readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = (Keyframe[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public ReadOnlySpan<Keyframe> Keys => keys;

    /// <summary>The time of the last key; 0 for an empty curve.</summary>
    public float Duration => keys.Length == 0 ? 0f : keys[^1].Time;

    /// <summary>Straight segments between the keys.</summary>
    public static AnimationCurve Linear(params (float time, float value)[] points)
    {
        var k = Sorted(points);
        var result = new Keyframe[k.Length];
        for (int i = 0; i < k.Length; i++)
        {
            float inSlope = i > 0 ? Slope(k[i - 1], k[i]) : 0f;
            float outSlope = i < k.Length - 1 ? Slope(k[i], k[i + 1]) : 0f;
            result[i] = new Keyframe(k[i].time, k[i].value, inSlope, outSlope);
        }
        return new AnimationCurve(result);
    }

    /// <summary>Each value holds until the next key's time (a step curve).</summary>
    public static AnimationCurve Steps(params (float time, float value)[] points)
    {
        var k = Sorted(points);
        var result = new Keyframe[k.Length];
        for (int i = 0; i < k.Length; i++)
            result[i] = new Keyframe(k[i].time, k[i].value, float.PositiveInfinity, float.PositiveInfinity);
        return new AnimationCurve(result);
    }

    /// <summary>A smooth pass through the keys: each inner key's slope is that of its neighbours, the ends are flat.</summary>
    public static AnimationCurve Smooth(params (float time, float value)[] points)
    {
        var k = Sorted(points);
        var result = new Keyframe[k.Length];
        for (int i = 0; i < k.Length; i++)
        {
            float slope = i > 0 && i < k.Length - 1 ? Slope(k[i - 1], k[i + 1]) : 0f;
            result[i] = new Keyframe(k[i].time, k[i].value, slope, slope);
        }
        return new AnimationCurve(result);
    }

    /// <summary>One value at all times.</summary>
    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    public float Evaluate(float time)
    {
        var k = keys;
        if (k.Length == 0) return 0f;
        if (time <= k[0].Time) return k[0].Value;
        if (time >= k[^1].Time) return k[^1].Value;
        int lo = 0, hi = k.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].Time <= time) lo = mid; else hi = mid;
        }
        return Interpolate(k[lo], k[hi], time);
    }

    static float Interpolate(in Keyframe a, in Keyframe b, float time)
    {
        float span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        float t = (time - a.Time) / span;
        float t2 = t * t, t3 = t2 * t;
        float h00 = 2f * t3 - 3f * t2 + 1f, h10 = t3 - 2f * t2 + t, h01 = -2f * t3 + 3f * t2, h11 = t3 - t2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }

    static (float time, float value)[] Sorted((float time, float value)[] points)
    {
        var copy = ((float time, float value)[])points.Clone();
        Array.Sort(copy, static (a, b) => a.time.CompareTo(b.time));
        return copy;
    }

    static float Slope((float time, float value) a, (float time, float value) b)
        => b.time > a.time ? (b.value - a.value) / (b.time - a.time) : 0f;
}
