namespace Sudsy.Engine;

/// <summary>
/// Marks a non-public field as tuning data: it is copied when an object is cloned, like every public field.
/// Other non-public fields start from the values the constructor gives them.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
