/// <summary>The text table of "Language/Source": one row per key, one column per language.</summary>
[Serializable]
public sealed class LanguageData2
{
    public LanguageDataEntity2[]? Languages;
}
