/*
 * Builds the two pages in one pass and connects them to their loaders in a second. Build makes
 * each page from the shared helpers for frame, caption, notes and buttons, and returns in a Pages
 * record the parts that loading needs. Downloads must come after it, since it takes that record
 * and hands the same cover placer, parents' manager and notes to both the internet loader and the
 * local one. Everything on a page carries that page's screen name, and moving between pages goes
 * through MenuParts.SwitchesScreen.
 */
namespace Sudsy.Content;

/// <summary>
/// The two download pages of the menu ("MoreApps" and "GrownUps"): a cream frame with its caption, the
/// covers or the parents' text, a note while loading or when there is nothing to show yet, and a way back
/// to the main menu; and the download object that fills them. The page's own words are language-table keys.
/// </summary>
internal static class MenuPages
{
    /// <summary>
    /// Base of the pages' own draw order: panel 20, captions 21, covers, page text and duck 22,
    /// loading and empty notes 23, buttons 24. A new piece needs a step that keeps this stacking.
    /// </summary>
    const int PageOrder = 20;
    static readonly Vector3 FrameCentre = new(0f, 0.4f, 0f);
    /// <summary>
    /// Applied to the panel picture alone, so it does not stretch what else hangs from the frame.
    /// </summary>
    static readonly Vector3 FrameScale = new(1.45f, 2.05f, 1f);
    // The covers' window inside the frame, below the page caption and above the frame's lower rim.
    const float WindowTop = 5.5f;
    const float WindowBottom = -6.9f;
    const float WindowHalfWidth = 6.6f;
    /// <summary>
    /// The text starts at minus half this width, so its column runs from -5.75 to 5.75 in the
    /// frame.
    /// </summary>
    const float ParentsTextWidth = 11.5f;
    const float RateNoteY = -6.2f;
    /// <summary>
    /// Also sets how far the parents' text may reach: 5.5 - (-6.2 + 0.6) gives a height of 11.1,
    /// which ends at -5.6, 0.6 above the note's middle.
    /// </summary>
    const float RateNoteSize = 0.6f;

    /// <summary>
    /// Carries from Build to Downloads the objects that the loaders must reach. The toParents and
    /// rate buttons are left out because they are wired completely while their pages are built.
    /// </summary>
    public sealed record Pages(ImagePlacer Covers, GrownUpsManager Parents, Button BackFromApps, Button BackFromParents, PageMessage[] Notes);

    public static Pages Build()
    {
        var covers = MoreApps(out var backFromApps, out var appsNotes);
        var parents = GrownUps(out var backFromParents, out var parentsNotes);
        return new Pages(covers, parents, backFromApps, backFromParents, [appsNotes, parentsNotes]);
    }

    /// <summary>
    /// Makes one object with the downloader and both loaders, and wires it to pages that Build has
    /// already made.
    /// </summary>
    public static void Downloads(Pages pages)
    {
        var go = new GameObject("Downloads");
        go.AddComponent<FileDownloader>();
        var web = go.AddComponent<LoadFromInternet>();
        var local = go.AddComponent<LoadLocaly>();
        // Both loaders fill the same placer, so the covers take one layout whichever source
        // delivers them.
        web.imagePlacer = local.imagePlacer = pages.Covers;
        web.grownUpsStuffManager = local.grownUpsStuffManager = pages.Parents;
        // Only the local loader is given the back buttons, one for each page.
        local.buttonForReturning = pages.BackFromApps;
        local.buttonForReturningForGrownUps = pages.BackFromParents;
        // Each note gets both loaders, since either of them may be the one at work.
        foreach (var notes in pages.Notes)
        {
            notes.loadFromInternet = web;
            notes.loadLocaly = local;
        }
    }

