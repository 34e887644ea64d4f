namespace Quillo.Services.Sound;

/// <summary>The volume (0..1) of one of a sound's volume factors; it glides there over that factor's time.</summary>
public class Audio_Volume(float value, AudioVolumeType volumeType) : Audio_Parameter(value)
{
    public AudioVolumeType VolumeType = volumeType;

    public override string GetParameterType() => base.GetParameterType() + VolumeType;
}
