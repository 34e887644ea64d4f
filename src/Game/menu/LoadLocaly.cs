using Mirravel.Services.Utils;

/// <summary>
/// Shows the stored copy of a list: the cross-promotion list from "old" (button picture and covers under
/// the names the download stored them with, within the same <see cref="CoverBudget"/>), the parents' list
/// from "oldGrownUps". Without a usable stored copy the list's error flag is set.
/// </summary>
public class LoadLocaly : Component
{
    public ImagePlacer? imagePlacer;
    public int howManyGlimmerbundApps;
    public bool errorLoadingMoreApps;
    public bool errorLoadingGrownUps;
    public GrownUpsManager? grownUpsStuffManager;
    /// <summary>The pages' ways back to the main menu, beside their notes.</summary>
    public Button? buttonForReturningForGrownUps;
    public Button? buttonForReturning;
    public SpriteRenderer? moreAppsImage;
    public bool isShowingMessageNow;

    public void Begin(string xmlURL)
    {
        var list = new XMLParser();
        var file = Path.Join(FileDownloader.MoreAppsFolder, StoredFileNames.ListFile(xmlURL));
        if (!DataFolder.FileExists(file) || !list.ParseLinks(file))
        {
            errorLoadingMoreApps = true;
            return;
        }
        howManyGlimmerbundApps = list.howManyGlimmerbundApps;
        var buttonFile = list.moreAppsLink.Length > 0 ? StoredFileNames.ButtonPicture(list.moreAppsLink) : "";
        var coverFiles = new List<string>(list.images.Count);
        for (int i = 0; i < list.images.Count; i++) coverFiles.Add(StoredFileNames.CoverPicture(i, list.images[i]));
        DownloadItems(buttonFile, coverFiles, list.imageLinks);
    }

    /// <summary>Loads the stored pictures into the button and the page; a picture that does not load fails the pass.</summary>
    public void DownloadItems(string MoreAppsLink, List<string> urls, List<string> links)
    {
        bool failed = false;
        var budget = new CoverBudget();
        if (MoreAppsLink.Length > 0)
        {
            var picture = LoadStored(MoreAppsLink, budget);
            if (picture is null) failed = true;
            else
            {
                if (moreAppsImage) moreAppsImage!.Sprite = Sprite.Create(picture);
                MoreAppsButton2.needMoreAppsButton = true;
            }
        }
        if (imagePlacer) imagePlacer!.CleanDrawPlace();
        for (int i = 0; i < urls.Count && budget.TakesMore(); i++)
        {
            var picture = LoadStored(urls[i], budget);
            if (picture is null)
            {
                failed = true;
                continue;
            }
            if (!imagePlacer) continue;
            imagePlacer!.imageList.Add(picture);
            imagePlacer.imageNames.Add(urls[i]);
            imagePlacer.imageUrls.Add(i < links.Count ? links[i] : "");
        }
        if (failed)
        {
            errorLoadingMoreApps = true;
            return;
        }
        if (!imagePlacer) return;
        imagePlacer!.howManyGlimmerbundApps = howManyGlimmerbundApps;
        imagePlacer.Redraw();
    }

    /// <summary>The stored picture, counted against the page's budget as the download counted it.</summary>
    static Texture2D? LoadStored(string name, CoverBudget budget)
    {
        var path = Path.Join(FileDownloader.MoreAppsFolder, name);
        var bytes = DataFolder.ReadBytes(path);
        var picture = bytes is null ? null : StoredPicture.Decode(bytes, name);
        if (picture is null)
        {
            EngineLog.Warning($"error loading {name}");
            return null;
        }
        budget.Took(bytes!.Length, picture);
        return picture;
    }

    public void BeginForGronwUps(string xmlURLForGrownUps)
    {
        var list = new XMLParser();
        var file = Path.Join(FileDownloader.GrownUpsFolder, StoredFileNames.ListFile(xmlURLForGrownUps));
        if (DataFolder.FileExists(file) && list.ParseForGrownUps(file))
        {
            if (!grownUpsStuffManager) return;
            grownUpsStuffManager!.TakeTexts(list);
            grownUpsStuffManager.LoadGrownUps();
            return;
        }
        errorLoadingGrownUps = true;
        if (grownUpsStuffManager) grownUpsStuffManager!.NoInternetAndBackup();
    }

    protected override void OnFrame()
    {
        var screen = SceneDivider.whichScreen;
        isShowingMessageNow = (screen == "MoreApps" && errorLoadingMoreApps) || (screen == "GrownUps" && errorLoadingGrownUps);
    }
}
