/// <summary>
/// The fade step shared by the splash and the fade objects, once per frame: wait a few frames, then ramp
/// the alpha linearly at a fixed speed. A fade completes in the step after the one in which the alpha
/// reached its end; that step passes a value beyond the end to the target, and the stored alpha is then
/// set back to exactly 1 or 0. A new fade replaces direction, wait and action (the old action is dropped).
/// </summary>
public sealed class FadeRamp(float speed)
{
    public float Alpha;
    public int Direction;
    public int Wait;
    public float Speed = speed;
    Action? action;

    public bool IsIdle => Direction == 0;

    public void Start(int direction, int waitFrames, Action? onDone)
    {
        Direction = direction;
        Wait = waitFrames;
        action = onDone;
    }

    public void Step(IFadeTarget target, float deltaTime)
    {
        if (Direction == 0) return;
        if (Wait > 0)
        {
            Wait--;
            return;
        }
        float before = Alpha;
        Alpha = before + deltaTime * Direction * Speed;
        target.SetAlpha(Alpha);
        if (Direction > 0 && before >= 1f && Alpha >= 1f)
        {
            Alpha = 1f;
            Finish();
        }
        else if (Direction < 0 && before <= 0f && Alpha <= 0f)
        {
            Alpha = 0f;
            Direction = 0;
            target.EndOfFader();
            Finish();
        }
    }

    void Finish()
    {
        Direction = 0;
        var done = action;
        action = null;
        done?.Invoke();
    }
}
