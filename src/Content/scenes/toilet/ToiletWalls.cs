namespace Sudsy.Content;

/// <summary>The room's floor and walls just outside the screen: what dropped sheets and bottles land on.</summary>
internal static class ToiletWalls
{
    const float Thickness = 1f;

    public static RoomBorders Build()
    {
        var borders = new GameObject("Room Borders").AddComponent<RoomBorders>();
        borders.leftBorder = Wall("Left Wall", new Vector2(Thickness, 40f));
        borders.rightBorder = Wall("Right Wall", new Vector2(Thickness, 40f));
        // Nothing is thrown up, but a tool held at the top edge reaches past it: a solid ceiling would hold it there.
        borders.topBorder = Wall("Ceiling", new Vector2(30f, Thickness));
        borders.topBorder.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        borders.bottomBorder = Wall("Floor", new Vector2(30f, Thickness));
        return borders;
    }

    static GameObject Wall(string name, Vector2 size)
    {
        var go = new GameObject(name) { Layer = GameLayers.Surface };
        go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }
}
