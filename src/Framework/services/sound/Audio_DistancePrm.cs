namespace Quillo.Services.Sound;

/// <summary>The distance handed to the distance method.</summary>
public class Audio_DistancePrm(float value) : Audio_Parameter(value);
