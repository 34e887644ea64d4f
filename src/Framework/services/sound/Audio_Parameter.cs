namespace Quillo.Services.Sound;

/// <summary>A setting handed to a sound when it is created (volume, pitch, delay, loop, fade times, distance).</summary>
public class Audio_Parameter(float value)
{
    public float Value = value;

    public virtual string GetParameterType() => GetType().FullName!;
}
