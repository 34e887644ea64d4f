namespace Sudsy.Content;

/// <summary>
/// The toilet ("ToiletScene"): two rooms behind curtains that share the sitting character. In the toilet
/// room the child presses the tummy (pee, then pushes), wipes with three sheets of paper that go down the
/// toilet, pulls the flush rope and sprays air freshener; in the sink room it soaps, rinses and dries the
/// hands. The toilet room comes first, since hand washing counts only once the toilet has been used; the
/// room buttons in the corner pulse toward the room whose work is undone.
/// </summary>
[ContentRegistration]
internal static class ToiletScene
{
    public static readonly string Name = CareScenes.Toilet.Name;

    public static void Register()
    {
        SceneCatalog.Register(Name, Build);
        ToiletTemplates.Register();
    }

    static void Build(Scene scene)
    {
        KitParts.MainCamera();
        KitParts.TouchInput();
        Sounds(KitParts.SoundBank());
        KitParts.AudioPlayerWithChannels();
        new GameObject("Depth Sorter").AddComponent<SortDragableObjects>();
        var borders = ToiletWalls.Build();

        var toiletRoot = new GameObject("Toilet Room");
        var sinkRoot = new GameObject("Sink Room");
        var progress = new GameObject("Toilet Progress");
        progress.AddComponent<CurrentToiletState>();
        var rooms = progress.AddComponent<ModeChanger>();
        rooms.toiletRootObj = toiletRoot;
        rooms.sinkRootObj = sinkRoot;

        var creator = ToiletCharacter.Build();
        var toiletLid = ToiletRoom.Build(toiletRoot.Transform, borders);
        SinkRoom.Build(sinkRoot.Transform, creator);
        var (toiletButton, sinkButton) = RoomButtons.Build(ToiletCurtains.Build(rooms), toiletLid);

        ExitParts.HeldToolsKeepClearOf([toiletButton, sinkButton, ExitParts.ExitButton().GameObject]);
        ExitParts.BackKeyToMenu();
        ExitParts.Applause(CharacterPortrait.Chosen, ToiletLayout.ApplauseHandsY);
        // The sink room waits behind the curtains; its pieces wake when it is first shown.
        sinkRoot.SetActive(false);
    }

    /// <summary>The pee's length and the push clips' lengths time the stomach, so the bank carries the same pushes as the stomach.</summary>
    static void Sounds(SceneSounds bank)
    {
        bank.soundTrack = AudioClips.Load("music/scene_breeze_loop");
        bank.pee = AudioClips.Load("scenes/toilet/pee_stream");
        bank.pooDropBig = AudioClips.Load("scenes/toilet/poo_plop");
        bank.stomachPushSounds = PushSounds();
    }

    public static AudioClip[] PushSounds() =>
    [
        AudioClips.Load("scenes/toilet/stomach_push_01")!,
        AudioClips.Load("scenes/toilet/stomach_push_02")!,
        AudioClips.Load("scenes/toilet/stomach_push_03")!,
    ];
}
