/// <summary>
/// A dragged thing of the kit's test scene: picked up with the pick-up sound, put down with the put-down
/// sound, and, with rubbing targets, a rubbing tool whose every completed wipe makes the target react.
/// </summary>
public class KitTestTool : MovableObject2D
{
    public List<GameObject> rubTargets = new();

    protected override void OnStarted()
    {
        base.OnStarted();
        if (needToPlayBrushingSound) SoundCheck.Present(brushingSound);
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        PlayPickUpItemSound();
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        base.MouseDrag(inputPosition);
        if (rubTargets.Count > 0) CheckWipe(GameObject, rubTargets);
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        PlayPutDownItemSound();
    }

    public override void CheckWipeAction(GameObject targetObject) => targetObject.GetComponent<KitTestTarget>()?.React();
}
