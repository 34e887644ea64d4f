namespace Quillo.Services.Sound;

/// <summary>One sound name, given as text or as an enum value (held as its enum key).</summary>
[Serializable]
public sealed class SoundType : CategoryManagerType
{
    public string m_SoundEnum = "";

    public SoundType() { }

    public SoundType(string name) => m_SoundEnum = name ?? "";

    public SoundType(Enum value) => m_SoundEnum = SoundManager.FormatEnumName(value);

    public override void SetValue(string value) => m_SoundEnum = value ?? "";
    public override string GetValue() => m_SoundEnum;
}
