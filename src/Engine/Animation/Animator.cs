namespace Sudsy.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and the children its clips address. Every
/// frame after the tweens (so animation wins on a property both drive) each layer applies the request
/// made since the last update (<see cref="Play"/>, <see cref="CrossFade"/>), advances its states, fires
/// the clip events passed, finishes or takes transitions, and the blended pose is written.
/// Requests and parameters take effect at the next update: until then the queries report the state as
/// it was. <see cref="Evaluate"/> runs an update by hand; with a step of 0 it poses without advancing.
/// Playback state is kept while the object is inactive.
/// </summary>
public sealed class Animator : Component, IAnimationPlayer
{
    [SerializeField] AnimatorController? controller;
    [SerializeField] float speed = 1f;

    LayerRuntime[]? layers;
    int[] ints = [];
    bool[] triggers = [];
    AnimationRig? rig;
    int[] poseSlots = [];
    readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            RestoreRestPose();
            controller = value;
            layers = null;
        }
    }

    /// <summary>Multiplies the time step of every layer (0 pauses the machine).</summary>
    public float Speed { get => speed; set => speed = value; }

    public int LayerCount => Machine()?.Length ?? 0;

    /// <summary>Switches the layer to the state at a normalised time; by default a state already playing keeps its time and others start at 0.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!Find(stateName, layer, out var l, out int state)) return;
        if (float.IsNegativeInfinity(normalizedTime))
            normalizedTime = l.Current.State is not null && l.Current.StateIndex == state ? l.Current.NormalizedTime : 0f;
        l.Request(state, normalizedTime, 0f, false);
    }

    /// <summary>
    /// Cross-fades the layer to the state. The fade lasts <paramref name="normalizedDuration"/> times the
    /// length of the state being left (0.2 is a fifth of its pass); the state starts at the normalised
    /// time <paramref name="normalizedTimeOffset"/>. Fading to the current state restarts it with a blend.
    /// </summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedTimeOffset = 0f)
    {
        if (Find(stateName, layer, out var l, out int state)) l.Request(state, normalizedTimeOffset, normalizedDuration, false);
    }

    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float normalizedTimeOffset = 0f)
    {
        if (Find(stateName, layer, out var l, out int state)) l.Request(state, normalizedTimeOffset, seconds, true);
    }

    public void SetInteger(string name, int value)
    {
        int i = Parameter(name, AnimatorParameterType.Int);
        if (i >= 0) ints[i] = value;
    }

    public int GetInteger(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Int);
        return i >= 0 ? ints[i] : 0;
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Trigger);
        if (i >= 0) triggers[i] = true;
    }

    public void ResetTrigger(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Trigger);
        if (i >= 0) triggers[i] = false;
    }

    public bool GetTrigger(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Trigger);
        return i >= 0 && triggers[i];
    }

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0f;

    /// <summary>Layer 0 always has weight 1.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer > 0 && LayerAt(layer) is { } l) l.Weight = Mathf.Clamp01(weight);
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer)
        => LayerAt(layer) is { } l ? Info(l, l.Current) : default;

    /// <summary>The state being faded in; the empty info when no transition runs.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer)
        => LayerAt(layer) is { InTransition: true } l ? Info(l, l.Next) : default;

    public bool IsInTransition(int layer) => LayerAt(layer)?.InTransition ?? false;

    /// <summary>Runs one update of the machine by <paramref name="deltaSeconds"/> of game time (times <see cref="Speed"/>) and writes the pose.</summary>
    public void Evaluate(float deltaSeconds)
    {
        var machine = Machine();
        if (machine is null || isReleased) return;
        if (rig is null) Bind(machine);
        float dt = deltaSeconds * speed;
        for (int i = 0; i < machine.Length && !isReleased; i++) Step(machine[i], dt);
        if (!isReleased) WritePose(machine);
    }

    /// <summary>Every layer back at its entry state's start and the parameters at their defaults, as a fresh clone's animator begins: for a pooled object handed out again.</summary>
    public void Restart()
    {
        if (Machine() is not { } machine) return;
        for (int i = 0; i < machine.Length; i++) machine[i].Restart(i);
        var parameters = controller!.Parameters;
        for (int i = 0; i < parameters.Count; i++)
        {
            ints[i] = parameters[i].DefaultValue;
            triggers[i] = false;
        }
    }

    /// <summary>Puts the rest pose back and binds the clips again, for when the animated children were replaced.</summary>
    public void Rebind()
    {
        RestoreRestPose();
        if (Machine() is { } machine) Bind(machine);
    }

    void IAnimationPlayer.Advance(float dt) => Evaluate(dt);

    protected internal override void OnActivated() => AnimationSystem.Of(Runtime.Require()).Add(this);

    protected internal override void OnDeactivated() => AnimationSystem.Of(Runtime.Require()).Remove(this);

    LayerRuntime[]? Machine()
    {
        if (layers is not null || controller is null) return layers;
        var data = controller.Layers;
        layers = new LayerRuntime[data.Count];
        for (int i = 0; i < layers.Length; i++) layers[i] = new LayerRuntime(data[i], i);
        var parameters = controller.Parameters;
        ints = new int[parameters.Count];
        triggers = new bool[parameters.Count];
        for (int i = 0; i < parameters.Count; i++) ints[i] = parameters[i].DefaultValue;
        return layers;
    }

    void Step(LayerRuntime l, float dt)
    {
        if (l.HasRequest)
        {
            l.HasRequest = false;
            if (l.RequestFade > 0f) l.FadeTo(l.RequestState, l.RequestNormalizedTime, l.RequestFade, l.RequestFadeInSeconds);
            else l.Switch(l.RequestState, l.RequestNormalizedTime);
        }
        if (l.Current.State is null) return;
        l.Current.Advance(dt);
        FireEvents(ref l.Current);
        if (l.InTransition)
        {
            l.Next.Advance(dt);
            FireEvents(ref l.Next);
            l.FadeElapsed += MathF.Abs(dt);
            if (l.FadeElapsed >= l.FadeSeconds - 1e-5f)
            {
                l.Current = l.Next;
                l.Next = default;
                l.InTransition = false;
            }
        }
        if (!l.InTransition && !isReleased) TakeTransition(l);
    }

    void FireEvents(ref StatePlayback p)
    {
        if (p.State!.Clip is { } clip && !isReleased)
            ClipEvents.Fire(GameObject, clip, p.PreviousTime, p.Time, p.State.Loop, p.JustBegun);
        p.JustBegun = false;
    }

    void TakeTransition(LayerRuntime l)
    {
        var state = l.Current.State!;
        float timing = state.TimingLength;
        float before = l.Current.PreviousTime / timing, now = l.Current.Time / timing;
        var transitions = state.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.HasExitTime ? !ExitReached(t.ExitTime, before, now) : t.Conditions.Count == 0) continue;
            if (!ConditionsHold(t)) continue;
            int destination = l.Layer.IndexOf(t.Destination);
            if (destination < 0)
            {
                Report($"{Name}: transition from {state.Name} leads to {t.Destination}, which layer {l.Layer.Name} lacks.");
                continue;
            }
            ConsumeTriggers(t);
            l.FadeTo(destination, t.Offset, t.Duration, t.FixedDuration);
            return;
        }
    }

    /// <summary>An exit time of 1 or more is reached once the time gets there; one below 1 is passed again in every loop.</summary>
    static bool ExitReached(float exitTime, float before, float now)
        => exitTime >= 1f ? now >= exitTime : MathF.Floor(now - exitTime) > MathF.Floor(before - exitTime);

    bool ConditionsHold(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            int p = controller!.ParameterIndex(c.Parameter);
            if (p < 0) return false;
            bool holds = c.Mode switch
            {
                ConditionMode.If => triggers[p] || ints[p] != 0,
                ConditionMode.Equals => ints[p] == c.Threshold,
                ConditionMode.NotEqual => ints[p] != c.Threshold,
                ConditionMode.Greater => ints[p] > c.Threshold,
                _ => ints[p] < c.Threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    void ConsumeTriggers(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            int p = controller!.ParameterIndex(conditions[i].Parameter);
            if (p >= 0) triggers[p] = false;
        }
    }

    void Bind(LayerRuntime[] machine)
    {
        rig = new AnimationRig(GameObject);
        var all = new SortedSet<int>();
        var allSprites = new SortedSet<int>();
        foreach (var l in machine)
        {
            var states = l.Layer.States;
            l.Bindings = new ClipBinding?[states.Count];
            var slots = new SortedSet<int>();
            var sprites = new SortedSet<int>();
            for (int i = 0; i < states.Count; i++)
            {
                if (states[i].Clip is not { } clip) continue;
                var b = rig.Bind(clip);
                l.Bindings[i] = b;
                foreach (int s in b.CurveSlots) if (s >= 0) slots.Add(s);
                foreach (int s in b.SpriteSlots) if (s >= 0) sprites.Add(s);
            }
            l.Slots = [.. slots];
            l.SpriteSlots = [.. sprites];
            all.UnionWith(slots);
            allSprites.UnionWith(sprites);
        }
        poseSlots = [.. all];
        foreach (int s in all) rig.Valid[s] = true;
        foreach (int s in allSprites) rig.SpriteValid[s] = true;
    }

    void WritePose(LayerRuntime[] machine)
    {
        var r = rig!;
        Array.Copy(r.Defaults, r.Values, r.SlotCount);
        Array.Copy(r.SpriteDefaults, r.SpriteValues, r.SpriteSlotCount);
        for (int i = 0; i < machine.Length; i++)
        {
            var l = machine[i];
            float weight = i == 0 ? 1f : l.Weight;
            if (weight <= 0f || l.Current.State is null) continue;
            r.ClearAccumulators();
            float next = l.NextWeight;
            Accumulate(r, l, l.Current, 1f - next);
            if (l.InTransition) Accumulate(r, l, l.Next, next);
            foreach (int s in l.Slots)
            {
                float v = r.Acc[s] + (1f - r.Weight[s]) * r.Defaults[s];
                r.Values[s] = Mathf.LerpUnclamped(r.Values[s], v, weight);
            }
            if (weight < 0.5f) continue;
            foreach (int s in l.SpriteSlots)
                r.SpriteValues[s] = r.SpriteWeight[s] >= 0.5f ? r.SpriteAcc[s] : r.SpriteDefaults[s];
        }
        r.Apply();
    }

    static void Accumulate(AnimationRig r, LayerRuntime l, in StatePlayback p, float weight)
    {
        if (l.Bindings[p.StateIndex] is { } b) r.Accumulate(b, p.ClipTime, weight);
    }

    void RestoreRestPose()
    {
        if (rig is null) return;
        Array.Copy(rig.Defaults, rig.Values, rig.SlotCount);
        Array.Copy(rig.SpriteDefaults, rig.SpriteValues, rig.SpriteSlotCount);
        if (!isReleased) rig.Apply();
        rig = null;
    }

    LayerRuntime? LayerAt(int layer)
    {
        var machine = Machine();
        if (machine is not null && (uint)layer < (uint)machine.Length) return machine[layer];
        Report($"{Name}: the animator has no layer {layer}.");
        return null;
    }

    bool Find(string stateName, int layer, out LayerRuntime l, out int state)
    {
        l = null!;
        state = -1;
        var machine = Machine();
        if (machine is null) return false;
        for (int i = 0; i < machine.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            state = machine[i].Layer.IndexOf(stateName);
            if (state >= 0) { l = machine[i]; return true; }
        }
        Report($"{Name}: the animator has no state {stateName}{(layer >= 0 ? $" on layer {layer}" : "")}.");
        return false;
    }

    int Parameter(string name, AnimatorParameterType type)
    {
        if (Machine() is null) return -1;
        int i = controller!.ParameterIndex(name);
        if (i >= 0 && controller.Parameters[i].Type == type) return i;
        Report($"{Name}: the animator has no {type} parameter {name}.");
        return -1;
    }

    static AnimatorStateInfo Info(LayerRuntime l, in StatePlayback p) => new(p.State, l.Layer.Name, p.NormalizedTime);

    void Report(string message)
    {
        if (reported.Add(message)) EngineLog.Warning(message);
    }
}
