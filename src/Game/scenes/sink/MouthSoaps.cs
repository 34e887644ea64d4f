/// <summary>Marks the mouth for the toothbrush's rays: over it, a pasted brush shows its foam.</summary>
public class MouthSoaps : Component
{
}
