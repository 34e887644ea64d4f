/*
 * Runs the inherited adaptive move in world space, so the target does not follow a moving parent.
 */
namespace Mirravel.Services.Utils;

/// <summary>Moves the object's world position.</summary>
public sealed class PositionTA : PositionTABase<PositionTA>
{
    protected override Vector3 Position
    {
        get => Target.Position;
        set => Target.Position = value;
    }
}
