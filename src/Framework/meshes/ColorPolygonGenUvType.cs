namespace Mirravel.Services.Utils;

/// <summary>The pair of point coordinates that becomes a generated texture coordinate.</summary>
public enum ColorPolygonGenUvType
{
    XY = 0,
    XZ = 1,
    YZ = 2,
}
