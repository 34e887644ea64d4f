/// <summary>The parents' area texts of one language, as a downloaded page would carry them.</summary>
[Serializable]
public sealed class GrownUpLanguage
{
    public string Language = "";
    public string Title = "";
    public string Content = "";
    public string Content2 = "";
    public string HowToPlay1 = "";
    public string HowToPlay2 = "";
    public string HowToPlay3 = "";
    public string HowToPlay4 = "";
    public string Footer = "";
    public string Instructions = "";
}
