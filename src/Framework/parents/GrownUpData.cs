/// <summary>Per-language content of the parents' area with its cache version.</summary>
[Serializable]
public sealed class GrownUpData
{
    public string CacheVersion = "";
    public GrownUpLanguage[] GrownUpStuff = [];
}
