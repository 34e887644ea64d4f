using Sudsy.Engine;

/// <summary>
/// Translates the text on its object: the authored text is the key. It redraws only when the language it
/// would show changes. Right-to-left languages mirror the authored horizontal alignment.
/// </summary>
public class LocalizedText : Component
{
    [SerializeField] public string m_TextKey = "";
    public SystemLanguage m_CurLanguage = SystemLanguage.Unknown;
    public UIText? m_Text;
    public TextRenderer? m_TextMesh;

    // What this component last wrote: a current text that differs from it was set by someone else and is a new key.
    string? written;
    TextAlign authoredAlignment;

    protected override void OnCreated()
    {
        m_Text = GetComponent<UIText>();
        m_TextMesh = GetComponent<TextRenderer>();
        if (m_Text != null) authoredAlignment = m_Text.Alignment;
        ReTranslate();
    }

    protected override void OnActivated() => Translate();

    /// <summary>Takes the key from the current text when it is not this component's own translation, then redraws.</summary>
    public void ReTranslate()
    {
        string? current = m_TextMesh != null ? m_TextMesh.Text : m_Text?.Text;
        if (!string.IsNullOrEmpty(current) && current != written) m_TextKey = current;
        m_CurLanguage = SystemLanguage.Unknown;
        Translate();
    }

    public virtual void Translate()
    {
        var manager = LanguageManager.Instance;
        if (manager == null || m_TextKey.Length == 0) return;
        var text = manager.GetTextValue(m_TextKey, out var used);
        if (used == m_CurLanguage) return;
        m_CurLanguage = used;
        Translate_Internal(text);
    }

    protected virtual void Translate_Internal(string text)
    {
        written = text;
        if (m_Text != null)
        {
            m_Text.Text = text;
            m_Text.Alignment = IsRightToLeft(m_CurLanguage) ? Mirrored(authoredAlignment) : authoredAlignment;
        }
        if (m_TextMesh != null) m_TextMesh.Text = text;
    }

    static bool IsRightToLeft(SystemLanguage language) => language == SystemLanguage.Arabic;

    static TextAlign Mirrored(TextAlign align) => align switch
    {
        TextAlign.UpperLeft => TextAlign.UpperRight,
        TextAlign.UpperRight => TextAlign.UpperLeft,
        TextAlign.MiddleLeft => TextAlign.MiddleRight,
        TextAlign.MiddleRight => TextAlign.MiddleLeft,
        TextAlign.LowerLeft => TextAlign.LowerRight,
        TextAlign.LowerRight => TextAlign.LowerLeft,
        _ => align,
    };
}
