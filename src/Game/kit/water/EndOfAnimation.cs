/// <summary>Whether an animator's layer 0 has reached the named state: the one-shot effects end themselves there.</summary>
public static class EndOfAnimation
{
    public static bool Reached(Animator? animator, string stateName)
        => animator && animator!.GetCurrentStateInfo(0).IsName(stateName);
}
