namespace Sudsy.Engine;

/// <summary>
/// One curve of a clip: the child object it addresses by a path relative to the animated object
/// ("Head/Mouth"; empty for the object itself), the property, and for material and blend-shape curves
/// the property name or shape index.
/// </summary>
public sealed record ClipCurve(string Path, AnimatedProperty Property, AnimationCurve Curve, string? PropertyName = null, int Index = 0);
