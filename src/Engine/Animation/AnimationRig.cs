/*
 * Turns clip curves into numbered slots of shared parallel arrays, so that blending works on
 * indices instead of path lookups. Bind resolves a clip's paths once and returns its slot numbers;
 * ClearAccumulators and then Accumulate sum the weighted samples; the player fills Values and
 * Valid from those sums before Apply writes them out. Clips that key the same property share its
 * slots, which is how they blend. Slots are only ever added, so a number handed out stays good.
 */
namespace Sudsy.Engine;

/// <summary>
/// The objects and properties that a player's clips animate, below one object. Each property owns a few
/// float slots (one per channel); sprite swaps have slots of their own. A frame's pose is built by
/// clearing the accumulators, adding each playing clip with its weight, turning the sums into output
/// values (the player decides how), and writing them. Everything is bound once per clip; the frame
/// itself allocates nothing.
/// </summary>
internal sealed class AnimationRig
{
    readonly GameObject owner;
    readonly List<RigProperty> properties = new();
    readonly List<SpriteRenderer?> spriteTargets = new();
    readonly Dictionary<(string path, RigKind kind, string? name, int index), int> propertyIndex = new();
    readonly Dictionary<string, int> spriteIndex = new(StringComparer.Ordinal);
    readonly Dictionary<AnimationClip, ClipBinding> bindings = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    int slotCount;

    /// <summary>
    /// Indexed by slot number. Binding a new property replaces these arrays with longer ones, so a
    /// reference kept across a Bind call goes stale.
    /// </summary>
    public float[] Acc = [], Weight = [], Defaults = [], Values = [];
    public bool[] Valid = [];
    public Sprite?[] SpriteAcc = [], SpriteDefaults = [], SpriteValues = [];
    public float[] SpriteWeight = [];
    public bool[] SpriteValid = [];

    public AnimationRig(GameObject owner) => this.owner = owner;

    public int SlotCount => slotCount;
    public int SpriteSlotCount => spriteTargets.Count;

    public ClipBinding Bind(AnimationClip clip)
    {
        // Curves added to a clip after this stay unplayed until Forget and another Bind.
        if (bindings.TryGetValue(clip, out var known)) return known;
        var curveSlots = new int[clip.Curves.Count];
        for (int i = 0; i < curveSlots.Length; i++) curveSlots[i] = SlotOf(clip, clip.Curves[i]);
        var spriteSlots = new int[clip.SpriteCurves.Count];
        for (int i = 0; i < spriteSlots.Length; i++) spriteSlots[i] = SpriteSlotOf(clip, clip.SpriteCurves[i].Path);
        var binding = new ClipBinding(clip, curveSlots, spriteSlots);
        bindings[clip] = binding;
        return binding;
    }

    /// <summary>
    /// Drops only the slot lists; properties, slots and captured defaults stay, so binding again
    /// finds the same slots and retries the paths that failed.
    /// </summary>
    public void Forget(AnimationClip clip) => bindings.Remove(clip);

    /// <summary>
    /// SpriteAcc needs no clearing: a zero weight lets the first contributing clip overwrite it.
    /// </summary>
    public void ClearAccumulators()
    {
        Array.Clear(Acc, 0, slotCount);
        Array.Clear(Weight, 0, slotCount);
        Array.Clear(SpriteWeight, 0, spriteTargets.Count);
    }

    /// <summary>Adds a clip sampled at a clip time with a weight; sprites come from the heaviest clip that keys them.</summary>
    public void Accumulate(ClipBinding b, float clipTime, float weight)
    {
        if (weight <= 0f) return;
        var curves = b.Clip.Curves;
        for (int i = 0; i < b.CurveSlots.Length; i++)
        {
            int s = b.CurveSlots[i];
            if (s < 0) continue;
            // The sum is left undivided: 4 at weight 0.5 and 8 at 0.25 give Acc 4 and Weight 0.75,
            // a weighted average of 5.33.
            Acc[s] += weight * curves[i].Curve.Evaluate(clipTime);
            Weight[s] += weight;
        }
        var sprites = b.Clip.SpriteCurves;
        for (int i = 0; i < b.SpriteSlots.Length; i++)
        {
            int s = b.SpriteSlots[i];
            // Only a strictly heavier clip takes over, so of two at 0.5 the one accumulated first
            // keeps its sprite.
            if (s < 0 || weight <= SpriteWeight[s]) continue;
            SpriteAcc[s] = sprites[i].Evaluate(clipTime);
            SpriteWeight[s] = weight;
        }
    }

