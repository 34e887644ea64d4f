using Mirravel.Services.Utils;

/// <summary>
/// The addresses and secrets of the online content: the maker's web server, the mailing-list host, its
/// API key and the three list ids. Read from "settings.json" in the user data folder (through the one shared
/// <see cref="UserSettings"/> copy of it), each value
/// overridden by its environment variable; none is configured by default (the game then treats the
/// server as unreachable and shows the stored copies). The values are never logged.
/// </summary>
public sealed class OnlineSettings
{
    public const string FileName = UserSettings.FileName;

    OnlineSettings() { }

    /// <summary>The web server's base address (absolute http or https), or none.</summary>
    public string? ServerUrl { get; private init; }

    /// <summary>The mailing-list service's API host name, or none.</summary>
    public string? MailingHost { get; private init; }

    public string? MailingKey { get; private init; }

    /// <summary>The list ids for Android, iOS and the iOS free edition, in that order ("" when not set).</summary>
    public string[] MailingListIds { get; private init; } = ["", "", ""];

    public static OnlineSettings Load() => new()
    {
        ServerUrl = CheckedServerUrl(UserSettings.Get("serverUrl", "SUDSY_SERVER_URL")),
        MailingHost = CheckedHost(UserSettings.Get("mailingHost", "SUDSY_MAILING_HOST")),
        MailingKey = UserSettings.Get("mailingKey", "SUDSY_MAILING_KEY"),
        MailingListIds =
        [
            UserSettings.Get("mailingListAndroid", "SUDSY_MAILING_LIST_ANDROID") ?? "",
            UserSettings.Get("mailingListIOS", "SUDSY_MAILING_LIST_IOS") ?? "",
            UserSettings.Get("mailingListIOSFree", "SUDSY_MAILING_LIST_IOS_FREE") ?? "",
        ],
    };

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
