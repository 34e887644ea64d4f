namespace Quillo.Services.Sound;

/// <summary>The three volume factors of a sound.</summary>
public enum AudioVolumeType { Clip = 0, Master = 1, Distance = 2 }
