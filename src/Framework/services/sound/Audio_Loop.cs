namespace Quillo.Services.Sound;

/// <summary>The source loops.</summary>
public class Audio_Loop() : Audio_Parameter(1f);
