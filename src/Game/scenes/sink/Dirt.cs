/// <summary>
/// A dirt spot on the face. Each fade takes it down a level over a second (no second fade while one runs);
/// at or below <see cref="maximumToBeStillDirty"/> it counts as clean and fades away. While a cotton pad is
/// held it pulses as a reminder.
/// </summary>
public class Dirt : SpriteFader
{
    /// <summary>Seconds of one fade level.</summary>
    const float LevelSeconds = 1f;
    const float FinalFade = 0.2f;
    /// <summary>Scale units a second the spot settles back after its pulse.</summary>
    const float SettleSpeed = 50f;

    public bool dirty = true;
    public float maximumToBeStillDirty = 0.2f;
    public bool locked;
    public bool playReminderAnimation;
    /// <summary>Seconds of one half of a pulse.</summary>
    public float timeToScale = 1f;
    public float timerToScale;
    public bool raise = true;
    public Vector3 minScale;
    public Vector3 maxScale = Vector3.One;
    public float multiplayerOfChar = 7f;

    protected override void OnStarted()
    {
        base.OnStarted();
        minScale = Transform.LocalScale;
        maxScale /= multiplayerOfChar;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (place && place!.Color.A <= maximumToBeStillDirty && dirty)
        {
            dirty = false;
            SetFadeOutOverTime(FinalFade, LevelSeconds);
        }
        locked = needToFade;
        Pulse();
    }

    void Pulse()
    {
        if (playReminderAnimation)
        {
            timerToScale += Time.DeltaTime;
            float t = Mathf.Clamp01(timerToScale / timeToScale);
            Transform.LocalScale = raise ? Vector3.Lerp(minScale, maxScale, t) : Vector3.Lerp(maxScale, minScale, t);
            if (timerToScale < timeToScale) return;
            timerToScale = 0f;
            raise = !raise;
        }
        else if (Transform.LocalScale != minScale) Transform.LocalScale = Vectors.MoveTowards(Transform.LocalScale, minScale, SettleSpeed * Time.DeltaTime);
    }

    /// <summary>Fades a level unless a fade runs; answers what the wiping pad has left (it spends what the spot loses).</summary>
    public float SetFadeWithValue(float fadeOutAmount, float oneLevelFadeLevel)
    {
        if (locked || !place) return fadeOutAmount;
        float spent = MathF.Min(oneLevelFadeLevel, place!.Color.A);
        SetFadeOutOverTime(oneLevelFadeLevel, LevelSeconds);
        locked = true;
        return fadeOutAmount - spent;
    }
}
