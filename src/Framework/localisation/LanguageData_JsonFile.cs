/// <summary>A JSON text table: an object whose member "Languages" holds the rows.</summary>
public sealed class LanguageData_JsonFile
{
    public LanguageDataEntity_JsonFile?[]? Languages;
}
