namespace Sudsy.Content;

/// <summary>
/// A developer scene with the four characters side by side, all showing one emotion at a time. Open it
/// with the scene name "CharacterGallery"; right arrow, space or a tap on empty space steps through the
/// emotions; press a character to hear it and rub its tummy to tickle it.
/// </summary>
[ContentRegistration]
public static class CharacterGallery
{
    static readonly Vector3[] Places = [new(-4f, 1.2f, 0f), new(4f, 1.2f, 0f), new(-4f, -10.6f, 0f), new(4f, -10.6f, 0f)];
    const float CharacterScale = 0.85f;

    public static void Register() => SceneCatalog.Register("CharacterGallery", Build);

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.Orthographic = true;
        camera.OrthographicSize = 12f;
        camera.BackgroundColor = Color.FromHex("#FFF6EA");

        new GameObject("MultiTouch").AddComponent<MultiTouch>();
        new GameObject("InAirChecker").AddComponent<InAirChecker>();
        VoiceOnlyAudioPlayer();

        var gallery = new GameObject("Gallery").AddComponent<EmotionGallery>();
        gallery.label = Label();
        for (int i = 0; i < CharacterKind.All.Length; i++)
        {
            var kind = CharacterKind.All[i];
            var template = Resources.Load<GameObject>(kind.TemplateName)!;
            var character = EngineObject.Instantiate(template, Places[i], Quaternion.Identity);
            character.Transform.LocalScale = new Vector3(CharacterScale, CharacterScale, 1f);
            ShowOutfit(character, i % 2 == 1);
            gallery.characters.Add(character.GetComponent<CharacterAnimationManager>()!);
            gallery.areas.Add(TickleArea(character));
        }
    }

    /// <summary>The girl and the dog wear their outfits, the boy and the cat show the bare rig.</summary>
    static void ShowOutfit(GameObject character, bool dressed)
    {
        if (!dressed) return;
        var places = character.GetComponent<CharacterPlaces>()!;
        foreach (var garment in new[] { places.topNBottom, places.socks, places.boots })
            if (garment) garment!.GetComponent<SpriteRenderer>()!.Enabled = true;
        foreach (var name in new[] { "socks_R", "boots_R" })
            if (character.Transform.FindDeep(name) is { } other) other.GameObject.GetComponent<SpriteRenderer>()!.Enabled = true;
    }

    /// <summary>The tummy and face: rubbing there tickles.</summary>
    static Collider2D TickleArea(GameObject character)
    {
        var area = new GameObject("Tickle", character.GetComponent<CharacterPlaces>()!.characterCenter) { Layer = GameLayers.Touch };
        area.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var box = area.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(3.2f, 5.5f);
        area.AddComponent<Touch>();
        area.AddComponent<TicleEmotion>();
        return box;
    }

    static TextRenderer Label()
    {
        var go = new GameObject("Label");
        go.Transform.Position = new Vector3(0f, 11.2f, 0f);
        var text = go.AddComponent<TextRenderer>();
        text.Alignment = TextAlign.UpperCenter;
        text.Color = Color.FromHex("#4A2C3A");
        text.LineHeight = 0.6f;
        text.SortingOrder = 500;
        return text;
    }

    static void VoiceOnlyAudioPlayer()
    {
        var go = new GameObject("AudioPlayer");
        var player = go.AddComponent<AudioPlayer>();
        player.needToAutoPlayMusic = false;
        player.musicPlayer = Channel(go, "Music");
        player.voicePlayer = Channel(go, "Voice");
        player.sfxPlayer = Channel(go, "Effects");
        player.sfxPlayer2 = Channel(go, "Effects2");
        player.sfxLoopingPlayer = Channel(go, "Loop");
        player.sfxLoopingPlayer2 = Channel(go, "Loop2");
    }

    static AudioSource Channel(GameObject player, string name) => new GameObject(name, player.Transform).AddComponent<AudioSource>();
}
