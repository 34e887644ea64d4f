/*
 * Stores shader properties in one table per kind of value, keyed by exact, case-sensitive name.
 * Color, MainTexture and its offset and scale are shortcuts into the same Get and Set methods
 * under fixed keys. Those setters raise Version, so a backend can compare it with the number it
 * last saw; changing Name, ShaderName or RenderQueue does not. Reading a name that was never set
 * returns a default instead of failing.
 */
namespace Sudsy.Engine;

/// <summary>
/// A shader by name with named properties: colours, floats, textures with offset and scale, and a render
/// queue. Renderers share a material unless one asks for its own instance.
/// </summary>
public sealed class Material
{
    public const string DefaultShader = "Sprites/Default";
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector2> offsets = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector2> scales = new(StringComparer.Ordinal);

    public Material(string shaderName = DefaultShader, string? name = null)
    {
        ShaderName = shaderName;
        // The fallback is taken once, so changing ShaderName later leaves Name as it was.
        Name = name ?? shaderName;
    }

    /// <summary>A copy with all of the original's properties.</summary>
    public Material(Material source) : this(source.ShaderName, source.Name)
    {
        // Filling the tables directly bypasses the setters, so the copy starts at Version 0
        // whatever the source had reached. Each material owns its tables, and later sets on one
        // don't reach the other.
        foreach (var (k, v) in source.colors) colors[k] = v;
        foreach (var (k, v) in source.floats) floats[k] = v;
        foreach (var (k, v) in source.textures) textures[k] = v;
        foreach (var (k, v) in source.offsets) offsets[k] = v;
        foreach (var (k, v) in source.scales) scales[k] = v;
        RenderQueue = source.RenderQueue;
    }

    public string Name { get; set; }
    public string ShaderName { get; set; }

    /// <summary>Draw order among materials of transparent geometry; 3000 is the transparent default.</summary>
    public int RenderQueue { get; set; } = RenderWorld.DefaultRenderQueue;

    /// <summary>Bumped when a property changes, for backends that cache uniforms.</summary>
    public int Version { get; private set; }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture2D? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureProperty);
        set => SetTextureOffset(MainTextureProperty, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureProperty);
        set => SetTextureScale(MainTextureProperty, value);
    }

    /// <summary>
    /// Offsets and scales don't count, so a name with only those reports false. A texture set to
    /// null still counts, because its key stays in the table.
    /// </summary>
    public bool HasProperty(string name)
        => colors.ContainsKey(name) || floats.ContainsKey(name) || textures.ContainsKey(name);

    /// <summary>
    /// White is the neutral tint: multiplying by it leaves a colour unchanged.
    /// </summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out var c) ? c : Color.White;
    /// <summary>
    /// Version rises even when the value equals the stored one, so setting a colour every frame
    /// looks like a change every frame.
    /// </summary>
    public void SetColor(string name, Color value) { colors[name] = value; Version++; }
    public float GetFloat(string name) => floats.TryGetValue(name, out var f) ? f : 0f;
    public void SetFloat(string name, float value) { floats[name] = value; Version++; }
    /// <summary>
    /// Null means either never set or set to null.
    /// </summary>
    public Texture2D? GetTexture(string name) => textures.GetValueOrDefault(name);
    public void SetTexture(string name, Texture2D? value) { textures[name] = value; Version++; }
    public Vector2 GetTextureOffset(string name) => offsets.TryGetValue(name, out var o) ? o : Vector2.Zero;
    public void SetTextureOffset(string name, Vector2 value) { offsets[name] = value; Version++; }
    public Vector2 GetTextureScale(string name) => scales.TryGetValue(name, out var s) ? s : Vector2.One;
    public void SetTextureScale(string name, Vector2 value) { scales[name] = value; Version++; }

    /// <summary>
    /// These are live views of the tables, not snapshots: later sets show through, and adding a new
    /// name while enumerating one breaks the loop.
    /// </summary>
    public IReadOnlyDictionary<string, Color> Colors => colors;
    public IReadOnlyDictionary<string, float> Floats => floats;
    public IReadOnlyDictionary<string, Texture2D?> Textures => textures;

    public override string ToString() => $"{Name} ({ShaderName})";
}
