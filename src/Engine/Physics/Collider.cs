namespace Sudsy.Engine;

/// <summary>Base of the 2D and 3D colliders: a trigger reports overlaps and lets things pass; a solid collider blocks.</summary>
public abstract class Collider : Component
{
    [SerializeField] bool isTrigger;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            TriggerChanged();
        }
    }

    /// <summary>The world box around the collider.</summary>
    public abstract Bounds Bounds { get; }

    private protected virtual void TriggerChanged() { }
}
