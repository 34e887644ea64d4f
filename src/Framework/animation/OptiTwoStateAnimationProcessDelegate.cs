namespace Mirravel.Services.Utils;

/// <summary>Told the progress of a move, 0 at the clip's start and 1 at its end.</summary>
public delegate void OptiTwoStateAnimationProcessDelegate(float f);
