namespace MailChimp;

/// <summary>The queue of addresses to subscribe, as stored under "MailChimpService".</summary>
[Serializable]
public sealed class MailChimpInfo
{
    public List<MailChimpInfoEntity> Emails = new();
}
