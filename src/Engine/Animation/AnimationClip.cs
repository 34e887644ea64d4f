namespace Sudsy.Engine;

/// <summary>
/// Keyed values over time for an object and its children, plus timed method calls. Content builds clips
/// in code and registers them by name (<see cref="AnimationClips"/>):
/// <code>
/// var smile = new AnimationClip("Smile")
///     .KeyLocalPosition("Head", (0f, new Vector3(0, 1, 0)), (0.5f, new Vector3(0, 1.1f, 0)))
///     .Key("Head", AnimatedProperty.RotationZ, AnimationCurve.Smooth((0f, 0f), (0.5f, 8f), (1f, 0f)))
///     .KeySprites("Head/Mouth", (0f, closed), (0.3f, open))
///     .AddEvent(0.3f, "OnMouthOpen");
/// </code>
/// Build a clip fully before it first plays: players bind its curves to the rig once.
/// </summary>
public sealed class AnimationClip
{
    readonly List<ClipCurve> curves = new();
    readonly List<SpriteCurve> spriteCurves = new();
    readonly List<AnimationEvent> events = new();
    float? length;

    /// <param name="length">Seconds; by default the time of the last key or event.</param>
    public AnimationClip(string name, float? length = null)
    {
        Name = name;
        if (length is { } l) Length = l;
    }

    public string Name { get; set; }

    /// <summary>The clip's own wrap mode, used by legacy states left on <see cref="WrapMode.Default"/>.</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Once;

    public float Length
    {
        get => length ?? KeyedLength();
        set => length = Math.Max(0f, value);
    }

    public IReadOnlyList<ClipCurve> Curves => curves;
    public IReadOnlyList<SpriteCurve> SpriteCurves => spriteCurves;
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Key(string path, AnimatedProperty property, AnimationCurve curve, string? propertyName = null, int index = 0)
    {
        bool needsName = property is AnimatedProperty.MaterialFloat or >= AnimatedProperty.MaterialColorR and <= AnimatedProperty.MaterialColorA;
        if (needsName && string.IsNullOrEmpty(propertyName))
            throw new ArgumentException($"Clip {Name}: a {property} curve needs the material property's name.", nameof(propertyName));
        curves.Add(new ClipCurve(path ?? "", property, curve, propertyName, index));
        return this;
    }

    /// <summary>Keys the three local position axes with straight segments.</summary>
    public AnimationClip KeyLocalPosition(string path, params (float time, Vector3 value)[] keys)
        => KeyVector(path, AnimatedProperty.PositionX, keys);

    /// <summary>Keys the three local Euler angles (degrees) with straight segments.</summary>
    public AnimationClip KeyLocalEulerAngles(string path, params (float time, Vector3 value)[] keys)
        => KeyVector(path, AnimatedProperty.RotationX, keys);

    public AnimationClip KeyLocalScale(string path, params (float time, Vector3 value)[] keys)
        => KeyVector(path, AnimatedProperty.ScaleX, keys);

    /// <summary>Keys the sprite renderer's colour, alpha included, with straight segments.</summary>
    public AnimationClip KeyColor(string path, params (float time, Color value)[] keys)
    {
        Key(path, AnimatedProperty.ColorR, Channel(keys, static c => c.R));
        Key(path, AnimatedProperty.ColorG, Channel(keys, static c => c.G));
        Key(path, AnimatedProperty.ColorB, Channel(keys, static c => c.B));
        return Key(path, AnimatedProperty.ColorA, Channel(keys, static c => c.A));
    }

    /// <summary>A flag (renderer enabled, object active) switched at the key times.</summary>
    public AnimationClip KeyFlag(string path, AnimatedProperty property, params (float time, bool on)[] keys)
    {
        var points = new (float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++) points[i] = (keys[i].time, keys[i].on ? 1f : 0f);
        return Key(path, property, AnimationCurve.Steps(points));
    }

    public AnimationClip KeySprites(string path, params (float time, Sprite? sprite)[] keys)
    {
        spriteCurves.Add(new SpriteCurve(path ?? "", keys));
        return this;
    }

    public AnimationClip AddEvent(float time, string method, object? argument = null)
    {
        events.Add(new AnimationEvent(time, method, argument));
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>A copy with the same curves, sprites, events, length and wrap mode.</summary>
    public AnimationClip Clone(string? name = null)
    {
        var copy = new AnimationClip(name ?? Name) { WrapMode = WrapMode, length = length };
        copy.curves.AddRange(curves);
        copy.spriteCurves.AddRange(spriteCurves);
        copy.events.AddRange(events);
        return copy;
    }

    public override string ToString() => $"{Name} (clip, {Length:0.###} s)";

    AnimationClip KeyVector(string path, AnimatedProperty firstAxis, (float time, Vector3 value)[] keys)
    {
        Key(path, firstAxis, Channel(keys, static v => v.X));
        Key(path, firstAxis + 1, Channel(keys, static v => v.Y));
        return Key(path, firstAxis + 2, Channel(keys, static v => v.Z));
    }

    static AnimationCurve Channel<T>((float time, T value)[] keys, Func<T, float> pick)
    {
        var points = new (float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++) points[i] = (keys[i].time, pick(keys[i].value));
        return AnimationCurve.Linear(points);
    }

    float KeyedLength()
    {
        float end = 0f;
        foreach (var c in curves) end = Math.Max(end, c.Curve.Duration);
        foreach (var s in spriteCurves) end = Math.Max(end, s.Duration);
        foreach (var e in events) end = Math.Max(end, e.Time);
        return end;
    }
}
