namespace Mirravel.Services.Utils;

/// <summary>Told the end state reached: true for the clip's end, false for its start.</summary>
public delegate void OptiTwoStateAnimationDelegate(bool state);
