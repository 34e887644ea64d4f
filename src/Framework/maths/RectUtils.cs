using Sudsy.Engine;

namespace Mirravel.Services.Utils;

public static class RectUtils
{
    /// <summary>The rectangle of that size centred on the point.</summary>
    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);
}
