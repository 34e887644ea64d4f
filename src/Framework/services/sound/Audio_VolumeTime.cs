namespace Quillo.Services.Sound;

/// <summary>The glide time in seconds of one of a sound's volume factors.</summary>
public class Audio_VolumeTime(float value, AudioVolumeType volumeType) : Audio_Parameter(value)
{
    public AudioVolumeType VolumeType = volumeType;

    public override string GetParameterType() => base.GetParameterType() + VolumeType;
}
