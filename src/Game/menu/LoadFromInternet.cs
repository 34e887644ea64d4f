using System.Collections;

/// <summary>
/// Downloads a list (and, for the cross-promotion list, the button picture and every cover it names) into
/// its "new" folder, one transfer after another. A complete pass makes "new" the stored copy and fills the
/// page; any failure (a transfer error or time-out, a picture that does not decode, a file that cannot be
/// stored, a list that cannot be used) fails the pass, which then shows the stored copy instead. A pass
/// takes covers within a <see cref="CoverBudget"/> and empties "new" once its files are the stored copy.
/// </summary>
public class LoadFromInternet : Component
{
    /// <summary>Game seconds a transfer of a pass may take before it is aborted.</summary>
    public const float TransferWaitSeconds = 10f;

    public ImagePlacer? imagePlacer;
    public SpriteRenderer? moreAppsImage;
    public GrownUpsManager? grownUpsStuffManager;
    public int howManyGlimmerbundApps;
    public string xmlURL = "";
    public string XMLfileName = "";
    public string xmlURLForGrownUps = "";
    public string XMLfileNameForGrownUps = "";
    public bool isLoadingNowMoreApps;
    public bool isLoadingNowGrownUps;
    public bool isShowingLoaderNow;

    public void Begin(string xmlURL)
    {
        this.xmlURL = xmlURL;
        XMLfileName = StoredFileNames.ListFile(xmlURL);
        isLoadingNowMoreApps = true;
        DataFolder.DeleteAllFiles(FileDownloader.MoreAppsDownloadFolder);
        StartRoutine(DownloadItems("", [xmlURL], [], AfterXMLDownload, false));
    }

    public void BeginForGronwUps(string xmlURLForGrownUps)
    {
        this.xmlURLForGrownUps = xmlURLForGrownUps;
        XMLfileNameForGrownUps = StoredFileNames.ListFile(xmlURLForGrownUps);
        isLoadingNowGrownUps = true;
        DataFolder.DeleteAllFiles(FileDownloader.GrownUpsDownloadFolder);
        StartRoutine(DownloadItemsForGrownUps([xmlURLForGrownUps], AfterXMLDownloadForGrownUps));
    }

    /// <summary>
    /// One cross-promotion pass: the button picture when there is one, then each address. With
    /// <paramref name="needToSaveToFile"/> the addresses are covers, stored under their place in the list
    /// and handed to the page with the link of the same index.
    /// </summary>
    public IEnumerator DownloadItems(string moreAppsButtonLink, List<string> urls, List<string> links, Action theDelegate, bool needToSaveToFile)
    {
        string? failure = null;
        var budget = new CoverBudget();
        if (moreAppsButtonLink.Length > 0)
        {
            var transfer = WebTransfer.Get(moreAppsButtonLink);
            yield return WaitFor(transfer);
            var picture = transfer.Error is null ? StorePicture(transfer, StoredFileNames.ButtonPicture(moreAppsButtonLink)) : null;
            if (picture is null)
            {
                EngineLog.Warning("ERROR DOWNLOADING MORE APPS LINK");
                failure = $"the more-apps button picture {Failure(transfer)}";
            }
            else
            {
                budget.Took(transfer.Bytes.Length, picture);
                if (moreAppsImage) moreAppsImage!.Sprite = Sprite.Create(picture);
                MoreAppsButton2.needMoreAppsButton = true;
            }
        }
        for (int i = 0; i < urls.Count && failure is null; i++)
        {
            if (needToSaveToFile && !budget.TakesMore()) break;
            var transfer = WebTransfer.Get(urls[i]);
            yield return WaitFor(transfer);
            if (transfer.Error is not null)
            {
                EngineLog.Warning($"error downloading: {transfer.Error}");
                failure = $"{(needToSaveToFile ? $"cover {i + 1}" : "the list")} {Failure(transfer)}";
            }
            else if (!needToSaveToFile)
            {
                if (!Store(FileDownloader.MoreAppsDownloadFolder, StoredFileNames.ListFile(urls[i]), transfer.Bytes)) failure = "the list could not be stored";
            }
            else
            {
                var name = StoredFileNames.CoverPicture(i, urls[i]);
                var picture = StorePicture(transfer, name);
                if (picture is null) failure = $"cover {i + 1} {Failure(transfer)}";
                else budget.Took(transfer.Bytes.Length, picture);
                if (picture is not null && imagePlacer)
                {
                    imagePlacer!.imageList.Add(picture);
                    imagePlacer.imageNames.Add(name);
                    imagePlacer.imageUrls.Add(i < links.Count ? links[i] : "");
                }
            }
        }
        if (failure is null)
        {
            theDelegate();
            yield break;
        }
        FailMoreApps(failure);
    }

    /// <summary>What went wrong with a finished transfer whose picture or file could not be had.</summary>
    static string Failure(WebTransfer transfer) => transfer.Error switch
    {
        WebTransfer.AbortedError => $"did not come within {TransferWaitSeconds:0} s",
        { } error => $"did not download ({error})",
        null => transfer.Texture is null ? "is not a picture that decodes" : "could not be stored",
    };

