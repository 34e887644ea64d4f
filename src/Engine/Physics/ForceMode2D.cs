namespace Sudsy.Engine;

/// <summary>A force applied over the step (newtons) or an instant impulse (newton-seconds).</summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}
