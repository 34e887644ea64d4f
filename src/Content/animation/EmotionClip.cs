namespace Sudsy.Content;

/// <summary>
/// Writes one clip of a character by part name: turns in degrees, moves as offsets from the part's rest
/// place, scales, picture swaps of the mouth and brows, and parts shown or hidden. Curves pass smoothly
/// through their keys with flat ends, so every move eases in and out; a key list that starts and ends
/// on the rest value leaves the pose where the next state picks it up.
/// </summary>
public sealed class EmotionClip
{
    readonly CharacterParts parts;

    public EmotionClip(CharacterParts parts, string name, float seconds)
    {
        this.parts = parts;
        Clip = new AnimationClip(name, seconds);
    }

    public AnimationClip Clip { get; }

    public EmotionClip Turn(string part, params (float t, float degrees)[] keys)
        => Curve(part, AnimatedProperty.RotationZ, keys);

    /// <summary>Offsets in world units from the part's rest place.</summary>
    public EmotionClip Move(string part, params (float t, float x, float y)[] keys)
    {
        if (!parts.Has(part)) return this;
        var rest = parts[part].LocalPosition;
        var xs = new (float, float)[keys.Length];
        var ys = new (float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            xs[i] = (keys[i].t, rest.X + keys[i].x);
            ys[i] = (keys[i].t, rest.Y + keys[i].y);
        }
        Clip.Key(parts.PathOf(part), AnimatedProperty.PositionX, AnimationCurve.Smooth(xs));
        Clip.Key(parts.PathOf(part), AnimatedProperty.PositionY, AnimationCurve.Smooth(ys));
        return this;
    }

    /// <summary>Straight, quick moves for shivers and chattering, where easing would blur the beat.</summary>
    public EmotionClip Jitter(string part, params (float t, float x, float y)[] keys)
    {
        if (!parts.Has(part)) return this;
        var rest = parts[part].LocalPosition;
        var points = new (float, Vector3)[keys.Length];
        for (int i = 0; i < keys.Length; i++) points[i] = (keys[i].t, rest + new Vector3(keys[i].x, keys[i].y, 0f));
        Clip.KeyLocalPosition(parts.PathOf(part), points);
        return this;
    }

    public EmotionClip ScaleX(string part, params (float t, float value)[] keys) => Curve(part, AnimatedProperty.ScaleX, keys);

    public EmotionClip ScaleY(string part, params (float t, float value)[] keys) => Curve(part, AnimatedProperty.ScaleY, keys);

    /// <summary>Scales both axes alike.</summary>
    public EmotionClip Scale(string part, params (float t, float value)[] keys) => ScaleX(part, keys).ScaleY(part, keys);

    /// <summary>Both eyes squashed to the same heights; below 0.8 they read as happy arcs.</summary>
    public EmotionClip Eyes(params (float t, float value)[] keys) => ScaleY("eyeSocket_L", keys).ScaleY("eyeSocket_R", keys);

    /// <summary>Mouth pictures by look name ("smile", "laugh", ...), each from its time to the next.</summary>
    public EmotionClip Mouth(params (float t, string look)[] keys) => Pictures("mouth", "mouth_", keys);

    public EmotionClip Brows(params (float t, string look)[] keys) => Pictures("brows", "brows_", keys);

    public EmotionClip Show(string part, params (float t, bool on)[] keys)
    {
        if (parts.Has(part)) Clip.KeyFlag(parts.PathOf(part), AnimatedProperty.RendererEnabled, keys);
        return this;
    }

    /// <summary>Puffed cheeks replace the blush while the flag is on.</summary>
    public EmotionClip PuffedCheeks(params (float t, bool on)[] keys)
    {
        Show("cheeks_puffed", keys);
        var blush = new (float, bool)[keys.Length];
        for (int i = 0; i < keys.Length; i++) blush[i] = (keys[i].t, !keys[i].on);
        return Show("cheeks", blush);
    }

    EmotionClip Curve(string part, AnimatedProperty property, (float t, float value)[] keys)
    {
        if (!parts.Has(part)) return this;
        var points = new (float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++) points[i] = (keys[i].t, keys[i].value);
        Clip.Key(parts.PathOf(part), property, AnimationCurve.Smooth(points));
        return this;
    }

    EmotionClip Pictures(string part, string prefix, (float t, string look)[] keys)
    {
        var sprites = new (float, Sprite?)[keys.Length];
        for (int i = 0; i < keys.Length; i++) sprites[i] = (keys[i].t, parts.Picture(prefix + keys[i].look));
        Clip.KeySprites(parts.PathOf(part), sprites);
        return this;
    }
}
