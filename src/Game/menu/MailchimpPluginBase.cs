using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace MailChimp;

/// <summary>
/// Subscribes e-mail addresses to the maker's mailing list with the status "pending". Addresses wait in a
/// queue stored under "MailChimpService" until a post for them succeeds, so an address entered offline,
/// or whose post failed, is sent again when the component is next created. The API key travels only in
/// the request header; neither the key nor any address is ever logged.
/// </summary>
public class MailchimpPluginBase : UniversalServerNegotiator
{
    public const string PrefsKey = "MailChimpService";
    const string ListPath = "/3.0/lists/{0}/members";

    // A local part of dotted word groups, one letter, or two or more word characters; a domain that is a
    // dotted IPv4 address or dotted names ending in a top-level name of 2 to 4 letters. \z, not $, so a
    // trailing line break does not pass.
    static readonly Regex emailPattern = SafeRegex.Create(
        @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@((([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])){1}|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})\z");

    public GameOSType m_OSType;

    /// <summary>The list ids for Android, iOS and the iOS free edition; from the settings unless the scene sets them.</summary>
    public string[] m_ListIDs = new string[3];

    /// <summary>The endpoint with {0} for the list id; from the configured host unless the scene sets it.</summary>
    public string m_URL = "";

    /// <summary>Entry 0 carries the API key, entry 1 the list id in use.</summary>
    public List<RequiredParameter> requiredParameters = new();

    public bool debugMode;
    public Callback? callback;
    public MailChimpInfo m_List = new();

    protected override void OnCreated()
    {
        ApplySettings();
        if (debugMode)
        {
            requiredParameters[1].parameterValue = "";
            EngineLog.Warning("Your Debug Key is empty add it the line upper this debug");
        }
        else if (m_OSType is GameOSType.Android or GameOSType.iOS or GameOSType.iOSFree)
        {
            requiredParameters[1].parameterValue = m_ListIDs[(int)m_OSType] ?? "";
        }
        LoadFropPrefs();
        SendNotSent();
    }

    /// <summary>Fills what the scene leaves open from the settings, and the two entries the posts read.</summary>
    void ApplySettings()
    {
        var settings = OnlineSettings.Load();
        if (m_URL.Length == 0 && settings.MailingHost is { } host) m_URL = "https://" + host + ListPath;
        if (m_ListIDs is not { Length: 3 }) m_ListIDs = new string[3];
        for (int i = 0; i < m_ListIDs.Length; i++)
            if (string.IsNullOrEmpty(m_ListIDs[i])) m_ListIDs[i] = settings.MailingListIds[i];
        while (requiredParameters.Count < 2) requiredParameters.Add(new RequiredParameter(requiredParameters.Count == 0 ? "apikey" : "id", ""));
        if (requiredParameters[0].parameterValue.Length == 0) requiredParameters[0].parameterValue = settings.MailingKey ?? "";
    }

    /// <summary>Queues a valid address that is not queued yet and sends what is unsent; the callback hears every later result.</summary>
    public void AddEmail(string email, Callback? onfinished)
    {
        if (!IsEmail(email)) return;
        foreach (var entry in m_List.Emails)
            if (entry.Email == email) return;
        m_List.Emails.Add(new MailChimpInfoEntity { Email = email });
        Save();
        SendNotSent();
        callback = onfinished;
    }

    public bool IsEmail(string? emailAddress)
    {
        bool valid = SafeRegex.IsMatch(emailPattern, emailAddress ?? "");
        if (!valid && debugMode) EngineLog.Info("The Email address is not valid.");
        return valid;
    }

    public void SendNotSent()
    {
        foreach (var entry in m_List.Emails)
        {
            if (entry.Sending) continue;
            entry.Sending = encodeData(entry.Email);
        }
    }

    /// <summary>Builds and sends one subscription post; false (nothing sent) while the list is not configured.</summary>
    public bool encodeData(string emailAddress)
    {
        var key = requiredParameters[0].parameterValue;
        var listId = requiredParameters[1].parameterValue;
        if (m_URL.Length == 0 || key.Length == 0 || listId.Length == 0)
        {
            EngineLog.Info("The mailing list is not configured; the address stays queued.");
            return false;
        }
        var headers = new Dictionary<string, string>
        {
            ["Authorization"] = "apikey " + key,
            ["Content-Type"] = "application/json; charset=utf-8",
        };
        var url = m_URL.Replace("{0}", Uri.EscapeDataString(listId), StringComparison.Ordinal);
        Request(new ChimpMailRequest(url, SubscriptionBody(emailAddress), emailAddress, headers));
        return true;
    }

    /// <summary>{"email_address":address,"status":"pending"} as UTF-8, the address escaped as JSON text.</summary>
    public static byte[] SubscriptionBody(string emailAddress)
    {
        using var body = new MemoryStream();
        using (var writer = new Utf8JsonWriter(body))
        {
            writer.WriteStartObject();
            writer.WriteString("email_address", emailAddress);
            writer.WriteString("status", "pending");
            writer.WriteEndObject();
        }
        return body.ToArray();
    }

    public void LoadFropPrefs()
    {
        MailChimpInfo? queue = null;
        if (Prefs.HasKey(PrefsKey))
        {
            try { queue = Json.FromJson<MailChimpInfo>(Prefs.GetString(PrefsKey)); }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                EngineLog.Warning("The stored mailing-list queue could not be read; it is deleted.");
                Prefs.DeleteKey(PrefsKey);
                Prefs.Save();
            }
        }
        m_List = queue ?? new MailChimpInfo();
        m_List.Emails ??= new List<MailChimpInfoEntity>();
        m_List.Emails.RemoveAll(static e => e is null || string.IsNullOrEmpty(e.Email));
        // A post under way when the application ended is sent again.
        foreach (var entry in m_List.Emails) entry.Sending = false;
    }

    public void Save()
    {
        try { Prefs.SetString(PrefsKey, Json.ToJson(m_List)); }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            EngineLog.Warning($"The mailing-list queue could not be written ({e.GetType().Name}); it is deleted.");
            Prefs.DeleteKey(PrefsKey);
        }
        Prefs.Save();
    }

    public override void CompletionSuccessfull(Mirravel.Services.Utils.ServerRequest request)
    {
        if (request is not ChimpMailRequest mail) return;
        m_List.Emails.RemoveAll(e => e.Email == mail.GetMail());
        callback?.Invoke(false);
        Save();
    }

    /// <summary>
    /// A post whose tries are spent stays queued for a later run; one the service refused for good (a
    /// permanent 4xx) is dropped, since sending it again would be refused again.
    /// </summary>
    public override void CompletionFailed(Mirravel.Services.Utils.ServerRequest request)
    {
        if (request is not ChimpMailRequest mail) return;
        if (mail.RefusedForGood)
        {
            EngineLog.Warning($"The mailing list refused an address for good (HTTP {mail.Www?.StatusCode}); it is dropped from the queue.");
            m_List.Emails.RemoveAll(e => e.Email == mail.GetMail());
            Save();
        }
        else
        {
            foreach (var entry in m_List.Emails)
                if (entry.Email == mail.GetMail()) entry.Sending = false;
        }
        callback?.Invoke(true);
    }
}
