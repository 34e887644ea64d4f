namespace Sudsy.Engine;

/// <summary>Base of the 2D and 3D colliders: a trigger reports overlaps and lets things pass; a solid collider blocks.</summary>
public abstract class Collider : Component, ISlotted
{
    [SerializeField] bool isTrigger;

    /// <summary>Its place in its world's list of colliders.</summary>
    internal int worldSlot = -1;

    int ISlotted.Slot { get => worldSlot; set => worldSlot = value; }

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
