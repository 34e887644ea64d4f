using Sudsy.Engine;

namespace Exts;

public static class AnimatorExtensions
{
    /// <summary>Rewinds the layer's current state, poses it once without advancing, then switches the machine off.</summary>
    public static void StopAnimator(this Animator animator, int layer)
    {
        var current = animator.GetCurrentStateInfo(layer);
        if (current.IsValid) animator.Play(current.Name, layer, 0f);
        animator.Evaluate(0f);
        animator.Enabled = false;
    }

    public static void StartAnimator(this Animator animator) => animator.Enabled = true;
}
