/// <summary>
/// The five calls a touch proxy forwards to the object it stands for, each with the finger's screen position
/// in pixels (z 0). <c>MouseDrag</c> comes every frame while the holding finger is down (also without
/// movement, and in the frame it lifts); <c>MouseExit</c> comes once after a hover, with the zero vector.
/// </summary>
public interface TouchableInterface
{
    void MouseDown(Vector3 InputPosition);
    void MouseDrag(Vector3 InputPosition);
    void MouseUp(Vector3 InputPosition);
    void MouseOver(Vector3 InputPosition);
    void MouseExit(Vector3 InputPosition);
}
