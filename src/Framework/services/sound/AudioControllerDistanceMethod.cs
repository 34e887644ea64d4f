namespace Quillo.Services.Sound;

/// <summary>A volume factor for a sound at a world position heard over a distance.</summary>
public delegate float AudioControllerDistanceMethod(Vector3 position, float distance);
