namespace Mirravel.Services.Utils;

/// <summary>What a mesh component rebuilds every frame while playing.</summary>
public enum AutoRebuildType
{
    NoAuto = 0,
    InputVertexPositionsUpdate = 1,
    ColorUpdate = 2,
}
