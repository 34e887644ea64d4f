using Sudsy.Engine;

namespace Mirravel.Services.Utils.Components;

/// <summary>A named rectangle centred on its object; the zone manager reports when its target enters or leaves it.</summary>
public sealed class Zone : Component
{
    /// <summary>Width and height in world units.</summary>
    [SerializeField] public Vector2 _size;
    [SerializeField] public string _zoneName = "";

    public Rect rect => RectUtils.FromCenter(new Vector2(Transform.Position.X, Transform.Position.Y), _size);

    public string zoneName => _zoneName;

    /// <summary>Inside includes the left and bottom edges and excludes the right and top ones, so neighbouring zones never share a point.</summary>
    public bool Contains(Vector2 point)
    {
        var r = rect;
        return point.X >= r.X && point.X < r.XMax && point.Y >= r.Y && point.Y < r.YMax;
    }
}
