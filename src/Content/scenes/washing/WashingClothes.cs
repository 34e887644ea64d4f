namespace Sudsy.Content;

/// <summary>
/// What the character wears and where its garments go: the builder's tables of each character's garment
/// pictures (worn, carried muddy, tumbled in the drum, carried clean), the body clothes with their places
/// on the character, and the garments themselves, upper ones before the ones they cover. Every character
/// wears an outfit over shorts and boots over socks; the girl wears her second top over her outfit.
/// </summary>
internal static class WashingClothes
{
    /// <summary>Garments each character wears, in character order: the girl has her second top too.</summary>
    public static readonly int[] CountByCharacter = [4, 5, 4, 4];
    /// <summary>The rig's pivots of the outfit and the shorts, in their own art pixels.</summary>
    const float OutfitPivotX = 96f, OutfitPivotY = 145f, ShortsPivotX = 98f, ShortsPivotY = 34f;
    const float CarriedScale = 1.1f;
    /// <summary>Depths of the garments' touch areas: a garment on top is found before the one it covers.</summary>
    const float SecondTopZ = -0.9f, OutfitZ = -0.8f, ShortsZ = -0.7f, BootsZ = -0.8f, SocksZ = -0.7f, PantsZ = -0.2f;

    public sealed record Places(GameObject Top, GameObject Bottom, GameObject Feet);

    public static void TakePictures(CharacterCreator creator)
    {
        foreach (var kind in CharacterKind.All)
        {
            string own = "washing/" + kind.Art + "_";
            creator.topDirtyClotheT.Add(Art.SpriteWithPivotPixels(own + "top_worn", OutfitPivotX, OutfitPivotY));
            creator.bottomDirtyClotheT.Add(Art.SpriteWithPivotPixels(own + "bottom_worn", ShortsPivotX, ShortsPivotY));
            creator.socksDirtyClotheT.Add(CharacterAssembler.PictureOf(kind, "socks_L"));
            creator.bootsDirtyClotheT.Add(CharacterAssembler.PictureOf(kind, "boots_L"));
            Looks(own + "top", creator.topDirtyClotheInAir, creator.topDirtyClotheInside, creator.topCleanClotheInAir);
            Looks(own + "bottom", creator.bottomDirtyClotheInAir, creator.bottomDirtyClotheInside, creator.bottomCleanClotheInAir);
            Looks(own + "socks", creator.socksDirtyClotheInAir, creator.socksDirtyClotheInside, creator.socksCleanClotheInAir);
            Looks(own + "boots", creator.bootsDirtyClotheInAir, creator.bootsDirtyClotheInside, creator.bootsCleanClotheInAir);
        }
        creator.topDirtyClotheT2.Add(Art.SpriteWithPivotPixels("washing/girl_top2_on_body", OutfitPivotX, OutfitPivotY));
        Looks("washing/girl_top2", creator.topDirtyClotheInAir2, creator.topDirtyClotheInside2, creator.topCleanClotheInAir2);
    }

    static void Looks(string art, List<Sprite?> dirty, List<Sprite?> inside, List<Sprite?> clean)
    {
        dirty.Add(Art.Sprite(art + "_dirty"));
        inside.Add(Art.Sprite(art + "_in_machine"));
        clean.Add(Art.Sprite(art));
    }

    /// <summary>The body clothes and the places on the character where worn garments wait.</summary>
    public static (BodyClothesWashing, Places) Body()
    {
        var go = new GameObject("Body Clothes");
        var body = go.AddComponent<BodyClothesWashing>();
        var places = new Places(
            Place("Outfit Place", WashingLayout.OutfitHeight),
            Place("Shorts Place", WashingLayout.ShortsHeight),
            Place("Feet Place", WashingLayout.FeetHeight));
        body.topClotheParentPlace = places.Top;
        body.bottomClotheParentPlace = places.Bottom;
        body.socksClotheParentPlace = places.Feet;
        body.bootsClotheParentPlace = places.Feet;
        Pants(WashingLayout.OnCharacter(WashingLayout.ShortsHeight));
        return (body, places);
    }

    static GameObject Place(string name, float height)
    {
        var go = new GameObject(name);
        go.Transform.Position = WashingLayout.OnCharacter(height);
        return go;
    }

    /// <summary>Once the shorts are off, poking the underpants makes the character cross.</summary>
    static void Pants(Vector3 at)
    {
        var go = new GameObject("Underpants") { Layer = GameLayers.Touch };
        go.Transform.Position = at with { Z = PantsZ };
        go.AddComponent<BoxCollider2D>().Size = WashingLayout.ShortsTouch * WashingLayout.CharacterScale * 0.8f;
        go.AddComponent<Touch>();
        go.AddComponent<Trousers>();
    }

