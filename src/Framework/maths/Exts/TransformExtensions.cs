/*
 * Each setter reads the whole position, changes one axis and writes it back, so setting two axes
 * assigns the position twice.
 */
using Sudsy.Engine;

namespace Exts;

/// <summary>Replace one component of the world position.</summary>
public static class TransformExtensions
{
    public static void SetX(this Transform transform, float x) => transform.Position = transform.Position with { X = x };
    public static void SetY(this Transform transform, float y) => transform.Position = transform.Position with { Y = y };
    public static void SetZ(this Transform transform, float z) => transform.Position = transform.Position with { Z = z };
}
