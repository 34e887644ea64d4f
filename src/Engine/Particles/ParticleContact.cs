namespace Sudsy.Engine;

/// <summary>Where a particle's path met a collider in one step.</summary>
internal readonly record struct ParticleContact(Collider Collider, Vector3 Point, Vector3 Normal, bool IsTrigger);
