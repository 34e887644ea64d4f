using System.Runtime.InteropServices;

namespace Sudsy.Engine.Desktop;

/// <summary>One vertex of the batch as the GPU reads it: position, texture coordinate, premultiplied colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct BatchVertex(Vector3 position, Vector2 uv, Color32 color)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;
    public Color32 Color = color;
}
