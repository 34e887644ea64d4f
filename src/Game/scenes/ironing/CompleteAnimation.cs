/*
 * Switches a star emitter on for one timed burst, which garments request through the static
 * instance on each unfinished frame of their automatic flattening.
 */
using System.Collections;

/// <summary>The scene's completion effect: a burst of stars with a sparkle, 1.5 s long, however often it is asked for meanwhile.</summary>
public class CompleteAnimation : AdvancedComponent
{
    public const string EmitterName = "StarEffectEmitter";
    const float BurstSeconds = 1.5f;

    public static CompleteAnimation? m_Instance;

    public bool m_IsAnimating;
    public ParticleEmitter? m_ParticleEmision;
    public AudioSource? m_Audio;

    protected override void OnStarted()
    {
        m_Instance = this;
        // Stays null when no such child or emitter exists; the burst then runs its time without
        // stars.
        m_ParticleEmision = Transform.FindDeep(EmitterName)?.GameObject.GetComponent<ParticleEmitter>();
        m_Audio = GetComponent<AudioSource>();
    }

    public void Animate()
    {
        // A request during a burst is dropped, not queued: one arriving 1 s in neither restarts
        // nor lengthens it.
        if (!m_IsAnimating) StartRoutine(AnimateRoutine());
    }

    IEnumerator AnimateRoutine()
    {
        m_IsAnimating = true;
        if (m_ParticleEmision) m_ParticleEmision!.EmissionEnabled = true;
        if (m_Audio) m_Audio!.Play();
        yield return new WaitForSeconds(BurstSeconds);
        if (m_ParticleEmision) m_ParticleEmision!.EmissionEnabled = false;
        m_IsAnimating = false;
    }
}
