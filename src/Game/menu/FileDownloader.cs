using System.Collections;
using System.Text;

/// <summary>
/// Decides at every start of the menu scene, per list, between the web and the stored copy: the list is
/// fetched when the server answers the probe and the list was not fetched yet in this launch, else the
/// stored copy is shown. The list addresses default to the configured server's "/moreapps/" lists; with
/// no server configured they are the bare paths, which the probe cannot reach, so the stored copies
/// (named by the paths' file names) are shown. Both probes run on pool threads and their answers are
/// taken on the main loop, so the menu's frames never wait on the network.
/// </summary>
public class FileDownloader : Component
{
    public const string MoreAppsFolder = "old";
    public const string MoreAppsDownloadFolder = "new";
    public const string GrownUpsFolder = "oldGrownUps";
    public const string GrownUpsDownloadFolder = "newGrownUps";
    const int ProbeChars = 80;

    public string xmlURLMoreAppsIOS = "";
    public string xmlURLMoreAppsGoogle = "";
    public string xmlURLMoreAppsAmazon = "";
    public string xmlURLMoreAppsWP8 = "";
    public string xmlURLForGrownUps = "";

    public LoadFromInternet? loadFromInternet;
    public LoadLocaly? loadLocaly;

    /// <summary>Runs once a download pass succeeded.</summary>
    public Action? AfterDownloadDelegate;

    /// <summary>True while a probe's answer is awaited, before either list's pass begins.</summary>
    public bool IsProbing { get; private set; }

    protected override void OnStarted()
    {
        loadLocaly = GetComponent<LoadLocaly>();
        loadFromInternet = GetComponent<LoadFromInternet>();
        if (!loadLocaly || !loadFromInternet)
        {
            EngineLog.Warning($"{Name}: the list download needs LoadLocaly and LoadFromInternet on the same object.");
            return;
        }
        FillAddressesFromSettings();

        DataFolder.CreateFolder(MoreAppsFolder);
        DataFolder.CreateFolder(MoreAppsDownloadFolder);
        DataFolder.CreateFolder(GrownUpsFolder);
        DataFolder.CreateFolder(GrownUpsDownloadFolder);
        StartRoutine(ProbeAndBegin());
    }

    IEnumerator ProbeAndBegin()
    {
        IsProbing = true;
        var moreApps = AmazonStoreChecker.IsAmazonBuild ? xmlURLMoreAppsAmazon : xmlURLMoreAppsGoogle;
        var moreAppsProbe = Probe(moreApps);
        var grownUpsProbe = Probe(xmlURLForGrownUps);
        while (moreAppsProbe is { IsCompleted: false } || grownUpsProbe is { IsCompleted: false }) yield return null;
        IsProbing = false;

        if (!Answered(moreApps, moreAppsProbe) || NextLevelName.isDownloadedMoreApps) loadLocaly!.Begin(moreApps);
        else loadFromInternet!.Begin(moreApps);
        if (!Answered(xmlURLForGrownUps, grownUpsProbe) || NextLevelName.isDownloadedGrownUps) loadLocaly!.BeginForGronwUps(xmlURLForGrownUps);
        else loadFromInternet!.BeginForGronwUps(xmlURLForGrownUps);
    }

    /// <summary>The probe's exchange, off the main loop; an address that is not one (no server configured) is answered at once.</summary>
    static Task<WebResponse>? Probe(string resource)
        => WebAddress.Parse(resource) is null ? null : WebTransfer.GetBlockingInBackground(resource);

    /// <summary>Whether the probe answered; a probe that did not says why in the log (the address is never shown).</summary>
    static bool Answered(string resource, Task<WebResponse>? probe)
    {
        string? failure;
        string answer;
        if (probe is null) answer = GetHtmlFromUri(resource, out failure);
        else
        {
            using var response = probe.Result;
            answer = Answer(response, out failure);
        }
        if (failure is not null) EngineLog.Info($"The list server did not answer the probe ({failure}); the stored copy is shown.");
        return answer.Length > 0;
    }

    void FillAddressesFromSettings()
    {
        var server = OnlineSettings.Load().ServerUrl ?? "";
        Fill(ref xmlURLMoreAppsIOS, server, "ferlomi_ios.xml");
        Fill(ref xmlURLMoreAppsGoogle, server, "ferlomi_google.xml");
        Fill(ref xmlURLMoreAppsAmazon, server, "ferlomi_amazon.xml");
        Fill(ref xmlURLMoreAppsWP8, server, "ferlomi_wp8.xml");
        Fill(ref xmlURLForGrownUps, server, "ferlomi_forparents.xml");
    }

    static void Fill(ref string address, string server, string list)
    {
        if (address.Length == 0) address = server + "/moreapps/" + list;
    }

    /// <summary>
    /// The reachability probe: a blocking GET (at most 2 s). A status of 200 to 298 answers the body's first
    /// 80 characters padded with '\0', so even an empty body answers a non-empty text; anything else answers "".
    /// </summary>
    public static string GetHtmlFromUri(string resource) => GetHtmlFromUri(resource, out _);

    /// <summary>The probe, with the reason it answered "" (an error text or the status, never a header or a key).</summary>
    public static string GetHtmlFromUri(string resource, out string? failure)
    {
        using var response = WebTransfer.GetBlocking(resource);
        return Answer(response, out failure);
    }

    static string Answer(WebResponse response, out string? failure)
    {
        failure = response.Error ?? (response.StatusCode is < 200 or > 298 ? $"HTTP {response.StatusCode}" : null);
        if (failure is not null) return "";
        var buffer = new char[ProbeChars];
        using var reader = new StreamReader(response.Body, Encoding.UTF8);
        reader.Read(buffer, 0, ProbeChars);
        return new string(buffer);
    }
}
