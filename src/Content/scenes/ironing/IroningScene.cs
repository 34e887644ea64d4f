namespace Sudsy.Content;

/// <summary>
/// The ironing room ("Ironing"): the character stands behind the ironing board; garments come one at a
/// time out of the basket onto the board, are ironed smooth with the steaming iron, flip over, are folded
/// by swiping their flaps and go into their drawer of the dresser. Every five garments the exit button is
/// readied and a new shuffled batch arrives; the scene never ends by itself.
/// </summary>
[ContentRegistration]
internal static class IroningScene
{
    public static readonly string Name = CareScenes.Ironing.Name;
    const int BatchSize = 5;

    public static void Register() => SceneCatalog.Register(Name, Build);

    static void Build(Scene scene)
    {
        KitParts.Room();
        ScenePieces.Picture("Background", "ironing/background", Vector3.UnitZ * 5f, SortingBands.Background);
        var creator = CharacterHolder.Build(IroningLayout.CharacterSoles, sitting: false);
        for (int i = 0; i < creator.characterSize.Count; i++) creator.characterSize[i] = IroningLayout.CharacterScale;
        Outfit();
        var table = IroningFixtures.Board();
        var (dresser, drawers) = IroningFixtures.Dresser();
        var basket = IroningFixtures.Basket(table, out var slots);
        var iron = IroningFixtures.Iron();
        IroningFixtures.Stars();
        Fabrics();
        Progress(table, dresser, drawers, basket, slots, iron);
        ExitParts.HomeButtonKeptClear();
        ExitParts.BackKeyToMenu();
        ExitParts.Applause(CharacterPortrait.Chosen, IroningLayout.ApplauseHandsY, IroningLayout.ApplauseHandsApart);
    }

    /// <summary>The character irons in its own one-piece outfit.</summary>
    static void Outfit()
    {
        var outfit = new GameObject("Outfit").AddComponent<ClothesOnBody>();
        outfit.top = true;
        outfit.textureOnBody = Array.ConvertAll(CharacterKind.All, kind => (Sprite?)CharacterAssembler.PictureOf(kind, "topNBottom"));
    }

    static void Fabrics() => GarmentLooks.Stock(new GameObject("Fabrics").AddComponent<MaterialSharer>());

    /// <summary>The progress object and the batch spawner, which lays the first batch out as the scene is built.</summary>
    static void Progress(GameObject table, GameObject dresser, Shuffle[] drawers, BinForIrroning basket, List<GameObject?> slots, Iron iron)
    {
        var go = new GameObject("Ironing Progress");
        var states = go.AddComponent<IroningSceneStates>();
        states.clothesToBeIroned = BatchSize;
        states.allClothesDressMovers = new DressMover?[BatchSize];
        states.binForIroning = basket;
        basket.howManyInside = BatchSize;
        var spawner = go.AddComponent<ClotheStateReset>();
        spawner.howManyToCreate = BatchSize;
        spawner.iron = iron;
        spawner.binForIrroning = basket;
        spawner.ironingSceneStates = states;
        spawner.bin = basket.GameObject;
        spawner.dresser = dresser;
        spawner.table = table;
        spawner.shuffle = drawers;
        spawner.placeForClothes = slots;
        foreach (var turn in IroningLayout.BasketTurns) spawner.rotationV3ForClothes.Add(new Vector3(0f, 0f, turn));
        foreach (var cut in GarmentCuts.All) spawner.clotheTemplates.Add(Resources.Load<GameObject>(GarmentTemplates.NameOf(cut)));
        for (int i = 0; i < BatchSize; i++)
        {
            iron.ironingItems.Add(null);
            basket.clothesInside.Add(null);
        }
    }
}
