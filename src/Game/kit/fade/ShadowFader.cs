/// <summary>
/// Fades a tool's shadow in each time it is switched on (from nothing, after the first time), optionally only
/// while the tool is near (<see cref="needToCheckDistance"/>); it can copy the tool's scale, switch on at once
/// when the tool sits at a point, and fade out and hide after <see cref="SetFadeOut"/>.
/// </summary>
public class ShadowFader : AdvancedComponent
{
    const float SameScaleSquared = 1e-10f;

    /// <summary>Seconds of the fade in and of the fade out.</summary>
    public float timeToFadeInShadow;
    public float timer;
    public SpriteRenderer? spriteRenderer;
    public bool firstTime = true;
    public Color tmpColor;
    public bool needToFadeInNow;
    public bool needToFadeIn = true;
    public bool needToCheckDistance;
    public GameObject? checkDistanceObj;
    /// <summary>2D distance to <see cref="checkDistanceObj"/> at or under which the fade in runs.</summary>
    public float minimumDistanceToTurnOnShadow;
    public bool needToScaleWithObject;
    public bool needJustTurnOnInstantly;
    public Vector3 turnOnThenObjectIsInThisCoords;
    public float deltaDistance;
    public bool needToFadeOut;

    float Alpha
    {
        get => spriteRenderer!.Color.A;
        set
        {
            tmpColor = spriteRenderer!.Color.WithAlpha(value);
            spriteRenderer.Color = tmpColor;
        }
    }

    protected override void OnStarted() => spriteRenderer = GetComponent<SpriteRenderer>();

    protected override void OnActivated()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        needToFadeInNow = true;
        if (firstTime)
        {
            firstTime = false;
            return;
        }
        Alpha = 0f;
        timer = 0f;
    }

    protected override void OnFrame()
    {
        if (needToScaleWithObject && Vector3.DistanceSquared(Transform.LocalScale, checkDistanceObj!.Transform.LocalScale) >= SameScaleSquared)
            Transform.LocalScale = checkDistanceObj.Transform.LocalScale;
        if (needToCheckDistance && checkDistanceObj)
        {
            if (Distance2D(Transform.Position, checkDistanceObj!.Transform.Position) <= minimumDistanceToTurnOnShadow) FadeIn();
        }
        else if (needToFadeIn)
        {
            FadeIn();
            FadeOut();
        }
        JustTurnOn();
    }

    public void FadeIn()
    {
        if (!needToFadeInNow) return;
        if (Alpha < 1f)
        {
            timer += Time.DeltaTime;
            Alpha = timer <= timeToFadeInShadow ? timer / timeToFadeInShadow : 1f;
        }
        if (Alpha >= 1f) needToFadeInNow = false;
    }

    /// <summary>A fade out that meets a running fade in is dropped.</summary>
    public void FadeOut()
    {
        if (!needToFadeOut) return;
        if (needToFadeInNow)
        {
            needToFadeOut = false;
            return;
        }
        if (Alpha > 0f)
        {
            timer += Time.DeltaTime;
            Alpha = timer <= timeToFadeInShadow ? 1f - timer / timeToFadeInShadow : 0f;
        }
        if (Alpha > 0f) return;
        timer = 0f;
        needToFadeOut = false;
        GameObject.SetActive(false);
    }

    public void JustTurnOn()
    {
        if (!needJustTurnOnInstantly || !checkDistanceObj) return;
        if (Distance2D(checkDistanceObj!.Transform.Position, turnOnThenObjectIsInThisCoords) < deltaDistance) Alpha = 1f;
    }

    /// <summary>Stops the fade in and starts the fade out, unless one already runs.</summary>
    public void SetFadeOut()
    {
        if (needToFadeOut) return;
        needToFadeInNow = false;
        needToFadeOut = true;
        timer = 0f;
    }

    static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
