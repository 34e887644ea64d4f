namespace Sudsy.Content;

/// <summary>
/// The menu scene with its four screens: the main menu (the wordmark, the four character cards, the
/// more-apps item), the scene selection (six scene cards, the bath's two mode cards, back), the page of
/// the maker's other apps and the parents' page. Items drive in when their screen is current. The sound
/// toggle and the music volume stay at the bottom on every screen.
/// </summary>
[ContentRegistration]
internal static class MenuScene
{
    const int CardOrder = 10;
    const float CharacterCardScale = 0.8f;
    const float SceneCardScale = 0.62f;
    const float RoundButtonScale = 0.62f;
    const float CascadeSeconds = 0.08f;
    /// <summary>The card's floor shadow, below the card's centre; the character stands on it.</summary>
    const float CardFloorY = -2.3f;
    /// <summary>Shrinks the 9-unit character to stand inside its card with room above the hair and ears.</summary>
    const float PortraitScale = 0.52f;

    public static void Register() => SceneCatalog.Register(MenuParts.MenuScene, Build);

    static void Build(Scene scene)
    {
        MenuParts.EnsureServices();
        KitParts.MainCamera();
        KitParts.TouchInput();
        MenuParts.Backdrop("ui/menu_background");
        Sounds();
        KitParts.AudioPlayerWithChannels();
        new GameObject("Loader").AddComponent<Loader>();

        MainMenu();
        SceneSelect();
        var pages = MenuPages.Build();
        MenuParts.SoundBar(CardOrder);
        MenuPages.Downloads(pages);
    }

    static void Sounds()
    {
        var go = new GameObject("MenuSounds");
        var menu = go.AddComponent<MenuSounds>();
        menu.buttonPress = AudioClips.Load("kit/button_press");
        menu.buttonDriveIn = AudioClips.Load("kit/whoosh_in");
        menu.buttonDriveOut = AudioClips.Load("kit/whoosh_out");
        go.AddComponent<SceneSounds>().soundTrack = AudioClips.Load("music/menu_theme_loop");
    }

    static void MainMenu()
    {
        const string screen = MenuScreens.MainMenu;
        var title = MenuParts.Decoration("Title", screen, new Vector3(0f, 8.7f, 0f), new Vector3(0f, 8.7f + MenuParts.OffScreen * 0.6f, 0f), 0f);
        MenuParts.Words("Wordmark", title.Transform, "Sudsy", 3.4f, Vector3.Zero, CardOrder);
        MenuParts.PlaysDriveSounds(title.GetComponent<DriveInMenuObjects>()!);

        var group = new List<Button> { title };
        for (int i = 0; i < CharacterKind.All.Length; i++)
        {
            var kind = CharacterKind.All[i];
            var shown = new Vector3(i % 2 == 0 ? -3.05f : 3.05f, i < 2 ? 2.3f : -4.3f, 0f);
            var card = MenuParts.ItemButton<CharacterButton>("Character_" + kind.Art, MenuParts.Picture("ui/card_character_" + kind.Art, CharacterCardScale),
                screen, shown, shown - new Vector3(0f, MenuParts.OffScreen, 0f), CascadeSeconds * (i + 1), CardOrder);
            card.characterNumber = kind.Number;
            // The character rides on its card, so it drives in and bounces with it.
            CharacterPortrait.Build(kind, card.Transform, new Vector3(0f, CardFloorY, -0.1f), PortraitScale);
            MenuParts.SwitchesScreen(card, MenuScreens.SceneSelect, showIcons: false);
            group.Add(card);
        }
        group.Add(MoreAppsItem());
        MenuParts.Group(group.ToArray());
    }

    /// <summary>The round more-apps button pinned to the top-left corner; it pops in rather than sliding.</summary>
    static Button MoreAppsItem()
    {
        var button = MenuParts.Button<Button>("MoreAppsButton", MenuParts.Picture("ui/button_more_apps", RoundButtonScale), Vector3.Zero, CardOrder);
        var corner = button.GameObject.AddComponent<RepositionElementOnScreen>();
        corner.fromTop = true;
        corner.fromRight = false;
        corner.persentagePosition = false;
        corner.positionXInPercentage = -1.6f;
        corner.positionYInPercentage = 1.6f;
        corner.needToPositionToClipPlane = false;
        var item = button.GameObject.AddComponent<DriveInMenuObjects>();
        item.whichScreen = MenuScreens.MainMenu;
        item.moreAppsButton = true;
        item.needToDriveIn = false;
        item.needToDriveOut = false;
        item.needToScaleIn = true;
        item.scaleInEndScale = Vector3.One;
        item.scaleInDuration = MenuParts.DriveInSeconds;
        item.scaleInDelayTime = 0.4f;
        item.needToScaleOut = true;
        item.scaleOutDuration = MenuParts.DriveOutSeconds;
        button.Transform.LocalScale = Vector3.Zero;
        var hides = button.GameObject.AddComponent<GuiColliderBasedDock>();
        hides.m_Key = Loader.MoreAppsIconKey;
        hides.m_Collider = button.GetComponent<Collider2D>();
        MenuParts.SwitchesScreen(button, MenuScreens.MoreApps, showIcons: false);
        return button;
    }

    static void SceneSelect()
    {
        const string screen = MenuScreens.SceneSelect;
        var group = new List<Button>();
        var scenes = CareScenes.All;
        for (int i = 0; i < scenes.Length; i++)
        {
            var shown = new Vector3(-5.1f + 5.1f * (i % 3), i < 3 ? 6.1f : 0.7f, 0f);
            var card = SceneCard("Scene_" + scenes[i].Card, "ui/card_scene_" + scenes[i].Card, scenes[i].Name, shown, CascadeSeconds * i);
            // Every card into the bath says which mode it opens, or the last mode chosen would stick.
            if (scenes[i] == CareScenes.Bath) card.bathScene = true;
            group.Add(card);
        }
        for (int mode = 0; mode < 2; mode++)
        {
            var shown = new Vector3(mode == 0 ? -2.6f : 2.6f, -4.7f, 0f);
            var card = SceneCard(mode == 0 ? "Bath_Wash" : "Bath_Play", mode == 0 ? "ui/card_bathmode_wash" : "ui/card_bathmode_play", CareScenes.Bath.Name, shown, CascadeSeconds * (6 + mode));
            card.bathScene = true;
            card.bathMode = mode == 1;
            group.Add(card);
        }
        MenuParts.PlaysDriveSounds(group[0].GetComponent<DriveInMenuObjects>()!);

        var backShown = new Vector3(-6.3f, 10.3f, 0f);
        var back = MenuParts.ItemButton<Button>("Back", MenuParts.Picture("ui/button_back", RoundButtonScale), screen, backShown, backShown - new Vector3(6f, 0f, 0f), 0.3f, CardOrder);
        MenuParts.SwitchesScreen(back, MenuScreens.MainMenu, showIcons: true);
        group.Add(back);
        MenuParts.Group(group.ToArray());
    }

    static SceneSelectButton SceneCard(string name, string picture, string sceneName, Vector3 shown, float delay)
    {
        var card = MenuParts.ItemButton<SceneSelectButton>(name, MenuParts.Picture(picture, SceneCardScale), MenuScreens.SceneSelect, shown, shown - new Vector3(0f, MenuParts.OffScreen, 0f), delay, CardOrder);
        card.levelName = sceneName;
        card.needToGoToLoadingScreen = true;
        card.needToDriveOutButtons = true;
        return card;
    }
}
