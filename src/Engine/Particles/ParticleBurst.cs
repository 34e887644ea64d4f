namespace Sudsy.Engine;

/// <summary>A number of particles emitted at once when the emitter's playback reaches <see cref="Time"/> seconds (every cycle when looping).</summary>
public readonly record struct ParticleBurst(float Time, int Count);
