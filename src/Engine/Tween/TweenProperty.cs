namespace Sudsy.Engine;

/// <summary>What a tween drives. World and local versions of a property are one property for replacement.</summary>
public enum TweenProperty { Position, LocalPosition, Rotation, LocalRotation, LocalScale }
