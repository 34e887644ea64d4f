/// <summary>
/// One pooled ripple: activated, it plays its "RippleAnimation" once and then goes back to the end of the
/// pool, inactive. An animator keeps its state while inactive, so a reused ripple is put back to the
/// start of its animation at once; otherwise its first frame would still see the finished state.
/// </summary>
public class ParticleSystemDestroyer : Component
{
    const string StateParameter = "State";
    const string RippleState = "RippleAnimation";

    public Animator? animator;
    public bool firstAwake = true;

    protected override void OnActivated()
    {
        LeavePool();
        if (firstAwake) firstAwake = false;
        else Restart();
    }

    void Restart()
    {
        if (animator is null) return;
        animator.SetInteger(StateParameter, 0);
        animator.Play(RippleState, 0, 0f);
        animator.Evaluate(0f);
    }

    protected override void OnStarted()
    {
        LeavePool();
        animator = GetComponent<Animator>();
        animator?.SetInteger(StateParameter, 0);
    }

    protected override void OnFrame()
    {
        if (animator is not null && animator.GetCurrentStateInfo(0).IsName(RippleState))
        {
            animator.SetInteger(StateParameter, 1);
            return;
        }
        UsedWater.instance!.notUsedWaterParticles.Add(GameObject);
        GameObject.SetActive(false);
    }

    void LeavePool()
    {
        var pool = UsedWater.instance;
        if (pool) pool!.notUsedWaterParticles.Remove(GameObject);
    }
}
