/// <summary>
/// Scene-wide touch flags that progress objects, the face and tools read. Nothing resets them but their
/// writers: tools set <see cref="isSomethingInAirNow"/> while held, the eye follower writes
/// <see cref="isTouchingSomethingNow"/> every frame, buttons set <see cref="isTouchingUIElement"/> while pressed.
/// </summary>
public class InAirChecker : FirstFrameSingleton<InAirChecker>
{
    public bool isSomethingInAirNow;
    public bool isTouchingSomethingNow;
    public bool isTouchingUIElement;
}
