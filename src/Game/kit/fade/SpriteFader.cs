/// <summary>
/// Fades one sprite's opacity linearly by an amount over a time (the dirt spots fade a step with each wipe).
/// It starts opaque, or transparent with <see cref="startingInvisible"/>; a fade ends one frame after the
/// opacity arrives, and a new fade during one starts from the opacity reached.
/// </summary>
public class SpriteFader : AdvancedComponent
{
    public SpriteRenderer? place;
    public bool startingInvisible;
    public float startingAlpha;
    public bool firstEnable = true;
    public bool needRestoreStartingLastAlphaOnEnable;
    public bool needToFade;
    public float endAlpha;
    /// <summary>Seconds.</summary>
    public float fadeTime;
    public float fadeTimer;
    public float fromAlpha;
    /// <summary>Seconds used when a fade is asked for with no positive time.</summary>
    public float minimumFadeTime = 0.1f;

    float Alpha
    {
        get => place!.Color.A;
        set => place!.Color = place.Color.WithAlpha(value);
    }

    protected override void OnStarted()
    {
        Alpha = startingInvisible ? 0f : 1f;
        startingAlpha = Alpha;
    }

    protected override void OnActivated()
    {
        if (firstEnable) firstEnable = false;
        else if (needRestoreStartingLastAlphaOnEnable) Alpha = startingAlpha;
    }

    protected override void OnFrame()
    {
        if (needToFade) FadeOverTime();
    }

    /// <summary>Fades from the current opacity by the amount (the result kept within 0 and 1) over the time.</summary>
    public void SetFadeInOverTime(float fadeInAmount, float fadeTime)
    {
        fromAlpha = Alpha;
        endAlpha = Mathf.Clamp01(fromAlpha + fadeInAmount);
        this.fadeTime = fadeTime > 0f ? fadeTime : minimumFadeTime;
        fadeTimer = 0f;
        needToFade = true;
    }

    public void SetFadeOutOverTime(float fadeOutAmount, float fadeTime) => SetFadeInOverTime(-fadeOutAmount, fadeTime);

    public void SetFullFadeInOverTime(float fadeTime) => SetFadeInOverTime(1f, fadeTime);

    public void SetFullFadeOutOverTime(float fadeTime) => SetFadeInOverTime(-1f, fadeTime);

    public void FadeOverTime()
    {
        if (Alpha != endAlpha)
        {
            fadeTimer += Time.DeltaTime;
            Alpha = fromAlpha + Mathf.Clamp01(fadeTimer / fadeTime) * (endAlpha - fromAlpha);
            return;
        }
        fadeTime = 0f;
        fadeTimer = 0f;
        needToFade = false;
    }
}
