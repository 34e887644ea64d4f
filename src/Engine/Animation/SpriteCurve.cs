namespace Sudsy.Engine;

/// <summary>Sprite swaps of one sprite renderer over time: each sprite shows from its key's time to the next key.</summary>
public sealed class SpriteCurve
{
    readonly (float time, Sprite? sprite)[] keys;

    public SpriteCurve(string path, (float time, Sprite? sprite)[] keys)
    {
        Path = path;
        this.keys = ((float, Sprite?)[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.time.CompareTo(b.time));
    }

    public string Path { get; }
    public float Duration => keys.Length == 0 ? 0f : keys[^1].time;

    public Sprite? Evaluate(float time)
    {
        if (keys.Length == 0) return null;
        var shown = keys[0].sprite;
        for (int i = 1; i < keys.Length && keys[i].time <= time; i++) shown = keys[i].sprite;
        return shown;
    }
}
