namespace Sudsy.Content;

/// <summary>
/// One fold part of a garment cut: a rectangle of its box (as fractions, 0..1 from the lower left) that turns
/// over its fold edge onto the rest; <see cref="Edge"/> says which of its sides is the fold line.
/// </summary>
internal sealed record GarmentFold(string Name, float X0, float Y0, float X1, float Y1, FoldEdge Edge, params int[] After);

internal enum FoldEdge { Left, Right, Top }
