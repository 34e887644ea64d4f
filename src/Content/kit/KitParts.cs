namespace Sudsy.Content;

/// <summary>The pieces every touch scene is built from: its camera, the touch dispatcher, the audio player, dragged things.</summary>
internal static class KitParts
{
    /// <summary>The world is 16 × 24 units; the camera sees 24 units tall from z -10.</summary>
    public const float CameraOrthographicSize = 12f;
    public const float CameraZ = -10f;

    public static readonly Color Backdrop = Color.FromHex("#FFF6EA");

    /// <summary>Fitted to the screen on its first frame: screens narrower than 2:3 see more at the top, never less of the width.</summary>
    public static Camera MainCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 0f, CameraZ);
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = CameraOrthographicSize;
        cam.BackgroundColor = Backdrop;
        go.AddComponent<CameraController>().defaultSize = CameraOrthographicSize;
        return cam;
    }

    /// <summary>The touch dispatcher and the scene's in-air flags.</summary>
    public static GameObject TouchInput()
    {
        var go = new GameObject("Touch Input");
        go.AddComponent<MultiTouch>();
        go.AddComponent<InAirChecker>();
        return go;
    }

    /// <summary>What every kit room starts with: the fitted camera, the touch dispatcher, the sound bank and the audio player.</summary>
    public static void Room()
    {
        MainCamera();
        TouchInput();
        SoundBank();
        AudioPlayerWithChannels();
    }

    /// <summary>The kit's scene sound bank: calm music, pick-up bloop, put-down tap, bubble pop, applause.</summary>
    public static SceneSounds SoundBank()
    {
        var bank = new GameObject("Scene Sounds").AddComponent<SceneSounds>();
        bank.soundTrack = AudioClips.Load("music/scene_calm_loop");
        bank.burpSound = AudioClips.Load("kit/pick_up_bloop_01");
        bank.placeObject = AudioClips.Load("kit/put_down_tap_01");
        bank.bubblePop = AudioClips.Load("kit/bubble_pop_01");
        bank.applause = AudioClips.Load("kit/applause_cheer");
        return bank;
    }

    /// <summary>
    /// The audio player with its six channels. Build it after the scene's <see cref="SceneSounds"/>, so the
    /// bank has registered on the first frame when the player takes its soundtrack.
    /// </summary>
    public static AudioPlayer AudioPlayerWithChannels()
    {
        var go = new GameObject("Audio Player");
        // Inactive until wired, so that a player made at run time also meets its channels when it is created.
        go.SetActive(false);
        var player = go.AddComponent<AudioPlayer>();
        player.musicPlayer = Channel(go, "Music");
        player.voicePlayer = Channel(go, "Voice");
        player.sfxPlayer = Channel(go, "Effects");
        player.sfxPlayer2 = Channel(go, "Effects 2");
        player.sfxLoopingPlayer = Channel(go, "Loop");
        player.sfxLoopingPlayer2 = Channel(go, "Loop 2");
        go.SetActive(true);
        return player;
    }

    static AudioSource Channel(GameObject player, string name) => new GameObject(name, player.Transform).AddComponent<AudioSource>();

    /// <summary>A picture on the layer "Touch" with a box collider of its size and its own touch proxy.</summary>
    public static T Touchable<T>(string name, Sprite sprite, Vector3 position, int sortingOrder, bool isToy = false) where T : Component, new()
    {
        var go = new GameObject(name) { Layer = GameLayers.Touch };
        go.Transform.Position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
        go.AddComponent<BoxCollider2D>().Size = sprite.WorldSize;
        go.AddComponent<Touch>().isToy = isToy;
        return go.AddComponent<T>();
    }

    /// <summary>A dragged thing that draws a band higher while held: one waiting at the tools' band plus a step is held at the held tool's plus the same step.</summary>
    public static T DraggedTool<T>(string name, Sprite sprite, Vector3 position, int sortingOrder, bool isToy = false) where T : MovableObject2D, new()
    {
        var tool = Touchable<T>(name, sprite, position, sortingOrder, isToy);
        tool.objectWithSprite = tool.GameObject;
        tool.inAirSortingOrder = sortingOrder + (SortingBands.HeldTool - SortingBands.Tools);
        return tool;
    }
}
