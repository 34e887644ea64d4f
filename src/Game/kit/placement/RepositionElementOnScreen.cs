using System.Collections;

/// <summary>
/// Pins an element to a screen corner on its first frame, by a fraction of the corner's world coordinates
/// or by an offset from them, so it keeps its place on screens of every shape. The exit button's face
/// waits 1 s first. The menu's more-apps item runs the placement again just before it drives in.
/// </summary>
public class RepositionElementOnScreen : Component
{
    const float ExitButtonFaceWait = 1f;
    const float InFrontOfNearPlane = 0.5f;

    public float positionXInPercentage;
    public float positionYInPercentage;
    public Vector3 tmpPosition;
    public bool needToPositionToClipPlane = true;
    public bool persentagePosition = true;
    public bool fromTop = true;
    public bool fromRight = true;

    protected override void OnStarted() => PlaceAgain();

    /// <summary>Starts the placement routine (again).</summary>
    public void PlaceAgain() => StartRoutine(Place());

    IEnumerator Place()
    {
        if (Name == DriveInMenuObjects.ExitButtonFaceName) yield return new WaitForSeconds(ExitButtonFaceWait);
        var corner = ScreenCorner.World(fromTop, fromRight);
        var xy = ScreenCorner.Place(corner, positionXInPercentage, positionYInPercentage, persentagePosition);
        var cam = Camera.Main;
        float z = needToPositionToClipPlane && cam is not null
            ? cam.Transform.Position.Z + cam.NearClip + InFrontOfNearPlane
            : Transform.Position.Z;
        tmpPosition = new Vector3(xy, z);
        ScreenCorner.MoveUnlessThere(Transform, tmpPosition);
    }
}
