namespace Validation;

/// <summary>
/// The marked collection must hold at least one entry; with <see cref="allowNullObjects"/>, missing
/// entries inside it are allowed. Read by the authoring-time check only; it changes nothing at run time.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonEmptyAttribute : Attribute
{
    public NonEmptyAttribute() { }

    public NonEmptyAttribute(bool allowNullObjects) => this.allowNullObjects = allowNullObjects;

    public bool allowNullObjects { get; }
}
