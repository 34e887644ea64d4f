namespace Sudsy.Engine;

/// <summary>
/// A call at a time of a clip: the method of that name is called on every component of the animated
/// object that has one, with the argument when the method takes one parameter.
/// </summary>
public sealed record AnimationEvent(float Time, string Method, object? Argument = null);
