using System.Text.Json;
using Mirravel.Services.Utils;

/// <summary>
/// The subscription post of the mailing list: tried at most 4 times, 5 seconds apart. Only a 2xx reply
/// subscribes; "Member Exists" also counts as done, since the address is already on the list. Other 4xx
/// replies (a bad address, a bad key) are final and not retried; 5xx, 408, 429 and network errors are.
/// </summary>
public class ChimpMailRequest : ServerRequest
{
    protected readonly string m_Url;
    protected readonly byte[] m_Data;
    protected readonly string m_Email;
    protected readonly Dictionary<string, string> m_Headers;

    public ChimpMailRequest(string url, byte[] data, string mail, Dictionary<string, string> headers)
    {
        m_Url = url;
        m_Data = data;
        m_Email = mail;
        m_Headers = headers;
        Tries = 3;
        RetryWait = 5;
    }

    public override bool HandleError() => MemberExists();

    public override bool Run()
    {
        Www = WebTransfer.Post(m_Url, m_Data, m_Headers);
        return true;
    }

    public override void Completed()
    {
        int status = Www?.StatusCode ?? 0;
        if (status is < 200 or > 299 && !MemberExists()) throw new ServerRequestException($"The mailing list answered {status}");
    }

    public override bool MayRetry() => !RefusedForGood;

    /// <summary>The last reply refused the address in a way that trying again cannot change.</summary>
    public bool RefusedForGood => Www?.StatusCode is >= 400 and <= 499 and not 408 and not 429 && !MemberExists();

    public string GetMail() => m_Email;

    bool MemberExists()
    {
        if (Www is not { StatusCode: 400, Bytes.Length: > 0 } reply) return false;
        try
        {
            using var answer = JsonDocument.Parse(reply.Bytes);
            return answer.RootElement.ValueKind == JsonValueKind.Object
                && answer.RootElement.TryGetProperty("title", out var title)
                && title.ValueKind == JsonValueKind.String
                && string.Equals(title.GetString(), "Member Exists", StringComparison.OrdinalIgnoreCase);
        }
        catch (JsonException) { return false; }
    }

    // Addresses are personal data: the text form, which reaches the logs, leaves them out.
    public override string ToString() => "subscribe request";
}
