namespace Sudsy.Engine;

/// <summary>One key of a curve: a value at a time (seconds) with the slopes on either side of it.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
