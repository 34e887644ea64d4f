namespace Sudsy.Engine;

/// <summary>
/// The legacy clip player: clips added under names, each with an <see cref="AnimationState"/> that plays
/// by itself. Every frame after the tweens the enabled states advance, fades move their weights (a state
/// faded out to 0 becomes disabled), and the pose is the weight-averaged mix of the enabled states; a
/// property no enabled state keys keeps its value. A disabled player does not advance and keeps its
/// last pose. With <see cref="PlayAutomatically"/> the default clip plays on first activation.
/// </summary>
public sealed class LegacyAnimation : Component, ICloneHook, IAnimationPlayer
{
    [SerializeField] AnimationClip? clip;
    [SerializeField] bool playAutomatically = true;
    [SerializeField] WrapMode wrapMode = WrapMode.Default;

    List<AnimationState> states = new();
    AnimationRig? rig;
    bool activatedBefore;

    /// <summary>The default clip; setting it also adds it under its own name.</summary>
    public AnimationClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (value is not null && GetState(value.Name) is null) AddClip(value, value.Name);
        }
    }

    public bool PlayAutomatically { get => playAutomatically; set => playAutomatically = value; }

    /// <summary>The wrap mode given to clips added from now on.</summary>
    public WrapMode WrapMode { get => wrapMode; set => wrapMode = value; }

    public int ClipCount => states.Count;

    public AnimationState? this[string name] => GetState(name);

    public AnimationState? GetState(string name)
    {
        for (int i = 0; i < states.Count; i++) if (states[i].Name == name) return states[i];
        return null;
    }

    public AnimationClip? GetClip(string name) => GetState(name)?.Clip;

    public bool IsPlaying()
    {
        for (int i = 0; i < states.Count; i++) if (states[i].Enabled) return true;
        return false;
    }

    public bool IsPlaying(string name) => GetState(name) is { Enabled: true };

    /// <summary>Adds a clip under a name, replacing a clip of that name.</summary>
    public AnimationState AddClip(AnimationClip newClip, string name)
    {
        RemoveClip(name);
        var s = new AnimationState(name, newClip, wrapMode);
        states.Add(s);
        return s;
    }

    public void RemoveClip(string name)
    {
        for (int i = states.Count - 1; i >= 0; i--)
            if (states[i].Name == name) Forget(i);
    }

    /// <summary>Removes every state that plays the clip.</summary>
    public void RemoveClip(AnimationClip removed)
    {
        for (int i = states.Count - 1; i >= 0; i--)
            if (ReferenceEquals(states[i].Clip, removed)) Forget(i);
    }

    /// <summary>Plays the default clip.</summary>
    public bool Play() => clip is not null && Play(GetState(clip.Name)?.Name ?? clip.Name);

    /// <summary>Plays the state at full weight from its present time and stops every other state.</summary>
    public bool Play(string name)
    {
        var target = Require(name);
        if (target is null) return false;
        for (int i = 0; i < states.Count; i++) if (states[i] != target) states[i].Halt();
        target.Enabled = true;
        target.Weight = 1f;
        target.fadeTarget = -1f;
        return true;
    }

    /// <summary>Fades the state in over <paramref name="fadeSeconds"/> while every other enabled state fades out and then stops.</summary>
    public void CrossFade(string name, float fadeSeconds = 0.3f)
    {
        var target = Require(name);
        if (target is null) return;
        if (fadeSeconds <= 0f) { Play(name); return; }
        bool anyOther = false;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (s == target || !s.Enabled) continue;
            anyOther |= s.Weight > 0f;
            s.FadeTo(0f, fadeSeconds);
        }
        if (!target.Enabled) target.Weight = anyOther ? 0f : 1f;
        target.Enabled = true;
        if (target.Weight < 1f) target.FadeTo(1f, fadeSeconds);
    }

    /// <summary>Stops and rewinds every state; the pose stays where it is.</summary>
    public void Stop()
    {
        for (int i = 0; i < states.Count; i++) states[i].Halt();
    }

    public void Stop(string name) => GetState(name)?.Halt();

    /// <summary>Writes the pose of the enabled states at their present times, without advancing them.</summary>
    public void Sample() => WritePose();

    protected internal override void OnActivated()
    {
        AnimationSystem.Of(Runtime.Require()).Add(this);
        if (activatedBefore) return;
        activatedBefore = true;
        if (clip is not null && GetState(clip.Name) is null) AddClip(clip, clip.Name);
        if (playAutomatically) Play();
    }

    protected internal override void OnDeactivated() => AnimationSystem.Of(Runtime.Require()).Remove(this);

    void IAnimationPlayer.Advance(float dt)
    {
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            s.stepped = s.Enabled;
            if (s.stepped) s.Advance(dt);
        }
        WritePose();
        for (int i = 0; i < states.Count && !isReleased; i++)
        {
            var s = states[i];
            if (!s.stepped) continue;
            s.stepped = false;
            ClipEvents.Fire(GameObject, s.Clip, s.previousTime, s.Time, s.EffectiveWrap == WrapMode.Loop, s.justBegun);
            s.justBegun = false;
            if (s.RanOut) s.Halt();
        }
    }

    void WritePose()
    {
        rig ??= new AnimationRig(GameObject);
        rig.ClearAccumulators();
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled) continue;
            s.binding ??= rig.Bind(s.Clip);
            rig.Accumulate(s.binding, s.ClipTime, s.Weight);
        }
        for (int i = 0; i < rig.SlotCount; i++)
        {
            float w = rig.Weight[i];
            rig.Valid[i] = w > 0f;
            if (w > 0f) rig.Values[i] = rig.Acc[i] / w;
        }
        for (int i = 0; i < rig.SpriteSlotCount; i++)
        {
            rig.SpriteValid[i] = rig.SpriteWeight[i] > 0f;
            rig.SpriteValues[i] = rig.SpriteAcc[i];
        }
        rig.Apply();
    }

    AnimationState? Require(string name)
    {
        var s = GetState(name);
        if (s is null) EngineLog.Warning($"{Name}: the clip player has no clip {name}.");
        return s;
    }

    void Forget(int index)
    {
        var s = states[index];
        states.RemoveAt(index);
        if (GetStateOfClip(s.Clip) is null) rig?.Forget(s.Clip);
    }

    AnimationState? GetStateOfClip(AnimationClip c)
    {
        for (int i = 0; i < states.Count; i++) if (ReferenceEquals(states[i].Clip, c)) return states[i];
        return null;
    }

    void ICloneHook.OnCloned(Component copy, IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        var clone = (LegacyAnimation)copy;
        clone.states = new List<AnimationState>(states.Count);
        foreach (var s in states) clone.states.Add(new AnimationState(s.Name, s.Clip, s.WrapMode) { Speed = s.Speed });
    }
}
