/*
 * Feeds the local position to the inherited adaptive move, which reads and writes it once per
 * step.
 */
namespace Mirravel.Services.Utils;

/// <summary>Moves the object's local position.</summary>
public sealed class LocalPositionTA : PositionTABase<LocalPositionTA>
{
    protected override Vector3 Position
    {
        get => Target.LocalPosition;
        set => Target.LocalPosition = value;
    }
}
