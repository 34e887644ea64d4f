/// <summary>
/// The base of the two menu buttons outside the <see cref="Button"/> family: a press bounces the button
/// down, a release on it leaves the scene, at once or, when the scene holds a <see cref="DriveOutHandler"/>,
/// after its hand-over. A counted release locks the button, so a second tap never starts a second load,
/// and no press is taken while the parents' area is open.
/// </summary>
public abstract class HandOverButton : Component, TouchableInterface
{
    static readonly Vector3 PressedSize = new(0.8f, 0.8f, 0.8f);

    public string levelName = "";
    public bool checkOnUpdate;
    public bool thisButton;
    public float onMouseDownAnimationDuration = 0.5f;
    public bool onButtonNow;

    /// <summary>A counted release happened; the button waits for its scene to change.</summary>
    public bool Departing { get; private set; }

    protected override void OnStarted()
    {
        TouchableSetup.Check(this);
        checkOnUpdate = DriveOutHandler.Current is not null;
    }

    protected override void OnFrame()
    {
        if (!checkOnUpdate || !thisButton) return;
        var handler = DriveOutHandler.Current;
        if (handler is null || !handler.TakeHandOver()) return;
        thisButton = false;
        LeaveAfterHandOver();
    }

    public void MouseDown(Vector3 InputPosition)
    {
        if (Departing || !Button.globalPressable) return;
        if (InAirChecker.instance) InAirChecker.instance!.isTouchingUIElement = true;
        OnPressed();
        onButtonNow = true;
        Bounce(PressedSize);
    }

    public void MouseExit(Vector3 InputPosition)
    {
        onButtonNow = false;
        Bounce(Vector3.One);
    }

    public void MouseUp(Vector3 InputPosition)
    {
        if (InAirChecker.instance) InAirChecker.instance!.isTouchingUIElement = false;
        bool counts = onButtonNow && !Departing && Button.ReleaseLandsOn(GameObject, InputPosition);
        onButtonNow = false;
        Bounce(Vector3.One);
        if (!counts) return;
        Departing = true;
        thisButton = true;
        BeforeLeaving();
        // A handler that went away meanwhile must not leave the locked button stuck.
        if (checkOnUpdate && DriveOutHandler.Current is { } handler) handler.needToDriveOut = true;
        else LeaveNow();
    }

    public void MouseDrag(Vector3 InputPosition) { }

    public void MouseOver(Vector3 InputPosition) { }

    protected virtual void OnPressed() { }

    protected virtual void BeforeLeaving() { }

    /// <summary>Without a hand-over: store the choice and go through "Loading".</summary>
    protected abstract void LeaveNow();

    protected abstract void LeaveAfterHandOver();

    void Bounce(Vector3 size) => Tween.Scale(GameObject, size, onMouseDownAnimationDuration, Ease.OutBounce);
}
