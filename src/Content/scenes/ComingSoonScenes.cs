namespace Sudsy.Content;

/// <summary>
/// Stands in for each care scene that is not built yet: the chosen friend under a "coming soon" card in the scene's
/// room with the home button, so a scene card never leads nowhere. A real scene registered under the same
/// name replaces it (they register first).
/// </summary>
[ContentRegistration(int.MaxValue)]
internal static class ComingSoonScenes
{
    const float CardY = 6.2f;
    const float FloorY = -9.8f;
    const float CharacterScale = 0.9f;

    public static void Register()
    {
        foreach (var care in CareScenes.All)
            if (!SceneCatalog.Contains(care.Name)) SceneCatalog.Register(care.Name, _ => Build(care.RoomArt));
    }

    static void Build(string room)
    {
        KitParts.MainCamera();
        KitParts.TouchInput();
        MenuParts.Backdrop(room);
        var sounds = new GameObject("SceneSounds").AddComponent<SceneSounds>();
        sounds.soundTrack = AudioClips.Load("music/scene_calm_loop");
        sounds.applause = AudioClips.Load("kit/applause_cheer");
        KitParts.AudioPlayerWithChannels();

        var card = new GameObject("ComingSoon");
        card.Transform.Position = new Vector3(0f, CardY, -1f);
        card.Transform.LocalScale = new Vector3(1.3f, 1f, 1f);
        card.AddComponent<SpriteRenderer>().Sprite = Art.Sprite("ui/dialog_panel");
        MenuParts.Words("Words", null, "Coming soon!", 1.6f, new Vector3(0f, CardY + 1.1f, -1.2f), 5);
        var note = MenuParts.Words("Note", null, "This room is getting ready.\nTap the house to go back.", 0.7f, new Vector3(0f, CardY - 0.9f, -1.2f), 5);
        note.Bold = false;
        // The friend waits in the room, so the visit still ends with a smile.
        CharacterPortrait.Build(CharacterPortrait.Chosen, null, new Vector3(0f, FloorY, -0.5f), CharacterScale);

        ExitParts.ExitButton();
        ExitParts.BackKeyToMenu();
        ExitParts.Applause("characters/" + CharacterPortrait.Chosen.Art);
    }
}
