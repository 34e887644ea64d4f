/*
 * Holds one key, its value and an optional structure as public text fields, which start as empty
 * strings, not null.
 */
namespace MailChimp;

[Serializable]
public sealed class RequiredParameter
{
    public string parameterKey = "";
    public string parameterValue = "";
    public string parameterStruct = "";

    public RequiredParameter() { }

    public RequiredParameter(string key, string value, string structure = "")
    {
        parameterKey = key;
        parameterValue = value;
        parameterStruct = structure;
    }
}
