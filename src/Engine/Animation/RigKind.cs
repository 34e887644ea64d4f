namespace Sudsy.Engine;

/// <summary>The property groups a rig writes; each has one to four float channels.</summary>
internal enum RigKind
{
    LocalPosition, LocalEuler, LocalScale, SpriteColor, RendererEnabled, Active, MaterialFloat, MaterialColor, BlendShape,
}
