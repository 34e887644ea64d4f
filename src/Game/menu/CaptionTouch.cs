/// <summary>A touchable caption of a download page: it checks its touch set-up and logs a press, nothing more.</summary>
public abstract class CaptionTouch : Component, TouchableInterface
{
    protected abstract string PressLog { get; }

    protected override void OnStarted() => TouchableSetup.Check(this);

    public void MouseDown(Vector3 InputPosition) => EngineLog.Info(PressLog);
    public void MouseDrag(Vector3 InputPosition) { }
    public void MouseUp(Vector3 InputPosition) { }
    public void MouseOver(Vector3 InputPosition) { }
    public void MouseExit(Vector3 InputPosition) { }
}
