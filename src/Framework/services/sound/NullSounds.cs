namespace Quillo.Services.Sound;

/// <summary>The category of the sound manager's own entries.</summary>
public enum NullSounds { Null = 0 }
