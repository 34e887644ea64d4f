/*
 * Carries one animated value between a scene object or material and the float channels that a rig
 * blends. Of maps a clip's property to a kind and a channel, Channels gives the number of floats
 * for that kind, and Read and Write convert in the two directions. Kind decides which cast of
 * Target is made and which other fields must be set: Material and Name for the material kinds,
 * Index for blend shapes.
 */
namespace Sudsy.Engine;

/// <summary>One animated property of one object of a rig, with the slots of its channels.</summary>
internal sealed class RigProperty
{
    public required RigKind Kind;
    public required EngineObject? Target;
    public Material? Material;
    public string? Name;
    public int Index;
    public int FirstSlot;

    public int Channels => Kind switch
    {
        RigKind.LocalPosition or RigKind.LocalEuler or RigKind.LocalScale => 3,
        RigKind.SpriteColor or RigKind.MaterialColor => 4,
        _ => 1,
    };

    /// <summary>
    /// Also false when Target is null. Read and Write cast and use Target without this test, so
    /// check it before calling them.
    /// </summary>
    public bool IsLive => Target is { isReleased: false };

    /// <summary>
    /// Arms are tried from the top, so each upper bound covers only what earlier arms left over,
    /// and subtracting the range's first member gives the channel: the member right after RotationX
    /// gives channel 1. This ties the arms to the declaration order of AnimatedProperty; a value
    /// past MaterialColorA ends up as BlendShape.
    /// </summary>
    public static (RigKind kind, int channel) Of(AnimatedProperty p) => p switch
    {
        <= AnimatedProperty.PositionZ => (RigKind.LocalPosition, p - AnimatedProperty.PositionX),
        <= AnimatedProperty.RotationZ => (RigKind.LocalEuler, p - AnimatedProperty.RotationX),
        <= AnimatedProperty.ScaleZ => (RigKind.LocalScale, p - AnimatedProperty.ScaleX),
        <= AnimatedProperty.ColorA => (RigKind.SpriteColor, p - AnimatedProperty.ColorR),
        AnimatedProperty.RendererEnabled => (RigKind.RendererEnabled, 0),
        AnimatedProperty.Active => (RigKind.Active, 0),
        AnimatedProperty.MaterialFloat => (RigKind.MaterialFloat, 0),
        <= AnimatedProperty.MaterialColorA => (RigKind.MaterialColor, p - AnimatedProperty.MaterialColorR),
        _ => (RigKind.BlendShape, 0),
    };

    /// <summary>The present value of every channel.</summary>
    public void Read(Span<float> into)
    {
        switch (Kind)
        {
            case RigKind.LocalPosition: Put(into, ((Transform)Target!).LocalPosition); break;
            case RigKind.LocalEuler: Put(into, SignedAngles(((Transform)Target!).LocalEulerAngles)); break;
            case RigKind.LocalScale: Put(into, ((Transform)Target!).LocalScale); break;
            case RigKind.SpriteColor: Put(into, ((SpriteRenderer)Target!).Color); break;
            // Flags become 1 or 0 so that they can be weighted like other channels; Write turns
            // them back with a threshold.
            case RigKind.RendererEnabled: into[0] = ((Renderer)Target!).Enabled ? 1f : 0f; break;
            case RigKind.Active: into[0] = ((GameObject)Target!).ActiveSelf ? 1f : 0f; break;
            case RigKind.MaterialFloat: into[0] = Material!.GetFloat(Name!); break;
            case RigKind.MaterialColor: Put(into, Material!.GetColor(Name!)); break;
            case RigKind.BlendShape: into[0] = ((SkinnedMeshRenderer)Target!).GetBlendShapeWeight(Index); break;
        }
    }

    /// <summary>Writes the channels; unchanged values are not written, so untouched objects stay clean.</summary>
    public void Write(ReadOnlySpan<float> v)
    {
        switch (Kind)
        {
            case RigKind.LocalPosition:
            {
                var t = (Transform)Target!;
                var p = new Vector3(v[0], v[1], v[2]);
                if (t.LocalPosition != p) t.LocalPosition = p;
                break;
            }
            case RigKind.LocalEuler:
            {
                var t = (Transform)Target!;
                var q = Quat.Euler(v[0], v[1], v[2]);
                // Compares rotations, not angles, since different Euler triples can describe one
                // rotation, and takes the absolute value because q and -q turn alike. Differences
                // below roughly 0.05 degrees go unwritten.
                if (MathF.Abs(Quaternion.Dot(q, t.LocalRotation)) < 0.9999999f) t.LocalRotation = q;
                break;
            }
            case RigKind.LocalScale:
            {
                var t = (Transform)Target!;
                var s = new Vector3(v[0], v[1], v[2]);
                if (t.LocalScale != s) t.LocalScale = s;
                break;
            }
            case RigKind.SpriteColor: ((SpriteRenderer)Target!).Color = new Color(v[0], v[1], v[2], v[3]); break;
            // On at weight 0.7 mixed with off at 0.3 gives 0.7 and enables; exactly 0.5 disables.
            case RigKind.RendererEnabled: ((Renderer)Target!).Enabled = v[0] > 0.5f; break;
            case RigKind.Active: ((GameObject)Target!).SetActive(v[0] > 0.5f); break;
            case RigKind.MaterialFloat:
                if (Material!.GetFloat(Name!) != v[0]) Material.SetFloat(Name!, v[0]);
                break;
            case RigKind.MaterialColor:
            {
                var c = new Color(v[0], v[1], v[2], v[3]);
                if (Material!.GetColor(Name!) != c) Material.SetColor(Name!, c);
                break;
            }
            case RigKind.BlendShape: ((SkinnedMeshRenderer)Target!).SetBlendShapeWeight(Index, v[0]); break;
        }
    }

    /// <summary>Angles read back in 0..360 are blended from -180..180, so a rest pose of 350° and a key of -10° agree.</summary>
    static Vector3 SignedAngles(Vector3 e) => new(Mathf.DeltaAngle(0f, e.X), Mathf.DeltaAngle(0f, e.Y), Mathf.DeltaAngle(0f, e.Z));

    /// <summary>
    /// The component order must match the channel numbers from Of and the indices that Write reads.
    /// </summary>
    static void Put(Span<float> into, Vector3 v) { into[0] = v.X; into[1] = v.Y; into[2] = v.Z; }
    static void Put(Span<float> into, Color c) { into[0] = c.R; into[1] = c.G; into[2] = c.B; into[3] = c.A; }
}
