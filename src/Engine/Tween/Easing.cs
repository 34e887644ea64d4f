/*
 * Turns tween progress into eased progress: Evaluate clamps its input, then applies the formula
 * chosen by Ease, with Bounce handling the piecewise curve.
 */
namespace Sudsy.Engine;

/// <summary>The easing functions: each takes progress 0..1 and returns 0 at 0 and 1 at 1 (back and elastic overshoot in between).</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the back curves overshoot; this value gives about 10 percent.
    /// </summary>
    const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Mathf.Clamp01(t);
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return 0.5f * (1f - MathF.Cos(t * MathF.PI));
            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack:
            {
                // Runs from -1 to 0; t = 0.58 gives u = -0.42 and a result near 1.10, the peak.
                float u = t - 1f;
                return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot);
            }
            case Ease.OutBounce: return Bounce(t);
            case Ease.OutElastic:
                // The formula gives about 1.0005 at 1, so the ends are returned exactly.
                if (t == 0f || t == 1f) return t;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            default: return t;
        }
    }

    /// <summary>
    /// Four parabolas, each shifted to its own low point: t = 0.5 falls in the second and gives
    /// about 0.766.
    /// </summary>
    static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
