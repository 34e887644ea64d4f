namespace Sudsy.Engine;

/// <summary>
/// What a clip curve drives on the object it addresses. Transform channels act on the local values
/// (rotation as Euler angles in degrees); colours on the sprite renderer; flags are on above 0.5.
/// <see cref="MaterialFloat"/> and the material colour channels name a material property; the renderer's
/// own material copy is changed, never the shared one. <see cref="BlendShape"/> takes a shape index.
/// </summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    RotationX, RotationY, RotationZ,
    ScaleX, ScaleY, ScaleZ,
    ColorR, ColorG, ColorB, ColorA,
    RendererEnabled,
    Active,
    MaterialFloat,
    MaterialColorR, MaterialColorG, MaterialColorB, MaterialColorA,
    BlendShape,
}
