namespace Sudsy.Engine;

/// <summary>A clip's curves resolved to the slots of one rig; -1 marks a curve whose object or component is missing.</summary>
internal sealed class ClipBinding(AnimationClip clip, int[] curveSlots, int[] spriteSlots)
{
    public readonly AnimationClip Clip = clip;
    public readonly int[] CurveSlots = curveSlots;
    public readonly int[] SpriteSlots = spriteSlots;
}
