namespace Quillo.Services.Sound;

/// <summary>The seconds before the clip starts.</summary>
public class Audio_Delay(float value) : Audio_Parameter(value);
