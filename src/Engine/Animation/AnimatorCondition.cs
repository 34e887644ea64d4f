namespace Sudsy.Engine;

/// <summary>One condition of a transition: a trigger that is set, or an integer parameter compared with a threshold.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, int Threshold = 0);
