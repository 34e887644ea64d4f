/// <summary>
/// What the exit sequence asks of the scene's character; each call is skipped when the scene has no
/// emotion controller (a room without a character). Answers whether the character took the request.
/// </summary>
public static class ExitEmotions
{
    /// <summary>Whether the built character sits (in the tub); a standing character otherwise.</summary>
    public static bool IsSitting => CharacterCreator.instance is { isSitting: true };

    /// <summary>Thanks the child, without the controller's own voice line (the exit button says its own).</summary>
    public static bool Thank(float crossFade)
    {
        if (Emotions is not { } emotions) return false;
        emotions.MakeThank(crossFade, needToPlaySound: false);
        return true;
    }

    /// <summary>Starts the smile loop with its voice line, not looping the voice.</summary>
    public static void SmileLoop(float crossFade) =>
        Emotions?.MakeSmileLoop(crossFade, needToPlaySound: true, loopSound: false);

    /// <summary>Back to idle, stopping the voice, unless another emotion replaced the smile loop.</summary>
    public static void IdleIfStillSmiling(float crossFade)
    {
        if (Emotions is { } emotions && emotions.IsSmilingLoop()) emotions.MakeIdle(crossFade, needToDisableSound: true);
    }

    static CharacterAnimationManager? Emotions =>
        RunningScenes.Contain(CharacterAnimationManager.instance) ? CharacterAnimationManager.instance : null;
}
