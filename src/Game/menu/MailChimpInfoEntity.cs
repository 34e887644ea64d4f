namespace MailChimp;

[Serializable]
public sealed class MailChimpInfoEntity
{
    public string Email = "";

    /// <summary>A post for the address is under way.</summary>
    public bool Sending;
}
