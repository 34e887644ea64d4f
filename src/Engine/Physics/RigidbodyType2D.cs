namespace Sudsy.Engine;

/// <summary>How a 2D rigid body moves: by forces and gravity, only as it is moved (or by its velocity), or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
