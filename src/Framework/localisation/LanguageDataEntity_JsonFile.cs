/// <summary>One row of a JSON text table: a key and its text per language (a missing member counts as empty).</summary>
public sealed class LanguageDataEntity_JsonFile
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
    public string? Lithuanian;
    public string? Danish;
    public string? Norwegian;
    public string? Swedish;
    public string? Turkish;
    public string? Indonesian;

    /// <summary>The texts in column order, with their language names.</summary>
    public (string language, string? text)[] Columns() =>
    [
        (nameof(English), English), (nameof(Arabic), Arabic), (nameof(French), French), (nameof(German), German),
        (nameof(Italian), Italian), (nameof(Portuguese), Portuguese), (nameof(Russian), Russian), (nameof(Spanish), Spanish),
        (nameof(Lithuanian), Lithuanian), (nameof(Danish), Danish), (nameof(Norwegian), Norwegian), (nameof(Swedish), Swedish),
        (nameof(Turkish), Turkish), (nameof(Indonesian), Indonesian),
    ];
}
