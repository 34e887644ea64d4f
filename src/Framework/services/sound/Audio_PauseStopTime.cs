namespace Quillo.Services.Sound;

/// <summary>The seconds of the pause, resume and stop fades.</summary>
public class Audio_PauseStopTime(float value) : Audio_Parameter(value);
