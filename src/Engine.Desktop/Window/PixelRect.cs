namespace Sudsy.Engine.Desktop;

/// <summary>A rectangle of whole pixels, origin at the top left of the window.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool Contains(float x, float y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}
