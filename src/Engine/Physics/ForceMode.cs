namespace Sudsy.Engine;

/// <summary>How a 3D force is applied: over the step with or without the mass, or at once with or without the mass.</summary>
public enum ForceMode
{
    Force,
    Acceleration,
    Impulse,
    VelocityChange,
}
