namespace Sudsy.Content;

/// <summary>
/// The bathroom ("BathroomScene"): a warm tiled room, the tub with the chosen character sitting in the
/// water, the tap, the hand shower and the curtains in both modes; in bath mode the sponge (feet) and the
/// shampoo (foam on the hair), in play mode the bubble wand, the colour bottles, the toys and the floating
/// boat. The curtain tassel switches the modes; the navigation record's bath-mode flag opens it in play
/// mode. The hair starts in its washing state here, or the shower could never wet it.
/// </summary>
[ContentRegistration]
internal static class BathroomScene
{
    public static readonly string Name = CareScenes.Bath.Name;

    public static void Register() => SceneCatalog.Register(Name, Build);

    static void Build(Scene scene)
    {
        KitParts.Room();
        var water = Room();

        var bothModes = new GameObject("Both Modes");
        var bathRoot = new GameObject("Bath Mode");
        var playRoot = new GameObject("Play Mode");
        var modes = Progress(bathRoot, playRoot);
        var head = BathCharacter.Build();
        BathFixtures.Build(bothModes.Transform, modes);
        var shower = BathTools.ShowerForBothModes(bothModes.Transform, head);
        BathTools.Build(bathRoot.Transform, head);
        BathPlay.Build(playRoot.Transform, head, water);
        shower.keepClearOf = ExitParts.HomeButtonKeptClear();
        ExitParts.BackKeyToMenu();
        ExitParts.Applause(CharacterPortrait.Chosen, BathLayout.ApplauseHandsY, BathLayout.ApplauseHandsApart);
    }

    /// <summary>
    /// The wall and floor, then the tub in its layers around the character: back, water (a white body the
    /// colour bottles tint, under its highlights), front. Returns the tinted water.
    /// </summary>
    static GameObject Room()
    {
        ScenePieces.Picture("Background", "bath/background", Vector3.UnitZ * 5f, BathLayout.BackgroundSortingOrder);
        Scaled(ScenePieces.Picture("Tub Back", "bath/tub_back", BathLayout.TubBack, BathLayout.TubBackSortingOrder));
        var water = Scaled(ScenePieces.Picture("Tub Water", "bath/tub_water_tint", BathLayout.TubWater, BathLayout.WaterSortingOrder));
        water.Material.Color = BathPlay.WaterColour;
        Scaled(ScenePieces.Picture("Tub Water Shine", "bath/tub_water_shine", BathLayout.TubWater, BathLayout.WaterSortingOrder + 1));
        Scaled(ScenePieces.Picture("Tub Front", "bath/tub_front", BathLayout.TubFront, BathLayout.TubFrontSortingOrder));
        ScenePieces.Picture("Shower Holder", "bath/shower_holder", BathLayout.ShowerHolder, BathLayout.TubBackSortingOrder);
        return water.GameObject;
    }

    static SpriteRenderer Scaled(SpriteRenderer picture)
    {
        picture.Transform.LocalScale = new Vector3(BathLayout.Scale, BathLayout.Scale, 1f);
        return picture;
    }

    static BathModeChanger Progress(GameObject bathRoot, GameObject playRoot)
    {
        var go = new GameObject("Bath Progress");
        go.AddComponent<BathStates>();
        go.AddComponent<HairStateOfBath>();
        var modes = go.AddComponent<BathModeChanger>();
        modes.bathRootObj = bathRoot;
        modes.playRootObj = playRoot;
        return modes;
    }
}
