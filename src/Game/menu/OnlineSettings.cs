using System.Text.Json.Serialization;

/// <summary>
/// The addresses and secrets of the online content: the maker's web server, the mailing-list host, its
/// API key and the three list ids. Read from "settings.json" in the user data folder, each value
/// overridden by its environment variable; none is configured by default (the game then treats the
/// server as unreachable and shows the stored copies). The values are never logged.
/// </summary>
public sealed class OnlineSettings
{
    public const string FileName = "settings.json";

    sealed class SettingsFile
    {
        [JsonPropertyName("serverUrl")] public string? ServerUrl { get; set; }
        [JsonPropertyName("mailingHost")] public string? MailingHost { get; set; }
        [JsonPropertyName("mailingKey")] public string? MailingKey { get; set; }
        [JsonPropertyName("mailingListAndroid")] public string? MailingListAndroid { get; set; }
        [JsonPropertyName("mailingListIOS")] public string? MailingListIOS { get; set; }
        [JsonPropertyName("mailingListIOSFree")] public string? MailingListIOSFree { get; set; }
    }

    OnlineSettings() { }

    /// <summary>The web server's base address (absolute http or https), or none.</summary>
    public string? ServerUrl { get; private init; }

    /// <summary>The mailing-list service's API host name, or none.</summary>
    public string? MailingHost { get; private init; }

    public string? MailingKey { get; private init; }

    /// <summary>The list ids for Android, iOS and the iOS free edition, in that order ("" when not set).</summary>
    public string[] MailingListIds { get; private init; } = ["", "", ""];

    public static OnlineSettings Load()
    {
        var file = ReadFile();
        return new OnlineSettings
        {
            ServerUrl = CheckedServerUrl(Pick("SUDSY_SERVER_URL", file.ServerUrl)),
            MailingHost = CheckedHost(Pick("SUDSY_MAILING_HOST", file.MailingHost)),
            MailingKey = Pick("SUDSY_MAILING_KEY", file.MailingKey),
            MailingListIds =
            [
                Pick("SUDSY_MAILING_LIST_ANDROID", file.MailingListAndroid) ?? "",
                Pick("SUDSY_MAILING_LIST_IOS", file.MailingListIOS) ?? "",
                Pick("SUDSY_MAILING_LIST_IOS_FREE", file.MailingListIOSFree) ?? "",
            ],
        };
    }

    static SettingsFile ReadFile()
    {
        var text = DataFolder.ReadText(FileName);
        if (text is null) return new SettingsFile();
        return Json.TryFromJson<SettingsFile>(text, out var file) ? file : new SettingsFile();
    }

    static string? Pick(string variable, string? fromFile)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrWhiteSpace(value)) value = fromFile;
        return string.IsNullOrWhiteSpace(value) ? null : value.Trim();
    }

    static string? CheckedServerUrl(string? url)
    {
        if (url is null || WebAddress.Parse(url) is not null) return url?.TrimEnd('/');
        EngineLog.Warning("The configured server address is not an absolute http or https address; the server counts as unreachable.");
        return null;
    }

    static string? CheckedHost(string? host)
    {
        if (host is null || Uri.CheckHostName(host) is UriHostNameType.Dns or UriHostNameType.IPv4 or UriHostNameType.IPv6) return host;
        EngineLog.Warning("The configured mailing-list host is not a host name; the mailing list is not used.");
        return null;
    }

    // The values are secrets or addresses: never shown.
    public override string ToString() => nameof(OnlineSettings);
}
