namespace Mirravel.Services.Utils;

/// <summary>
/// The framework's one way of sliding a panel or control: an adaptive local-position tween that waits two
/// frames (so the request's own frame can finish its layout), eases in over the first third of the slide,
/// decelerates towards the target and arrives once within a screen pixel of it. Because the adaptive time
/// left runs slower than the clock, the move is given <see cref="TimeBudget"/> of the slide's time; a slide
/// of s seconds then ends within about 10 % of s at any distance.
/// </summary>
public static class AdaptiveSlide
{
    public const int StartFrames = 2;
    public const float SmoothOutRate = 0.8f;
    /// <summary>Ease-in growth times the slide's seconds: the multiplier reaches 1 after a third of the slide.</summary>
    public const float EaseInPerSlide = 30f;
    public const float TimeBudget = 0.7f;

    /// <summary>Slides the transform's local position to the target; the finish action runs on arrival.</summary>
    public static TweenAdaptive LocalPosition(Transform transform, Vector3 target, float seconds, Action? finish, float delaySeconds = 0f)
    {
        var tween = TweenAdaptive.Begin(transform).DelayUpdateFrames(StartFrames).Delay(delaySeconds);
        var move = tween.New<LocalPositionTA>().Set(target, seconds * TimeBudget).SmoothOut(SmoothOutRate).ArriveWithin(PixelInLocalUnits(transform));
        if (seconds > 0f) move.SmoothIn(EaseInPerSlide / seconds);
        return tween.FinishMethod(finish).Go();
    }

    /// <summary>
    /// One screen pixel in the units of the transform's local position: from its parent's UI layout (or its
    /// canvas's scale when the parent has not been laid out yet), else from the main orthographic camera,
    /// else the tween's default arrival distance.
    /// </summary>
    public static float PixelInLocalUnits(Transform transform)
    {
        var parent = transform.Parent;
        var parentRect = parent?.GameObject.GetComponent<RectTransform>();
        if (parentRect is not null)
        {
            float pixelsPerUnit = parentRect.IsLaidOut ? parentRect.ScreenScale : parentRect.GetComponentInParent<Canvas>(true)?.ScaleFactor ?? 1f;
            return pixelsPerUnit > 0f ? 1f / pixelsPerUnit : 1f;
        }
        var camera = Camera.Main;
        if (camera is { Orthographic: true })
            return 2f * camera.OrthographicSize / Screen.Height / MathF.Max(parent?.LossyScale.Y ?? 1f, 1e-4f);
        return TweenAdaptiveEntity<LocalPositionTA>.DefaultArriveDistance;
    }
}
