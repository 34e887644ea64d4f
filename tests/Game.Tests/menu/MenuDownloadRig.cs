namespace Sudsy.Game.Tests.Menu;

/// <summary>The menu scene's download object and the two pages it fills, wired as the menu scene wires them.</summary>
public sealed class MenuDownloadRig
{
    public readonly FileDownloader downloader;
    public readonly LoadFromInternet web;
    public readonly LoadLocaly local;
    public readonly ImagePlacer covers;
    public readonly GrownUpsManager parents;
    public readonly GoToWebPage rate;
    public readonly SpriteRenderer moreAppsImage;

    public MenuDownloadRig()
    {
        covers = new GameObject("Covers").AddComponent<ImagePlacer>();
        parents = new GameObject("ParentsPage").AddComponent<GrownUpsManager>();
        rate = new GameObject("Rate").AddComponent<GoToWebPage>();
        parents.rateAndReview = rate;
        moreAppsImage = new GameObject("MoreAppsButton").AddComponent<SpriteRenderer>();
        var go = new GameObject("Downloads");
        downloader = go.AddComponent<FileDownloader>();
        web = go.AddComponent<LoadFromInternet>();
        local = go.AddComponent<LoadLocaly>();
        web.imagePlacer = local.imagePlacer = covers;
        web.grownUpsStuffManager = local.grownUpsStuffManager = parents;
        web.moreAppsImage = local.moreAppsImage = moreAppsImage;
    }

    public bool Busy => downloader.IsProbing || web.isLoadingNowMoreApps || web.isLoadingNowGrownUps;

    public string[] CoverNames => covers.createdImageButtons.Select(c => c.Name).ToArray();

    /// <summary>Builds the rig and runs the menu start until both passes have ended.</summary>
    public static MenuDownloadRig Start(OnlineFixture online)
    {
        var rig = new MenuDownloadRig();
        online.Run.Frame();
        // The probes take real time (up to their 2 s) while frames run on in virtual time.
        Assert.True(online.Until(() => !rig.downloader.IsProbing, maxGameSeconds: 300f), "the probes did not end");
        Assert.True(online.Until(() => !rig.Busy), "the download passes did not end");
        return rig;
    }

    public void Remove()
    {
        foreach (var c in new Component[] { covers, parents, rate, moreAppsImage, downloader }) EngineObject.Destroy(c.GameObject);
    }
}
