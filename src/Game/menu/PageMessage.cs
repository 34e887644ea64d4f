/// <summary>Shows the download pages' two notes: "loading" while a pass runs, "nothing yet" when no copy could be shown.</summary>
public class PageMessage : Component
{
    public LoadFromInternet? loadFromInternet;
    public LoadLocaly? loadLocaly;
    public GameObject? loadingNote;
    public GameObject? nothingYetNote;

    protected override void OnFrame()
    {
        Show(loadingNote, loadFromInternet && loadFromInternet!.isShowingLoaderNow);
        Show(nothingYetNote, loadLocaly && loadLocaly!.isShowingMessageNow);
    }

    static void Show(GameObject? note, bool on)
    {
        if (note && note!.ActiveSelf != on) note.SetActive(on);
    }
}
