/*
 * Builds a headless scene around one character so that tests can drive it frame by frame. Start
 * registers the scene under a fixed name, loads it and runs two frames; after that the properties
 * find the live components through the static CharacterCreator.instance. The chosen character and
 * the log event are static as well, so a room should be disposed before the next one starts.
 */
using Sudsy.Content;

namespace Sudsy.Game.Tests.Character;

/// <summary>A care-scene stand-in: camera, touch dispatcher, in-air flags, audio player and a character creator with the four templates.</summary>
sealed class CharacterRoom : IDisposable
{
    const string SceneName = "CharacterTestRoom";

    public readonly HeadlessRun Run;
    public readonly List<string> Warnings = new();

    CharacterRoom(HeadlessRun run) => Run = run;

    /// <summary>
    /// These properties look things up afresh on each access and work only once the creator has
    /// built its character; the null-forgiving marks check nothing, so a missing object surfaces as
    /// a null reference in the test.
    /// </summary>
    public CharacterCreator Creator => CharacterCreator.instance!;
    public GameObject Character => Creator.character!;
    public CharacterAnimationManager Emotions => Character.GetComponent<CharacterAnimationManager>()!;
    public CharacterAnimationHandler Face => Character.GetComponent<CharacterAnimationHandler>()!;
    public CharacterSounds Voices => Character.GetComponent<CharacterSounds>()!;
    public Animator Animator => Character.GetComponent<Animator>()!;
    public AudioSource Voice => AudioPlayer.instance!.voicePlayer;
    public Transform Part(string name) => Character.Transform.FindDeep(name)!;

    /// <summary>Builds the room with the navigation record's character; <paramref name="setup"/> tunes the creator before it builds.</summary>
    public static CharacterRoom Start(int chosen, Action<CharacterCreator, Scene>? setup = null)
    {
        ContentCatalog.RegisterAll();
        // Set before the load, because the character is built during the load and the two frames
        // after it.
        NextLevelName.character = chosen;
        SceneCatalog.Register(SceneName, scene => Build(scene, setup));
        var room = new CharacterRoom(HeadlessRun.Start());
        // Subscribed before the load, so warnings raised while the scene is built are kept too.
        EngineLog.MessageLogged += room.Collect;
        room.Run.Runtime.Scenes.LoadNow(SceneName);
        room.Run.Frames(2);
        return room;
    }

    static void Build(Scene scene, Action<CharacterCreator, Scene>? setup)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 4f, -10f);
        camera.Orthographic = true;
        camera.OrthographicSize = 12f;
        new GameObject("MultiTouch").AddComponent<MultiTouch>();
        new GameObject("InAirChecker").AddComponent<InAirChecker>();
        var audio = new GameObject("AudioPlayer");
        var player = audio.AddComponent<AudioPlayer>();
        player.needToAutoPlayMusic = false;
        player.musicPlayer = Channel(audio); player.voicePlayer = Channel(audio); player.sfxPlayer = Channel(audio);
        player.sfxPlayer2 = Channel(audio); player.sfxLoopingPlayer = Channel(audio); player.sfxLoopingPlayer2 = Channel(audio);
        var creator = new GameObject("Character").AddComponent<CharacterCreator>();
        creator.whichToCreate = 2;
        creator.character1Template = Resources.Load<GameObject>(CharacterKind.Boy.TemplateName);
        creator.character2Template = Resources.Load<GameObject>(CharacterKind.Girl.TemplateName);
        creator.character3Template = Resources.Load<GameObject>(CharacterKind.Cat.TemplateName);
        creator.character4Template = Resources.Load<GameObject>(CharacterKind.Dog.TemplateName);
        creator.characterSize = [1f, 1.1f, 0.9f, 0.95f];
        foreach (var kind in CharacterKind.All) creator.hairMats.Add(CharacterMaterials.Hair(kind));
        // Runs after the defaults above, so a test can replace any of them or add objects of its
        // own to the scene.
        setup?.Invoke(creator, scene);
    }

    static AudioSource Channel(GameObject player) => new GameObject("Channel", player.Transform).AddComponent<AudioSource>();

    void Collect(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning) Warnings.Add(message);
    }

    public void Dispose()
    {
        // The event and the chosen character outlive the room, so both are put back here; a
        // handler left behind would go on collecting messages from later tests.
        EngineLog.MessageLogged -= Collect;
        NextLevelName.character = 0;
        Run.Dispose();
    }
}