    static ImagePlacer MoreApps(out Button back, out PageMessage notes)
    {
        // One name for frame, scroll and buttons; a piece given another name would belong to a
        // different screen than its page.
        const string screen = MenuScreens.MoreApps;
        var frame = Frame("AppsPage", screen);
        Caption<MoreFromQuillo>("MoreFromQuillo", frame, "Menu_MoreApps");
        var content = new GameObject("Covers", frame.Transform);
        content.Transform.LocalPosition = new Vector3(0f, 0f, -0.2f);
        var placer = content.AddComponent<ImagePlacer>();
        placer.firstPosition = new Vector2(0f, 0f);
        placer.firstSize = new Vector2(9f, 4f);
        // The columns are 5.2 apart and a small cover is 4.6 wide, which leaves a gap of 0.6; rows
        // step by 2.7 for a height of 2.4, which leaves 0.3.
        placer.column1X = -2.6f;
        placer.column2X = 2.6f;
        placer.rows1Y = -3.7f;
        placer.rowsDelta = -2.7f;
        placer.otherSizes = new Vector2(4.6f, 2.4f);
        var covers = content.AddComponent<CoverButtons>();
        covers.imagePlacer = placer;
        covers.sortingOrder = PageOrder + 2;
        covers.scroll = content.AddComponent<PageScroll>();
        covers.scroll.whichScreen = screen;
        // The frame, not the scrolled content, is the viewport, so the window's limits stay put
        // while the covers move.
        covers.scroll.viewport = frame.Transform;
        covers.scroll.viewportTop = WindowTop;
        covers.scroll.viewportBottom = WindowBottom;
        covers.scroll.viewportHalfWidth = WindowHalfWidth;
        covers.moreGamesText = MenuParts.Localised(MenuParts.Words("MoreGames", content.Transform, "Menu_MoreGames", 0.9f, new Vector3(0f, 2.6f, 0f), PageOrder + 2)).GameObject;
        covers.freeGamesText = MenuParts.Localised(MenuParts.Words("FreeGames", content.Transform, "Menu_FreeGames", 0.9f, Vector3.Zero, PageOrder + 2)).GameObject;
        // Both headings start hidden; CoverButtons holds them, along with the placer whose covers
        // they head.
        covers.moreGamesText.SetActive(false);
        covers.freeGamesText.SetActive(false);
        notes = PageNotes(frame);

        back = BackButton("AppsBack", screen);
        // Mirrors the back button in the opposite top corner. The parents' page has no matching
        // link: its back button leads to the main menu, not here.
        var toParents = PageButton<GatedButton>("ToParentsPage", "ui/button_grownups", screen, new Vector3(6.3f, 10.3f, 0f));
        MenuParts.SwitchesScreen(toParents, MenuScreens.GrownUps, showIcons: false);
        MenuParts.Group(frame, back, toParents);
        return placer;
    }

    static GrownUpsManager GrownUps(out Button back, out PageMessage notes)
    {
        const string screen = MenuScreens.GrownUps;
        var frame = Frame("ParentsPage", screen);
        Caption<GrownUpsStuff>("GrownUpsStuff", frame, "Menu_GrownUps");
        var body = new GameObject("Content", frame.Transform);
        // The body's origin is the window's top edge, so the text hangs down from there and its
        // height is measured from the same line.
        body.Transform.LocalPosition = new Vector3(0f, WindowTop, -0.2f);
        var page = body.AddComponent<GrownUpsManager>();
        // Not passed through Localised, unlike the captions and notes, because this text is the
        // page's content and not a language-table key.
        var text = MenuParts.Words("Text", body.Transform, "", 0.6f, new Vector3(-ParentsTextWidth * 0.5f, 0f, 0f), PageOrder + 2);
        text.Bold = false;
        text.OutlineColor = Color.Clear;
        text.WrapWidth = ParentsTextWidth;
        text.Alignment = TextAlign.UpperLeft;
        var shows = body.AddComponent<ParentsPageText>();
        shows.page = page;
        shows.text = text;
        // A line's room above the rate note's middle, so the longest text still ends above it.
        shows.maxHeight = WindowTop - (RateNoteY + RateNoteSize);
        notes = PageNotes(frame);

        var rateNote = MenuParts.Localised(MenuParts.Words("RateNote", frame.Transform, "Menu_RateNote", RateNoteSize, new Vector3(0f, RateNoteY, -0.2f), PageOrder + 2));
        rateNote.OutlineColor = Color.Clear;
        var rateButton = PageButton<WebLinkButton>("Rate", "ui/button_yes", screen, new Vector3(0f, -7.2f, 0f));
        // The link sits on the button's own object and is shared with the manager below, so a page
        // address set there is the one the button follows.
        var link = rateButton.GameObject.AddComponent<GoToWebPage>();
        link.genericForAllPlatform = false;
        rateButton.link = link;
        page.rateAndReview = link;
        // Both wait for a list that names a review page.
        page.rateNote = rateNote.GameObject;
        rateNote.GameObject.SetActive(false);
        rateButton.GameObject.SetActive(false);

        back = BackButton("ParentsBack", screen);
        MenuParts.Group(frame, back, rateButton);
        return page;
    }

