namespace Sudsy.Engine.Desktop;

/// <summary>A raster ready for the GPU: premultiplied RGBA, bottom row first, <c>Width × Height × 4</c> bytes.</summary>
internal sealed record RasterPixels(int Width, int Height, byte[] Data);
