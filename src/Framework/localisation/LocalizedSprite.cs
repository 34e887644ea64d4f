using Sudsy.Engine;

namespace mirravel.localizedtext;

/// <summary>
/// Shows the picture of the current language on its object's image or sprite renderer; a language without
/// a picture of its own shows the first pair's. It redraws only when the language it would show changes.
/// </summary>
public class LocalizedSprite : Component
{
    public List<SpriteAndLanguage> m_Sprites = new();
    public SystemLanguage m_CurLanguage = SystemLanguage.Unknown;
    public UIImage? m_Image;
    public SpriteRenderer? m_SpriteRenderer;

    protected override void OnStarted()
    {
        m_Image = GetComponent<UIImage>();
        m_SpriteRenderer = GetComponent<SpriteRenderer>();
        ReTranslate();
    }

    protected override void OnActivated() => Translate();

    public void ReTranslate()
    {
        m_CurLanguage = SystemLanguage.Unknown;
        Translate();
    }

    public void Translate()
    {
        var manager = LanguageManager.Instance;
        if (manager == null) return;
        var language = manager.GetLanguage();
        if (language == m_CurLanguage) return;
        m_CurLanguage = language;
        Translate_Internal(GetSprite(language));
    }

    public Sprite? GetSprite(SystemLanguage language)
    {
        if (m_Sprites.Count == 0) return null;
        foreach (var pair in m_Sprites)
            if (pair.m_Language == language) return pair.m_Sprite;
        return m_Sprites[0].m_Sprite;
    }

    public void AddLanguage(SystemLanguage language, Sprite sprite) => m_Sprites.Add(new SpriteAndLanguage { m_Language = language, m_Sprite = sprite });

    protected virtual void Translate_Internal(Sprite? sprite)
    {
        if (m_Image != null)
        {
            m_Image.Sprite = sprite;
            m_Image.SetNativeSize();
        }
        if (m_SpriteRenderer != null) m_SpriteRenderer.Sprite = sprite;
    }
}
