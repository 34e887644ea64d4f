namespace Sudsy.Game.Tests.Localisation;

/// <summary>The fourteen languages of the language tables, as theory data.</summary>
public static class TableLanguages
{
    public static readonly SystemLanguage[] All = new LanguageDataEntity_JsonFile().Columns().Select(c => Enum.Parse<SystemLanguage>(c.language)).ToArray();

    public static TheoryData<SystemLanguage> Each => new(All);
}
