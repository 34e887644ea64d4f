namespace Sudsy.Engine;

/// <summary>Base of the 2D and 3D colliders.</summary>
public abstract class Collider : Component
{
    [SerializeField] bool isTrigger;

    public bool IsTrigger { get => isTrigger; set => isTrigger = value; }
}
