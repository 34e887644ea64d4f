/// <summary>
/// The drum's run over T seconds: it speeds up from the slow speed to the top speed over the first
/// quarter, keeps it, and speeds up to its settle speed over the last quarter; from T on it keeps
/// turning forward at that speed until it stands within 10 degrees after a full turn.
/// </summary>
public static class DrumSpin
{
    /// <summary>Degrees after a full turn within which the drum counts as standing.</summary>
    const float SettleWindow = 10f;
    /// <summary>Degrees a second the drum settles at when the tuning asks for a speed that would never settle it.</summary>
    public const float DefaultSettleSpeed = 50f;

    public static float SpeedAt(float timer, float T, float current, float min, float max, float beforeEnd)
    {
        float q = T / 4f;
        if (timer < q) return min + (max - min) * Mathf.Clamp01(timer / q);
        if (timer > q && timer < 3f * q) return max;
        if (timer > 3f * q) return max + (beforeEnd - max) * Mathf.Clamp01((timer - 3f * q) / q);
        return current;
    }

    /// <summary>One frame of the drum; true once it has settled.</summary>
    public static bool Step(Transform drum, float timer, float T, float speed)
    {
        float step = speed * Time.DeltaTime;
        var e = drum.EulerAngles;
        if (timer < T)
        {
            drum.EulerAngles = e with { Z = e.Z + step };
            return false;
        }
        var angles = new Vector3(Mathf.Repeat(e.X, 360f), Mathf.Repeat(e.Y, 360f), Mathf.Repeat(e.Z, 360f));
        if (angles.Length() <= SettleWindow) return true;
        drum.EulerAngles = Vectors.MoveTowards(angles, new Vector3(0f, 0f, 360f), step);
        return false;
    }

    /// <summary>A settle speed of 0 or less would leave the drum turning for ever: it is reported and replaced.</summary>
    public static float ValidSettleSpeed(float speed, string owner)
    {
        if (speed > 0f) return speed;
        EngineLog.Warning($"{owner}: a settle speed of {speed} degrees a second never stops the drum; {DefaultSettleSpeed} is used.");
        return DefaultSettleSpeed;
    }
}