    public sealed record Machine(GameObject Drum, WashingMashineDoors Door);

    /// <summary>Every garment, its spot in the drum and its spot in the bin; the lower garments name the ones over them.</summary>
    public static List<WashingClothe> Build(Places places, Machine machine, ClotheBin bin)
    {
        var spots = new SpotMaker(machine.Drum.Transform, bin.Transform);
        var outfit = Garment("Outfit", places.Top, OutfitZ, WashingLayout.OutfitTouch, spots, machine, g => g.top = true);
        var shorts = Garment("Shorts", places.Bottom, ShortsZ, WashingLayout.ShortsTouch, spots, machine, g => g.bottom = true);
        var boots = Garment("Boots", places.Feet, BootsZ, WashingLayout.FeetTouch, spots, machine, g => g.boots = true);
        var socks = Garment("Socks", places.Feet, SocksZ, WashingLayout.FeetTouch, spots, machine, g => g.socks = true);
        var secondTop = Garment("Second Top", places.Top, SecondTopZ, WashingLayout.OutfitTouch, spots, machine, g =>
        {
            g.top = true;
            g.secondTopForGirl = true;
            g.justForGirl = true;
        });
        Under(outfit, secondTop);
        Under(shorts, outfit);
        Under(socks, boots);
        return [outfit, shorts, boots, socks, secondTop];
    }

    static void Under(WashingClothe lower, WashingClothe upper)
    {
        lower.needUpperClothe = true;
        lower.upperClothe = upper;
    }

    static WashingClothe Garment(string name, GameObject place, float z, Vector2 touchSize, SpotMaker spots, Machine machine, Action<WashingClothe> part)
    {
        var go = new GameObject(name);
        go.Transform.Position = place.Transform.Position with { Z = z };
        var picture = go.AddComponent<SpriteRenderer>();
        picture.SortingOrder = WashingLayout.CarriedSortingOrder;
        var garment = go.AddComponent<WashingClothe>();
        part(garment);
        garment.inAirZOrder = z;
        garment.inAirSortingOrder = WashingLayout.CarriedSortingOrder;
        garment.inMashineSortingOrder = WashingLayout.InMachineSortingOrder;
        garment.inBinSortingOder = WashingLayout.InBinSortingOrder;
        garment.isScalingOnPressNRelease = true;
        garment.inAirScale = new Vector3(CarriedScale, CarriedScale, 1f);
        garment.washingMashineDoors = machine.Door;
        garment.placeOnBody = place;
        garment.characterCenterAcctual = [place, place, place, place];
        garment.placeInMashine = spots.InDrum(name);
        garment.placeInBin = spots.InBin(name);
        garment.putDownInMashineSound = AudioClips.Load("scenes/washing/clothes_into_machine");
        garment.putDownInBinSound = AudioClips.Load("scenes/washing/clothes_into_bin");
        garment.putDownOnBodySound = AudioClips.Load("scenes/washing/clothes_on_body");
        garment.touchObj = TouchArea(name, go, touchSize * WashingLayout.CharacterScale);
        return garment;
    }

    static GameObject TouchArea(string name, GameObject garment, Vector2 size)
    {
        var go = new GameObject(name + " Touch", garment.Transform) { Layer = GameLayers.Touch };
        go.Transform.LocalPosition = Vector3.Zero;
        go.AddComponent<BoxCollider2D>().Size = size;
        go.AddComponent<Touch>().physicalObject = garment;
        return go;
    }

    /// <summary>Spots around the drum's centre (they tumble with it) and across the bin's opening, one a garment.</summary>
    sealed class SpotMaker(Transform drum, Transform bin)
    {
        int made;

        public GameObject InDrum(string name)
        {
            float angle = made * 2.4f;
            var local = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * WashingLayout.GarmentSpotRadius * (made == 0 ? 0.2f : 1f);
            return ScenePieces.Child(name + " In Drum", drum, local);
        }

        public GameObject InBin(string name)
        {
            var spot = ScenePieces.Child(name + " In Bin", bin, new Vector3(-1.2f + 0.6f * made, 0.6f, 0f));
            var box = spot.AddComponent<BoxCollider2D>();
            box.Size = WashingLayout.BinOpening;
            box.Offset = new Vector2(1.2f - 0.6f * made, 0f);
            box.IsTrigger = true;
            made++;
            return spot;
        }
    }
}
