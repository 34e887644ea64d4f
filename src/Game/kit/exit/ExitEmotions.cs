/// <summary>
/// What the exit sequence asks of the scene's character; each call is skipped when the scene has no
/// emotion controller. Answers whether the character took the request.
/// </summary>
public static class ExitEmotions
{
    /// <summary>Whether the built character sits (in the tub); a standing character otherwise.</summary>
    public static bool IsSitting => false;

    /// <summary>Thanks the child, without the controller's own voice line.</summary>
    public static bool Thank(float crossFade) => false;

    /// <summary>Starts the smile loop with its voice line, not looping the voice.</summary>
    public static void SmileLoop(float crossFade) { }

    /// <summary>Back to idle, stopping the voice, unless another emotion replaced the smile loop.</summary>
    public static void IdleIfStillSmiling(float crossFade) { }
}
