namespace Sudsy.Engine;

/// <summary>Which colliders particles meet: the 2D ones (reaching infinitely along z) or the 3D ones.</summary>
public enum ParticleCollisionMode
{
    World2D,
    World3D,
}
