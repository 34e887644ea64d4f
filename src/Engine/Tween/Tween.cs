namespace Sudsy.Engine;

/// <summary>
/// The tween library: moves, turns and scales an object to a target over a duration in game seconds,
/// eased, optionally after a delay, then calls the completion action. A new tween of an object's
/// property replaces the one running on it when it begins (after its own delay), so a press tween and
/// a release tween never fight. Without an easing given, tweens ease out quadratically.
/// <code>
/// Tween.Scale(button, new Vector3(0.8f, 0.8f, 0.8f), 0.5f, Ease.OutBack);
/// Tween.Move(item, endPosition, 0.6f, Ease.OutBack, delay: 0.2f, onComplete: Arrived);
/// if (!Tween.IsTweening(button)) ...
/// </code>
/// </summary>
public static class Tween
{
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>Moves the object's world position.</summary>
    public static TweenHandle Move(GameObject target, Vector3 position, float seconds, Ease ease = DefaultEase, float delay = 0f, Action? onComplete = null)
        => Start(target, TweenProperty.Position, position, seconds, ease, delay, onComplete);

    public static TweenHandle MoveLocal(GameObject target, Vector3 localPosition, float seconds, Ease ease = DefaultEase, float delay = 0f, Action? onComplete = null)
        => Start(target, TweenProperty.LocalPosition, localPosition, seconds, ease, delay, onComplete);

    /// <summary>Turns the object to world Euler angles (degrees), each angle the shorter way round.</summary>
    public static TweenHandle Rotate(GameObject target, Vector3 eulerAngles, float seconds, Ease ease = DefaultEase, float delay = 0f, Action? onComplete = null)
        => Start(target, TweenProperty.Rotation, eulerAngles, seconds, ease, delay, onComplete);

    public static TweenHandle RotateLocal(GameObject target, Vector3 localEulerAngles, float seconds, Ease ease = DefaultEase, float delay = 0f, Action? onComplete = null)
        => Start(target, TweenProperty.LocalRotation, localEulerAngles, seconds, ease, delay, onComplete);

    /// <summary>Scales the object's local scale.</summary>
    public static TweenHandle Scale(GameObject target, Vector3 localScale, float seconds, Ease ease = DefaultEase, float delay = 0f, Action? onComplete = null)
        => Start(target, TweenProperty.LocalScale, localScale, seconds, ease, delay, onComplete);

    /// <summary>Whether a tween of the object is moving or still waiting out its delay.</summary>
    public static bool IsTweening(GameObject? target)
        => target && Runtime.Current?.GetSystem<TweenSystem>() is { } s && s.IsTweening(target!.Transform);

    /// <summary>Ends the object's tweens where it stands, without their completion actions.</summary>
    public static void Stop(GameObject? target)
    {
        if (target && Runtime.Current?.GetSystem<TweenSystem>() is { } s) s.Stop(target!.Transform);
    }

    /// <summary>Ends every tween of the scene where its object stands.</summary>
    public static void StopAll() => Runtime.Current?.GetSystem<TweenSystem>()?.StopAll();

    static TweenHandle Start(GameObject target, TweenProperty property, Vector3 to, float seconds, Ease ease, float delay, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.isReleased) return default;
        return TweenSystem.Of(Runtime.Require()).Start(target.Transform, property, to, seconds, ease, delay, onComplete);
    }
}
