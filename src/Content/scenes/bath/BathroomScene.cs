namespace Sudsy.Content;

/// <summary>
/// The bathroom ("BathroomScene"): a warm tiled room, the tub with the chosen character sitting in the
/// water, and in bath mode the sponge (feet), the shampoo (foam on the hair) and the hand shower (rinsing).
/// The navigation record's bath-mode flag opens it in play mode instead. The hair starts in its washing
/// state here, or the shower could never wet it.
/// </summary>
[ContentRegistration]
internal static class BathroomScene
{
    public static readonly string Name = CareScenes.Bath.Name;

    public static void Register() => SceneCatalog.Register(Name, Build);

    static void Build(Scene scene)
    {
        KitParts.Room();
        Room();

        var bathRoot = new GameObject("Bath Mode");
        var playRoot = new GameObject("Play Mode");
        Progress(bathRoot, playRoot);
        var head = BathCharacter.Build();
        BathTools.Build(bathRoot.Transform, head);
        new GameObject("Hair In Play", playRoot.Transform).AddComponent<HairStateOfPlay>();
        ExitParts.ExitButton();
        ExitParts.BackKeyToMenu();
        ExitParts.Applause("characters/boy");
    }

    /// <summary>The wall and floor, then the tub in its three layers around the character: back, water, front.</summary>
    static void Room()
    {
        ScenePieces.Picture("Background", "bath/background", Vector3.UnitZ * 5f, BathLayout.BackgroundSortingOrder);
        ScenePieces.Picture("Tub Back", "bath/tub_back", BathLayout.TubBack, BathLayout.TubBackSortingOrder);
        ScenePieces.Picture("Tub Water", "bath/tub_water", BathLayout.TubWater, BathLayout.WaterSortingOrder);
        ScenePieces.Picture("Tub Front", "bath/tub_front", BathLayout.TubFront, BathLayout.TubFrontSortingOrder);
        ScenePieces.Picture("Shower Holder", "bath/shower_holder", BathLayout.ShowerHolder, BathLayout.TubBackSortingOrder);
    }

    static void Progress(GameObject bathRoot, GameObject playRoot)
    {
        var go = new GameObject("Bath Progress");
        go.AddComponent<BathStates>();
        go.AddComponent<HairStateOfBath>();
        var modes = go.AddComponent<BathModeChanger>();
        modes.bathRootObj = bathRoot;
        modes.playRootObj = playRoot;
    }
}
