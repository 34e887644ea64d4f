namespace Quillo.Services.Sound;

/// <summary>A named sound: its own clip, else a file under "Audio/".</summary>
[Serializable]
public sealed class CustomSound : CategoryManagerEntity
{
    public string m_SoundEnum = "";
    public AudioClip? m_AudioClip;
    public string m_FileName = "";
    public string m_FileId = "";

    public override string GetName() => m_SoundEnum;
    public override string GetFileName() => m_FileName;
    public override object? GetObject() => m_AudioClip;
}
