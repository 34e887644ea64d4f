/// <summary>A touchable that ignores every call: a stand-in while wiring a scene.</summary>
public class TestTouch : Component, TouchableInterface
{
    public void MouseDown(Vector3 InputPosition) { }
    public void MouseDrag(Vector3 InputPosition) { }
    public void MouseUp(Vector3 InputPosition) { }
    public void MouseOver(Vector3 InputPosition) { }
    public void MouseExit(Vector3 InputPosition) { }
}
