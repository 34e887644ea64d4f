/// <summary>
/// One key's texts by language; LanguageManagerLocal skips rows without a key and ignores empty
/// texts.
/// </summary>
[Serializable]
public sealed class LanguageDataEntity2
{
    public string? Key;
    public string? English;
    public string? Arabic;
    public string? French;
    public string? German;
    public string? Italian;
    public string? Portuguese;
    public string? Russian;
    public string? Spanish;
}
