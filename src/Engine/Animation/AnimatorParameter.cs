/*
 * Shared description of a controller parameter; each animator holds its own live values.
 */
namespace Sudsy.Engine;

/// <summary>
/// DefaultValue seeds the animator's integer at first use and on Restart.
/// </summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, int DefaultValue = 0);
