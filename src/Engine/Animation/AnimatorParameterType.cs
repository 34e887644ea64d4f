namespace Sudsy.Engine;

/// <summary>An integer that conditions compare, or a trigger that stays set until a transition uses it or it is reset.</summary>
public enum AnimatorParameterType { Int, Trigger }
