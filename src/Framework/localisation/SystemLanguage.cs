/// <summary>
/// The device languages by name. The names are part of every text key ("English_Title"), so they are never
/// renamed; <see cref="Unknown"/> marks a text or picture that has not been translated yet.
/// </summary>
public enum SystemLanguage
{
    Unknown,
    English, Arabic, French, German, Italian, Portuguese, Russian, Spanish, Lithuanian, Danish, Norwegian, Swedish,
    Turkish, Indonesian, Dutch, Polish, Japanese, Korean, Chinese, Ukrainian, Czech,
}
