/// <summary>
/// Places the room's four invisible walls just outside the screen edges (each wall's inner face on its edge),
/// so falling tools stay on screen. A pair of walls is placed only when both are set.
/// </summary>
public class RoomBorders : AdvancedComponent
{
    public GameObject? leftBorder;
    public GameObject? rightBorder;
    public GameObject? topBorder;
    public GameObject? bottomBorder;
    /// <summary>Place the walls again every frame (with the first frame's screen corners).</summary>
    public bool needToUpdate;
    public Vector3 min;
    public Vector3 max;
    public Vector3 tmpPos;
    public BoxCollider2D? boxColl;

    protected override void OnStarted()
    {
        var cam = Camera.Main;
        if (cam is null) return;
        min = cam.ScreenToWorldPoint(Vector3.Zero);
        max = cam.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, 0f));
        PlaceWalls();
    }

    protected override void OnFrame()
    {
        if (needToUpdate) PlaceWalls();
    }

    void PlaceWalls()
    {
        if (leftBorder && rightBorder)
        {
            Place(leftBorder!, min.X, -1f, horizontal: true);
            Place(rightBorder!, max.X, 1f, horizontal: true);
        }
        if (topBorder && bottomBorder)
        {
            Place(topBorder!, max.Y, 1f, horizontal: false);
            Place(bottomBorder!, min.Y, -1f, horizontal: false);
        }
    }

    /// <summary>Puts the wall's inner face on the edge: outward -1 is left of (below) it, 1 right of (above) it.</summary>
    void Place(GameObject wall, float edge, float outward, bool horizontal)
    {
        boxColl = wall.GetComponent<BoxCollider2D>();
        var size = boxColl is null ? Vector2.Zero : boxColl.Size;
        tmpPos = wall.Transform.Position;
        if (horizontal) tmpPos.X = edge + outward * size.X * 0.5f;
        else tmpPos.Y = edge + outward * size.Y * 0.5f;
        wall.Transform.Position = tmpPos;
    }
}
