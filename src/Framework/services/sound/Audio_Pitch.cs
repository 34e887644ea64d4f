namespace Quillo.Services.Sound;

/// <summary>The pitch of the source, not below 0.</summary>
public class Audio_Pitch(float value) : Audio_Parameter(value);
