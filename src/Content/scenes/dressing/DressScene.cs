namespace Sudsy.Content;

/// <summary>
/// The dressing room ("DressScene"): a pink bedroom with a rug, the tub the chosen character has just climbed
/// out of, dripping, and a wardrobe waiting off to the side. The towel dries the body and the dryer the hair;
/// once both are dry the tub slides away and the wardrobe slides in, the comb and the perfume drop in and the
/// dye box shows up. The hair starts wet, neither dry nor tidy, so that the dryer and the comb have work to do.
/// </summary>
[ContentRegistration]
internal static class DressScene
{
    public static readonly string Name = CareScenes.Dressing.Name;

    public static void Register() => SceneCatalog.Register(Name, Build);

    static void Build(Scene scene)
    {
        var camera = KitParts.MainCamera();
        KitParts.TouchInput();
        Sounds();
        KitParts.AudioPlayerWithChannels();
        ScenePieces.Picture("Background", "dressing/background", Vector3.UnitZ * 5f, DressLayout.BackgroundSortingOrder);
        var mirror = ScenePieces.Picture("Mirror Glass", "dressing/mirror_glass", DressLayout.Mirror, DressLayout.BathSortingOrder - 2);
        mirror.Transform.LocalScale = new Vector3(DressLayout.MirrorScale, DressLayout.MirrorScale, 1f);
        ScenePieces.Picture("Mirror", "dressing/mirror", DressLayout.Mirror, DressLayout.BathSortingOrder - 1, mirror.Transform)
            .Transform.LocalPosition = new Vector3(0f, -0.195f, 0f);
        var bath = Bath();

        var character = DressCharacter.Build();
        DressTools.Build(character);
        var wardrobe = DressWardrobe.Build(camera, character);
        DressDyes.Build(character);
        DriveIn(bath, wardrobe);
        new GameObject("Dress Progress").AddComponent<DressStates>();
        ExitParts.HomeButtonKeptClear();
        ExitParts.BackKeyToMenu();
        ExitParts.Applause(CharacterPortrait.Chosen, DressLayout.ApplauseHands);
    }

    /// <summary>The kit's bank with the room's own music.</summary>
    static void Sounds()
    {
        var bank = KitParts.SoundBank();
        bank.soundTrack = AudioClips.Load("music/scene_breeze_loop");
    }

    /// <summary>The tub stands behind the character, who has stepped out in front of it.</summary>
    static GameObject Bath()
    {
        var bath = new GameObject("Bath");
        bath.Transform.Position = DressLayout.BathStart;
        bath.Transform.LocalScale = new Vector3(DressLayout.BathScale, DressLayout.BathScale, 1f);
        var back = ScenePieces.Picture("Bath Back", "bath/tub_back", Vector3.Zero, DressLayout.BathSortingOrder, bath.Transform);
        back.Transform.LocalPosition = new Vector3(0f, 2.16f, 0f);
        var water = ScenePieces.Picture("Bath Water", "bath/tub_water", Vector3.Zero, DressLayout.BathSortingOrder + 1, bath.Transform);
        water.Transform.LocalPosition = new Vector3(0f, 2.06f, 0f);
        ScenePieces.Picture("Bath Front", "bath/tub_front", Vector3.Zero, DressLayout.BathSortingOrder + 2, bath.Transform)
            .Transform.LocalPosition = Vector3.Zero;
        return bath;
    }

    static void DriveIn(GameObject bath, GameObject wardrobe)
    {
        var drive = new GameObject("Drive In").AddComponent<DriveIn>();
        drive.bath = bath;
        drive.startBathPosition = DressLayout.BathStart;
        drive.endBathPosition = DressLayout.BathEnd;
        drive.cupboard = wardrobe;
        drive.startCupboardPosition = DressLayout.WardrobeStart;
        drive.endCupboardPosition = DressLayout.WardrobeEnd;
        drive.appearDelayTime = DressLayout.DriveInSeconds;
        drive.speed = DressLayout.DriveSpeed;
        drive.driveInSound = AudioClips.Load("scenes/dressing/wardrobe_drive_in");
    }
}
