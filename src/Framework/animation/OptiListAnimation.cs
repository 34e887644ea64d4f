using System.Collections;

namespace Mirravel.Services.Utils;

/// <summary>
/// Plays clips by name, loaded from the templates under "Animations/" + <see cref="m_FolderName"/>, each
/// cross-faded in over 0.4 seconds as a fresh copy; the copies that have faded out are removed while the
/// routine "UpdateMethod" runs. A zero-length clip is a pose: once it is alone it is sampled and the
/// player is switched off.
/// </summary>
public class OptiListAnimation : OptiAnimationBase
{
    const float CrossFadeSeconds = 0.4f;
    const float PoseLength = 0.0001f;
    const string UpdateRoutine = nameof(UpdateMethod);

    public LegacyAnimation m_Animation;
    public string m_InitialAnimation = "";
    public string m_FolderName = "";
    public OptiListAnimationClip[] m_Animations = [];

    /// <summary>The copies on the player, oldest first; the last is the current clip.</summary>
    readonly List<AnimationClip> m_Clips = new();
    readonly Dictionary<string, AnimationClip> m_Cache = new(StringComparer.Ordinal);

    /// <summary>The clip copies on the player, oldest first.</summary>
    public IReadOnlyList<AnimationClip> Clips => m_Clips;

    /// <summary>The clip of that name, from the cache or its template; none without a template or clip.</summary>
    public AnimationClip? GetClip(string name)
    {
        if (m_Cache.TryGetValue(name, out var cached)) return cached;
        var template = Resources.Load<GameObject>("Animations/" + m_FolderName + "/" + name);
        var clip = template == null ? null : template.GetComponent<OptiListAnimationTemplate>()?.Clip;
        if (clip is not null) m_Cache[name] = clip;
        return clip;
    }

    public void Play(string name)
    {
        var clip = GetClip(name);
        if (clip is null) return;
        bool wasEnabled = m_Animation.Enabled;
        m_Animation.Enabled = true;
        if (!wasEnabled && m_Clips.Count > 0)
        {
            m_Animation.Stop();
            m_Animation.Play(m_Clips[^1].Name);
        }
        bool active = GameObject.ActiveInHierarchy;
        if (!active) RemoveClips(m_Clips.Count);
        // A copy per call, so the same clip can fade out under one name while it fades in under another.
        var copy = clip.Clone();
        copy.Name = name + copy.GetHashCode();
        m_Clips.Add(copy);
        m_Animation.AddClip(copy, copy.Name);
        m_Animation.CrossFade(copy.Name, CrossFadeSeconds);
        if (active) StartRoutine(UpdateMethod());
    }

    protected override void OnCreated()
    {
        if (!string.IsNullOrEmpty(m_InitialAnimation)) Play(m_InitialAnimation);
    }

    protected override void OnActivated()
    {
        StopAllRoutines();
        if (m_Clips.Count == 0) return;
        RemoveClips(m_Clips.Count - 1);
        m_Animation.Enabled = true;
        m_Animation.Stop();
        m_Animation.Play(m_Clips[0].Name);
        StartRoutine(UpdateMethod());
    }

    protected override void OnDeactivated()
    {
        if (m_Animation) m_Animation.Enabled = false;
    }

    IEnumerator UpdateMethod()
    {
        while (m_Clips.Count > 0)
        {
            for (int i = m_Clips.Count - 2; i >= 0; i--)
            {
                if (m_Animation.GetState(m_Clips[i].Name) is { Enabled: true }) continue;
                m_Animation.RemoveClip(m_Clips[i].Name);
                m_Clips.RemoveAt(i);
            }
            if (m_Clips.Count > 1)
            {
                yield return null;
                continue;
            }
            if (m_Clips[0].Length < PoseLength)
            {
                m_Animation.Sample();
                m_Animation.Enabled = false;
            }
            break;
        }
        StopRoutine(UpdateRoutine);
    }

    /// <summary>Takes the oldest copies off the player; clips are plain data, so forgetting them frees them.</summary>
    void RemoveClips(int count)
    {
        for (int i = 0; i < count; i++) m_Animation.RemoveClip(m_Clips[i].Name);
        m_Clips.RemoveRange(0, count);
    }
}