    /// <summary>Writes <see cref="Values"/> and <see cref="SpriteValues"/> where marked valid; other channels keep their present value.</summary>
    public void Apply()
    {
        // Shared by all properties, so none may have more than four channels.
        Span<float> channels = stackalloc float[4];
        for (int p = 0; p < properties.Count; p++)
        {
            var prop = properties[p];
            if (!prop.IsLive) continue;
            int n = prop.Channels, first = prop.FirstSlot, valid = 0;
            for (int c = 0; c < n; c++) if (Valid[first + c]) valid++;
            if (valid == 0) continue;
            var v = channels[..n];
            // Write takes all channels together, so the unkeyed ones are read back first;
            // otherwise they would carry numbers left in the buffer by an earlier property.
            if (valid < n) prop.Read(v);
            for (int c = 0; c < n; c++) if (Valid[first + c]) v[c] = Values[first + c];
            prop.Write(v);
        }
        for (int s = 0; s < spriteTargets.Count; s++)
        {
            var r = spriteTargets[s];
            if (!SpriteValid[s] || r is null || r.isReleased) continue;
            if (!ReferenceEquals(r.Sprite, SpriteValues[s])) r.Sprite = SpriteValues[s];
        }
    }

    int SlotOf(AnimationClip clip, ClipCurve curve)
    {
        var (kind, channel) = RigProperty.Of(curve.Property);
        // The index counts for blend shapes only; a stray one on another kind would split one
        // property into two sets of slots that both write it.
        var key = (curve.Path, kind, curve.PropertyName, kind == RigKind.BlendShape ? curve.Index : 0);
        if (!propertyIndex.TryGetValue(key, out int index))
        {
            var target = Resolve(clip, curve.Path, kind);
            if (target is null) return -1;
            // FirstSlot takes slotCount before Grow raises it: with 3 slots in use, a
            // three-channel property gets slots 3 to 5.
            var prop = new RigProperty
            {
                Kind = kind, Target = target, Name = curve.PropertyName, Index = key.Item4, FirstSlot = slotCount,
                Material = kind is RigKind.MaterialFloat or RigKind.MaterialColor ? ((Renderer)target).Material : null,
            };
            index = properties.Count;
            properties.Add(prop);
            propertyIndex[key] = index;
            // Must precede the read, whose span would be out of range on the shorter Defaults
            // array.
            Grow(prop.Channels);
            // The default is the value at first binding; later clips on this property do not
            // refresh it.
            prop.Read(Defaults.AsSpan(prop.FirstSlot, prop.Channels));
        }
        return properties[index].FirstSlot + channel;
    }

    int SpriteSlotOf(AnimationClip clip, string path)
    {
        if (spriteIndex.TryGetValue(path, out int s)) return s;
        if (Resolve(clip, path, RigKind.SpriteColor) is not SpriteRenderer r) return -1;
        s = spriteTargets.Count;
        spriteTargets.Add(r);
        spriteIndex[path] = s;
        int n = spriteTargets.Count;
        Array.Resize(ref SpriteAcc, n);
        Array.Resize(ref SpriteDefaults, n);
        Array.Resize(ref SpriteValues, n);
        Array.Resize(ref SpriteWeight, n);
        Array.Resize(ref SpriteValid, n);
        SpriteDefaults[s] = r.Sprite;
        return s;
    }

    void Grow(int channels)
    {
        slotCount += channels;
        Array.Resize(ref Acc, slotCount);
        Array.Resize(ref Weight, slotCount);
        Array.Resize(ref Defaults, slotCount);
        Array.Resize(ref Values, slotCount);
        Array.Resize(ref Valid, slotCount);
    }

    /// <summary>
    /// An empty path means the owner itself. Failures return null, which the callers turn into slot
    /// -1 for Accumulate to skip.
    /// </summary>
    EngineObject? Resolve(AnimationClip clip, string path, RigKind kind)
    {
        var t = path.Length == 0 ? owner.Transform : owner.Transform.Find(path);
        if (t is null)
        {
            Report($"{owner.Name}: clip {clip.Name} animates \"{path}\", which is not below it.");
            return null;
        }
        EngineObject? target = kind switch
        {
            RigKind.LocalPosition or RigKind.LocalEuler or RigKind.LocalScale => t,
            RigKind.Active => t.GameObject,
            RigKind.SpriteColor => t.GetComponent<SpriteRenderer>(),
            RigKind.BlendShape => t.GetComponent<SkinnedMeshRenderer>(),
            _ => t.GetComponent<Renderer>(),
        };
        if (target is null) Report($"{owner.Name}: clip {clip.Name} animates a {kind} of \"{path}\", which has no such component.");
        return target;
    }

    void Report(string message)
    {
        if (reported.Add(message)) EngineLog.Warning(message);
    }
}
