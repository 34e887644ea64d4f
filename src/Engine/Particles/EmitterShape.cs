namespace Sudsy.Engine;

/// <summary>
/// Where particles start and where they head, in the emitter's local space: a point along +z; a cone
/// opening around +z from a disc of the shape radius; a circle in the xy plane heading outwards; a box
/// of the shape size heading along +z.
/// </summary>
public enum EmitterShape
{
    Point,
    Cone,
    Circle,
    Box,
}
