using Sudsy.Engine;

/// <summary>The picture to show in one language.</summary>
[Serializable]
public sealed class SpriteAndLanguage
{
    public SystemLanguage m_Language;
    public Sprite? m_Sprite;
}