    public IEnumerator DownloadItemsForGrownUps(List<string> urls, Action theDelegate)
    {
        for (int i = 0; i < urls.Count; i++)
        {
            var transfer = WebTransfer.Get(urls[i]);
            yield return WaitFor(transfer);
            if (transfer.Error is not null) EngineLog.Warning($"error downloading: {transfer.Error}");
            if (transfer.Error is not null || !Store(FileDownloader.GrownUpsDownloadFolder, StoredFileNames.ListFile(urls[i]), transfer.Bytes))
            {
                FailGrownUps();
                yield break;
            }
        }
        theDelegate();
    }

    /// <summary>Waits for the transfer, aborting it once it took longer than its limit.</summary>
    static IEnumerator WaitFor(WebTransfer transfer)
    {
        float waited = 0f;
        while (!transfer.IsDone)
        {
            if (waited > TransferWaitSeconds)
            {
                transfer.Abort();
                yield break;
            }
            waited += Time.DeltaTime;
            yield return null;
        }
    }

    /// <summary>The transfer's picture once stored in "new"; none when it does not decode or cannot be stored.</summary>
    static Texture2D? StorePicture(WebTransfer transfer, string name)
    {
        var picture = transfer.Texture;
        return picture is not null && Store(FileDownloader.MoreAppsDownloadFolder, name, transfer.Bytes) ? picture : null;
    }

    public static bool SaveFile(string path, byte[] bytes) => DataFolder.WriteBytes(path, bytes);

    static bool Store(string folder, string name, byte[] bytes) => SaveFile(Path.Join(folder, name), bytes);

    public void AfterXMLDownload() => ParseXML();

    public void ParseXML()
    {
        var list = new XMLParser();
        if (!list.ParseLinks(Path.Join(FileDownloader.MoreAppsDownloadFolder, XMLfileName)))
        {
            FailMoreApps("the downloaded list does not read");
            return;
        }
        if (imagePlacer) imagePlacer!.CleanDrawPlace();
        if (list.moreAppsLink.Length == 0)
        {
            // A valid list without apps: the page is emptied and the empty list becomes the stored copy.
            EngineLog.Info("NO MOREAPPS LINK");
            howManyGlimmerbundApps = 0;
            AfterImageDownload();
            return;
        }
        howManyGlimmerbundApps = list.howManyGlimmerbundApps;
        StartRoutine(DownloadItems(list.moreAppsLink, list.images, list.imageLinks, AfterImageDownload, true));
    }

    public void AfterImageDownload()
    {
        if (!StoredCopy.Replace(FileDownloader.MoreAppsDownloadFolder, FileDownloader.MoreAppsFolder))
        {
            FailMoreApps("the stored copy could not be replaced");
            return;
        }
        // The stored copy holds the pass now; keeping "new" as well would hold it twice.
        DataFolder.DeleteAllFiles(FileDownloader.MoreAppsDownloadFolder);
        NextLevelName.isDownloadedMoreApps = true;
        isLoadingNowMoreApps = false;
        if (imagePlacer)
        {
            imagePlacer!.howManyGlimmerbundApps = howManyGlimmerbundApps;
            imagePlacer.Redraw();
        }
        GetComponent<FileDownloader>()?.AfterDownloadDelegate?.Invoke();
    }

    public void AfterXMLDownloadForGrownUps() => ParseXMLForGrownUps();

    public void ParseXMLForGrownUps()
    {
        var list = new XMLParser();
        if (!list.ParseForGrownUps(Path.Join(FileDownloader.GrownUpsDownloadFolder, XMLfileNameForGrownUps))
            || !StoredCopy.Replace(FileDownloader.GrownUpsDownloadFolder, FileDownloader.GrownUpsFolder))
        {
            FailGrownUps();
            return;
        }
        DataFolder.DeleteAllFiles(FileDownloader.GrownUpsDownloadFolder);
        if (grownUpsStuffManager)
        {
            grownUpsStuffManager!.TakeTexts(list);
            grownUpsStuffManager.LoadGrownUps();
        }
        NextLevelName.isDownloadedGrownUps = true;
        isLoadingNowGrownUps = false;
        GetComponent<FileDownloader>()?.AfterDownloadDelegate?.Invoke();
    }

    void FailMoreApps(string why)
    {
        // The bare line below is the one the game has always printed; the line before it says what failed.
        EngineLog.Warning($"The more-apps download failed: {why}; the stored copy is shown.");
        EngineLog.Warning("ERROR!");
        DataFolder.DeleteAllFiles(FileDownloader.MoreAppsDownloadFolder);
        isLoadingNowMoreApps = false;
        GetComponent<LoadLocaly>()?.Begin(xmlURL);
    }

    void FailGrownUps()
    {
        DataFolder.DeleteAllFiles(FileDownloader.GrownUpsDownloadFolder);
        isLoadingNowGrownUps = false;
        GetComponent<LoadLocaly>()?.BeginForGronwUps(xmlURLForGrownUps);
    }

    protected override void OnFrame()
    {
        var screen = SceneDivider.whichScreen;
        isShowingLoaderNow = (screen == "MoreApps" && isLoadingNowMoreApps) || (screen == "GrownUps" && isLoadingNowGrownUps);
    }
}
