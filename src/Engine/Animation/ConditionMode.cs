namespace Sudsy.Engine;

/// <summary>How a transition condition tests its parameter: <see cref="If"/> is a set trigger; the others compare an integer.</summary>
public enum ConditionMode { If, Equals, NotEqual, Greater, Less }
