/// <summary>The volumes the sound toggle gives back to its five channels when it turns the sound on again.</summary>
public readonly record struct ToggledVolumes(float Music, float Effects, float Loop, float Voice, float Loop2);
