namespace Quillo.Services.Sound;

/// <summary>How the sound's distance factor is worked out.</summary>
public class Audio_DistanceMethod(AudioControllerDistanceMethod method) : Audio_Parameter(0f)
{
    public AudioControllerDistanceMethod m_Method = method;
}
