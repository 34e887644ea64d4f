/// <summary>Plays the looping "Loading" state of the loading scene and follows its normalised time.</summary>
public class LoadingAnimation : Component
{
    public const string StateName = "Loading";

    public float currentAnimationTime;
    public Animator? animator;

    protected override void OnCreated()
    {
        if (animator) animator!.Play(StateName, 0, LoadingAnimationState.loadingAnimationNormalizedTime);
    }

    protected override void OnFrame()
    {
        if (!animator) return;
        float t = animator!.GetCurrentStateInfo(0).NormalizedTime;
        currentAnimationTime = t >= 1f ? t - 1f : t;
    }
}
