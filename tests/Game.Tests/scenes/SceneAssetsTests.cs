using Sudsy.Content;

namespace Sudsy.Game.Tests.Scenes;

/// <summary>
/// Every registered scene, built for each of the four characters, names only pictures, sounds and templates
/// that exist: a misspelt name would otherwise play on with a placeholder, in silence or without the piece.
/// A care scene shows only the chosen character's own pictures, hidden pieces (the end's clapping hands) included.
/// </summary>
public class SceneAssetsTests
{
    /// <summary>Long enough for first-frame hooks and the short start-up routines that load what they show.</summary>
    const float SecondsPerScene = 1.5f;
    /// <summary>The drawing sample shows how a missing picture looks, on purpose.</summary>
    static readonly string[] Deliberate = ["RenderTest: picture \"dev/does-not-exist\""];

    [Fact]
    public void Every_scene_names_only_assets_that_exist_and_a_care_scene_only_the_chosen_characters_pictures()
    {
        ContentCatalog.RegisterAll();
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        string scene = "";
        int character = 0;
        void Note(string kind, string name)
        {
            if (!Deliberate.Contains($"{scene}: {kind} \"{name}\"")) missing.Add($"{scene} with character {character}: {kind} \"{name}\"");
        }
        MissingAssets.Requested += Note;
        try
        {
            foreach (var name in SceneCatalog.Names)
                for (character = 1; character <= 4; character++)
                {
                    scene = name;
                    NextLevelName.character = character;
                    using var run = HeadlessRun.Start(scene);
                    run.Seconds(SecondsPerScene);
                    if (CareScenes.All.Any(s => s.Name == scene)) NoteOtherCharactersPictures(scene, CharacterKind.All[character - 1], missing);
                }
        }
        finally
        {
            MissingAssets.Requested -= Note;
            NextLevelName.character = 0;
        }
        Assert.True(missing.Count == 0, "Missing assets or another character's pictures:\n" + string.Join("\n", missing));
    }

    static void NoteOtherCharactersPictures(string scene, CharacterKind chosen, SortedSet<string> into)
    {
        foreach (var renderer in EngineObject.FindObjectsOfType<SpriteRenderer>(includeInactive: true))
        {
            var picture = renderer.Sprite?.Name ?? "";
            foreach (var other in CharacterKind.All)
                if (other != chosen && picture.StartsWith(other.Picture(""), StringComparison.Ordinal))
                    into.Add($"{scene} with the {chosen.Art}: \"{renderer.GameObject.Name}\" shows {picture}");
        }
    }

    [Fact]
    public void A_misspelt_name_is_reported_on_every_request()
    {
        ContentCatalog.RegisterAll();
        var heard = new List<string>();
        void Note(string kind, string name) => heard.Add(kind + " " + name);
        MissingAssets.Requested += Note;
        try
        {
            using var run = HeadlessRun.Start();
            for (int i = 0; i < 2; i++)
            {
                Art.Sprite("bath/no_such_picture");
                AudioClips.Load("kit/no_such_sound");
                Resources.Load<GameObject>("no/such/template");
            }
        }
        finally { MissingAssets.Requested -= Note; }
        Assert.Equal(["picture bath/no_such_picture", "sound kit/no_such_sound", "template no/such/template"], heard.Distinct());
        Assert.Equal(6, heard.Count);
    }
}
