namespace Quillo.Services.Sound;

/// <summary>Marks the sound as music.</summary>
public class Audio_Music() : Audio_Parameter(1f);
