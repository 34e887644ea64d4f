namespace Quillo.Services.Sound;

/// <summary>A user-interface sound: always heard in full, whatever the distance.</summary>
public class Audio_Gui() : Audio_Parameter(1f);
