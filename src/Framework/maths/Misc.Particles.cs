using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>Switches and start values of particle emitters.</summary>
public static partial class Misc
{
    /// <summary>Switches the emission of the emitter and of the emitters on its direct children.</summary>
    public static void EnableEmission(ParticleEmitter emitter, bool on) => emitter.SetEmission(on, includeDirectChildren: true);

    public static void EnableRenderer(ParticleEmitter emitter, bool on)
    {
        if (emitter.GetComponent<ParticleRenderer>() is { } renderer) renderer.Enabled = on;
    }

    public static bool IsEnabledRenderer(ParticleEmitter emitter) => emitter.GetComponent<ParticleRenderer>() is { Enabled: true };

    public static void EmitionRateOverTime(ParticleEmitter emitter, float rate) => emitter.RateOverTime = rate;

    public static void SetStartColor(ParticleEmitter emitter, Color color) => emitter.StartColor = ParticleColorRange.Constant(color);

    /// <summary>Replaces the lower colour of the start-colour range, keeping the upper one.</summary>
    public static void SetStartColorMin(ParticleEmitter emitter, Color color) => emitter.StartColor = emitter.StartColor with { Min = color };

    /// <summary>Replaces the upper colour of the start-colour range, keeping the lower one.</summary>
    public static void SetStartColorMax(ParticleEmitter emitter, Color color) => emitter.StartColor = emitter.StartColor with { Max = color };

    public static Color GetStartColor(ParticleEmitter emitter) => emitter.StartColor.Value;

    /// <summary>Start sizes drawn at random between the two values.</summary>
    public static void SetStartSize(ParticleEmitter emitter, float min, float max) => emitter.StartSize = new ParticleRange(min, max);
}
