namespace Sudsy.Content;

/// <summary>
/// The laundry room ("Washing"): the chosen character stands dressed in muddy clothes beside the washing
/// machine. The child undresses it garment by garment into the machine, pours detergent into the drawer,
/// presses water, wash and spin in turn, moves the clean laundry into the bin that rises from below, and
/// wraps the shivering character in the bathrobe that rides in on the washing line.
/// </summary>
[ContentRegistration]
internal static class WashingScene
{
    public static readonly string Name = CareScenes.Washing.Name;

    public static void Register() => SceneCatalog.Register(Name, Build);

    static void Build(Scene scene)
    {
        Room();
        ScenePieces.Picture("Background", "washing/background", Vector3.UnitZ * 5f, WashingLayout.BackgroundSortingOrder);
        new GameObject("Washing Progress").AddComponent<WashingSceneStates>();
        var creator = Character();
        var (body, places) = WashingClothes.Body();

        var machine = WashingMachine.Build(WashingClothes.CountByCharacter);
        var bin = WashingFurniture.Bin(machine.Door);
        WashingClothes.Build(places, new WashingClothes.Machine(machine.Drum, machine.Door), bin);
        WashingFurniture.Surfaces();
        WashingFurniture.Detergents(machine);
        body.robe = WashingFurniture.Robe(CharacterPortrait.Chosen, places.Top);

        ExitParts.HomeButtonKeptClear();
        ExitParts.BackKeyToMenu();
        ExitParts.Applause(CharacterPortrait.Chosen, WashingLayout.ApplauseHandsY);
    }

    /// <summary>The kit's room with this scene's soundtrack and detergent drawer sound in its bank.</summary>
    static void Room()
    {
        KitParts.MainCamera();
        KitParts.TouchInput();
        var bank = KitParts.SoundBank();
        bank.soundTrack = AudioClips.Load("music/scene_breeze_loop");
        bank.powderDrawerOpenNClose = AudioClips.Load("scenes/washing/detergent_drawer");
        KitParts.AudioPlayerWithChannels();
    }

    /// <summary>Standing big beside the machine, with its centre (the robe's drop target) over its whole body.</summary>
    static CharacterCreator Character()
    {
        var creator = CharacterHolder.Build(WashingLayout.CharacterSoles, sitting: false);
        for (int i = 0; i < creator.characterSize.Count; i++) creator.characterSize[i] = WashingLayout.CharacterScale;
        WashingClothes.TakePictures(creator);
        var centre = new GameObject("Character Centre");
        var box = centre.AddComponent<BoxCollider2D>();
        box.Size = WashingLayout.CharacterCentreArea;
        box.IsTrigger = true;
        creator.characterCenter = centre.Transform;
        creator.GameObject.AddComponent<StillCharacterCentre>();
        return creator;
    }
}
