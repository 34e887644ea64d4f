using Mirravel.Services.Functional;

namespace Sudsy.Content;

/// <summary>
/// The pieces the menu, loading and care scenes share: menu items that drive in from off screen, buttons
/// with their press tweens and group, the wordmark, the bottom bar with the sound toggle and the music
/// volume, and the service registry that the first scene keeps for the whole game.
/// </summary>
internal static class MenuParts
{
    public const string MenuScene = "Menu";
    public const float ArtPixelsPerUnit = 64f;
    public const float PressedScale = 0.9f;
    public const float PressSeconds = 0.25f;
    public const float DriveInSeconds = 0.6f;
    public const float DriveOutSeconds = 0.35f;
    /// <summary>Items wait below (or above) the 24-unit-high screen until their screen is current.</summary>
    public const float OffScreen = 26f;
    public static readonly Color Plum = Color.FromHex("#4A2C3A");

    /// <summary>A picture drawn at a fraction of its art size.</summary>
    public static Sprite Picture(string path, float scale) => Art.Sprite(path, null, ArtPixelsPerUnit / scale);

    /// <summary>Makes the object a menu item of the screen: it waits at <paramref name="from"/> and drives to <paramref name="shown"/>.</summary>
    public static DriveInMenuObjects DriveIn(GameObject go, string screen, Vector3 shown, Vector3 from, float delay)
    {
        go.Transform.Position = from;
        var item = go.AddComponent<DriveInMenuObjects>();
        item.whichScreen = screen;
        item.driveInEndPosition = shown;
        item.driveInDuration = DriveInSeconds;
        item.driveInDelayTime = delay;
        item.driveOutDuration = DriveOutSeconds;
        return item;
    }

    /// <summary>The item that plays its screen's drive sounds.</summary>
    public static void PlaysDriveSounds(DriveInMenuObjects item)
    {
        item.mainForSounds = true;
        item.driveInSound = AudioClips.Load("kit/whoosh_in");
        item.driveOutSound = AudioClips.Load("kit/whoosh_out");
        item.needToPlaySOundOnDriveOut = true;
    }

    /// <summary>A touch button showing the picture, with the game's press tweens.</summary>
    public static T Button<T>(string name, Sprite picture, Vector3 position, int sortingOrder) where T : Button, new()
    {
        var button = KitParts.Touchable<T>(name, picture, position, sortingOrder);
        button.onMouseDownSize = new Vector3(PressedScale, PressedScale, 1f);
        button.onMouseDownAnimationDuration = PressSeconds;
        button.buttonPress = AudioClips.Load("kit/button_press");
        return button;
    }

    /// <summary>A button that is a menu item of its screen.</summary>
    public static T ItemButton<T>(string name, Sprite picture, string screen, Vector3 shown, Vector3 from, float delay, int sortingOrder) where T : Button, new()
    {
        var button = Button<T>(name, picture, from, sortingOrder);
        DriveIn(button.GameObject, screen, shown, from, delay);
        return button;
    }

    /// <summary>A picture that drives in and out with a screen's buttons but takes no touches.</summary>
    public static Button Decoration(string name, string screen, Vector3 shown, Vector3 from, float delay)
    {
        var go = new GameObject(name);
        DriveIn(go, screen, shown, from, delay);
        var inert = go.AddComponent<Button>();
        inert.pressable = false;
        return inert;
    }

    /// <summary>Locks, drives out and waits for the buttons together.</summary>
    public static void Group(params Button[] buttons)
    {
        var group = new List<Button>(buttons);
        foreach (var b in buttons) b.allButtons = group;
    }

    /// <summary>Switches the menu screen after driving its group out, and shows or hides the corner icons.</summary>
    public static void SwitchesScreen(Button button, string screen, bool showIcons)
    {
        button.changeScene = false;
        button.levelName = screen;
        button.needToDriveOutButtons = true;
        button.changeMainMenuUIState = new SerializedOption<Button.MainMenuStateChange>(new Button.MainMenuStateChange { _enabled = showIcons, _delay = showIcons ? DriveInSeconds : 0f });
    }

    public static TextRenderer Words(string name, Transform? parent, string text, float lineHeight, Vector3 localPosition, int sortingOrder)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        var words = go.AddComponent<TextRenderer>();
        words.Text = text;
        words.LineHeight = lineHeight;
        words.Bold = true;
        words.Color = Plum;
        words.OutlineColor = Color.White;
        words.SortingOrder = sortingOrder;
        return words;
    }

    /// <summary>Words shown in the player's language: the text given is the language tables' key, and a language change redraws them.</summary>
    public static TextRenderer Localised(TextRenderer words)
    {
        words.GameObject.AddComponent<LocalizedText>();
        return words;
    }

    public static SpriteRenderer Backdrop(string path)
    {
        var go = new GameObject("Background");
        go.Transform.Position = new Vector3(0f, 0f, 5f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Art.Sprite(path);
        renderer.SortingOrder = SortingBands.Background;
        return renderer;
    }

    /// <summary>
    /// The service registry, kept for the whole game. A scene started on its own (a test, a tool) builds it
    /// when no registry lives yet.
    /// </summary>
    public static void EnsureServices()
    {
        if (RunningScenes.Contain(Services.Instance)) return;
        var registry = new GameObject("Services");
        var system = new GameObject("SystemServices", registry.Transform);
        var gui = new GameObject("GuiServices", registry.Transform);
        registry.AddComponent<DontDestroyThis>();
        var services = registry.AddComponent<Services>();
        services.m_SystemParent = system.Transform;
        services.m_GuiParent = gui.Transform;
    }

    /// <summary>The sound toggle and the music volume slider along the bottom of the screen.</summary>
    public static void SoundBar(int sortingOrder)
    {
        const float barY = -10.6f;
        var toggle = KitParts.Touchable<SoundDisabler>("SoundToggle", Picture("ui/button_sound_on", 0.62f), new Vector3(-6.2f, barY, -1f), sortingOrder);
        toggle.soundEnabled = Picture("ui/button_sound_on", 0.62f);
        toggle.soundDisabled = Picture("ui/button_sound_off", 0.62f);

        var track = KitParts.Touchable<VolumeSliderBox>("VolumeTrack", Picture("ui/loading_bar_back", 1f), new Vector3(1.4f, barY, -1f), sortingOrder);
        float half = track.GetComponent<SpriteRenderer>()!.Sprite!.WorldSize.X * 0.5f;
        var min = new GameObject("VolumeMin", track.Transform);
        min.Transform.LocalPosition = new Vector3(-half + 0.6f, 0f, 0f);
        var max = new GameObject("VolumeMax", track.Transform);
        max.Transform.LocalPosition = new Vector3(half - 0.6f, 0f, 0f);
        var knob = KitParts.Touchable<VolumeSlider>("VolumeKnob", Picture("ui/button_round_blank", 0.45f), new Vector3(1.4f, barY, -1.5f), sortingOrder + 1);
        knob.minSound = min;
        knob.maxSound = max;
        track.slider = knob.GameObject;
        track.volumeSlider = knob;
        toggle.volumeSlider = knob;
    }
}