    /// <summary>The page's cream frame; it rises from below with the page.</summary>
    static Button Frame(string name, string screen)
    {
        // Starts one OffScreen length straight below its resting place, so it moves only
        // vertically.
        var frame = MenuParts.Decoration(name, screen, FrameCentre, FrameCentre - new Vector3(0f, MenuParts.OffScreen, 0f), 0f);
        // Relies on MenuParts.Decoration having put a DriveInMenuObjects on the frame; the "!"
        // only silences the compiler and checks nothing.
        MenuParts.PlaysDriveSounds(frame.GetComponent<DriveInMenuObjects>()!);
        var panel = new GameObject("Panel", frame.Transform);
        panel.Transform.LocalScale = FrameScale;
        var renderer = panel.AddComponent<SpriteRenderer>();
        renderer.Sprite = Art.Sprite("ui/dialog_panel");
        renderer.SortingOrder = PageOrder;
        return frame;
    }

    static void Caption<T>(string name, Button frame, string key) where T : Component, new()
    {
        var caption = MenuParts.Localised(MenuParts.Words(name, frame.Transform, key, 1.2f, new Vector3(0f, 6.1f, -0.2f), PageOrder + 1));
        // Layer, box and Touch proxy together let a finger's ray find the caption; T is the
        // component that sets one page's caption apart from the other's.
        caption.GameObject.Layer = GameLayers.Touch;
        caption.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(11f, 1.4f);
        caption.GameObject.AddComponent<Touch>();
        caption.GameObject.AddComponent<T>();
    }

    static PageMessage PageNotes(Button frame)
    {
        var holder = new GameObject("Notes", frame.Transform);
        // "Loading…" goes through Localised like the Menu_ keys, so rewording it here also changes
        // the key that is looked up.
        var loading = MenuParts.Localised(MenuParts.Words("Loading", holder.Transform, "Loading…", 0.9f, new Vector3(0f, 0f, -0.3f), PageOrder + 3)).GameObject;
        var nothing = MenuParts.Localised(MenuParts.Words("NothingYet", holder.Transform, "Menu_NothingYet", 0.9f, new Vector3(0f, -1.6f, -0.3f), PageOrder + 3)).GameObject;
        // A picture from the game keeps the empty page cheerful rather than blank.
        var duck = new GameObject("Duck", nothing.Transform);
        // A child of the empty-page note, so it shows and hides with it; 4.4 above the note's -1.6
        // puts it at 2.8 in the frame.
        duck.Transform.LocalPosition = new Vector3(0f, 4.4f, 0f);
        var picture = duck.AddComponent<SpriteRenderer>();
        picture.Sprite = MenuParts.Picture("ui/card_bathmode_play", 0.6f);
        picture.SortingOrder = PageOrder + 2;
        loading.SetActive(false);
        nothing.SetActive(false);
        var notes = holder.AddComponent<PageMessage>();
        notes.loadingNote = loading;
        notes.nothingYetNote = nothing;
        return notes;
    }

    /// <summary>A round button of the page; it comes in from the nearer edge, top or bottom.</summary>
    static T PageButton<T>(string name, string picture, string screen, Vector3 shown) where T : Button, new()
    {
        // Only the height differs from the resting place. The back button at 10.3 starts half an
        // OffScreen higher, the rate button at -7.2 half an OffScreen lower; a height of exactly
        // zero counts as the top.
        var from = shown + new Vector3(0f, shown.Y >= 0f ? MenuParts.OffScreen * 0.5f : -MenuParts.OffScreen * 0.5f, 0f);
        return MenuParts.ItemButton<T>(name, MenuParts.Picture(picture, 0.62f), screen, shown, from, 0.3f, PageOrder + 4);
    }

    static Button BackButton(string name, string screen)
    {
        var back = PageButton<Button>(name, "ui/button_back", screen, new Vector3(-6.3f, 10.3f, 0f));
        // Icons are asked for here because this leads to the main menu; the switch from one page
        // to the other passes false.
        MenuParts.SwitchesScreen(back, MenuScreens.MainMenu, showIcons: true);
        return back;
    }
}
