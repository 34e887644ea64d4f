namespace Sudsy.Content;

/// <summary>The drying and finishing tools: the towel, the hair dryer, and the comb and perfume that drop in once dry.</summary>
internal static class DressTools
{
    /// <summary>Seconds after both dry flags before the comb and the perfume drop in, and how long they grow.</summary>
    const float CombAppears = 0.9f;
    const float PerfumeAppears = 1.3f;
    const float AppearGrowth = 0.5f;

    static readonly EmitterLook Fluff = new(26f, new ParticleRange(0.4f, 0.8f), new ParticleRange(0.6f, 1.6f),
        new ParticleRange(0.14f, 0.3f), Color.FromHex("#FFFFFF"), Color.FromHex("#C8F0DF"), DressLayout.HeldToolSortingOrder + 2);

    public static void Build(DressCharacter.Pieces character)
    {
        Towel(character.Creator);
        Dryer();
        DrawnOverWardrobe(Comb().Transform);
        DrawnOverWardrobe(Perfume(character).Transform);
    }

    /// <summary>
    /// The comb and the perfume are held up at the head, under the wardrobe's bottom edge, so they are drawn by
    /// the camera that draws after the wardrobe's, as a garment out of it is; their touch is on proxies of their own.
    /// </summary>
    static void DrawnOverWardrobe(Transform tool)
    {
        tool.GameObject.Layer = DressLayout.GarmentOutLayer;
        for (int i = 0; i < tool.ChildCount; i++) DrawnOverWardrobe(tool.GetChild(i));
    }

    static DressTowel Towel(CharacterCreator creator)
    {
        var towel = ToolPresets.ReturningTool<DressTowel>("Towel", Art.Sprite("dressing/towel"), DressLayout.Towel,
            pressScale: DressLayout.TowelScale * ToolPresets.PressScale);
        towel.Transform.LocalScale = new Vector3(DressLayout.TowelScale, DressLayout.TowelScale, 1f);
        towel.inAirSprite = Art.Sprite("dressing/towel");
        foreach (var place in creator.wetPlaces) towel.wetPlaces.Add(place!.GameObject);
        towel.entryObj = ScenePieces.Child("Towel Rub Left", towel.Transform, new Vector3(-1.3f, 0.4f, 0f));
        towel.entryObj2 = ScenePieces.Child("Towel Rub Right", towel.Transform, new Vector3(1.3f, 0.4f, 0f));
        towel.needToPlayBrushingSound = true;
        towel.brushingSound = AudioClips.Load("scenes/dressing/towel_rub_loop");
        towel.brushingParticleEffect = Emitters.Cone("Towel Fluff", towel.Transform, Vector3.Zero, Quat.Euler(-90f, 0f, 0f), Fluff);
        return towel;
    }

    /// <summary>The dryer rests on the right, its nozzle turned toward the character; its air waves blow from the nozzle.</summary>
    static Phen Dryer()
    {
        var dryer = ToolPresets.ReturningTool<Phen>("Hair Dryer", Art.Sprite("dressing/hair_dryer"), DressLayout.Dryer);
        dryer.GetComponent<SpriteRenderer>()!.FlipX = true;
        dryer.phenActive = AudioClips.Load("scenes/dressing/hair_dryer_loop");
        dryer.entryObject = ScenePieces.Child("Dryer Nozzle", dryer.Transform, new Vector3(-1.5f, 0.75f, 0f));
        dryer.minX = DressLayout.DryMinX;
        dryer.maxX = DressLayout.DryMaxX;
        dryer.minY = DressLayout.DryMinY;
        dryer.maxY = DressLayout.DryMaxY;
        for (int i = 0; i < 3; i++)
        {
            var wave = ScenePieces.Picture("Air Wave " + (i + 1), "dressing/air_wave", Vector3.Zero, DressLayout.HeldToolSortingOrder + 1, dryer.Transform);
            wave.Transform.LocalPosition = new Vector3(-2.5f - i * 1.15f, 0.75f + (i % 2 == 0 ? 0.15f : -0.15f), 0f);
            float size = 1f - i * 0.15f;
            wave.Transform.LocalScale = new Vector3(size, size, 1f);
            wave.GameObject.SetActive(false);
            dryer.airWaveObjs.Add(wave.GameObject);
        }
        return dryer;
    }

    static CombDress Comb()
    {
        var comb = DroppingIn<CombDress>("Comb", "dressing/comb", DressLayout.Comb, CombAppears);
        comb.entryObj = ScenePieces.Child("Comb Teeth", comb.Transform, new Vector3(0.4f, -0.5f, 0f));
        comb.needToPlayBrushingSound = true;
        comb.brushingSound = AudioClips.Load("scenes/dressing/comb_strokes_loop");
        return comb;
    }

    /// <summary>The pump head sits on the bottle as its own picture, so that it can dip at each spray; held, the bottle stays whole on screen with it.</summary>
    static DressPerfume Perfume(DressCharacter.Pieces character)
    {
        var bottle = DroppingIn<DressPerfume>("Perfume", "dressing/perfume", DressLayout.Perfume, PerfumeAppears);
        var pump = ScenePieces.Picture("Perfume Pump", "dressing/perfume_pump", Vector3.Zero, DressLayout.ToolSortingOrder - 1, bottle.Transform);
        pump.Transform.LocalPosition = new Vector3(0.15f, 1.35f, 0f);
        pump.Enabled = false;
        bottle.sprayEndObj = pump.GameObject;
        bottle.wholeOnScreen.Add(pump);
        bottle.endLocPositionOfPerfumeEnd = new Vector3(0.15f, 1.12f, 0f);
        bottle.sprayEndObjActionScale = new Vector3(1.05f, 0.8f, 1f);
        bottle.timeToScaleSpayEndObj = 0.09f;
        bottle.perfumeEntry = ScenePieces.Child("Perfume Nozzle", bottle.Transform, new Vector3(0.75f, 1.4f, 0f));
        bottle.perfumeParticlesTemplate = Resources.Load<GameObject>(DressTemplates.PerfumeCloud);
        bottle.perfumePartSortingOrder = DressLayout.EffectSortingOrder;
        bottle.perfume = AudioClips.Load("scenes/dressing/perfume_mist_loop");
        bottle.brushingSound = AudioClips.Load("scenes/dressing/perfume_spray_02");
        bottle.face = character.Face;
        bottle.body = character.Body;
        return bottle;
    }

    /// <summary>
    /// A returning tool that is hidden until dry: its picture is off and its touch proxy is an object of its
    /// own, switched off until the tool appears.
    /// </summary>
    static T DroppingIn<T>(string name, string art, Vector3 position, float delay) where T : DroppingInTool, new()
    {
        var sprite = Art.Sprite(art);
        var tool = ToolPresets.ReturningTool<T>(name, sprite, position);
        EngineObject.DestroyImmediate(tool.GetComponent<Touch>());
        EngineObject.DestroyImmediate(tool.GetComponent<BoxCollider2D>());
        tool.GameObject.Layer = 0;
        tool.GetComponent<SpriteRenderer>()!.Enabled = false;
        var proxy = new GameObject(name + " Touch") { Layer = GameLayers.Touch };
        proxy.Transform.Position = position;
        proxy.AddComponent<BoxCollider2D>().Size = sprite.WorldSize;
        proxy.AddComponent<Touch>().physicalObject = tool.GameObject;
        proxy.SetActive(false);
        tool.touchObj = proxy;
        tool.shadowObj = ToolPresets.Shadow(name + " Shadow", tool.Transform, new Vector3(0f, -sprite.WorldSize.Y * 0.5f, 0f), sprite.WorldSize.X * 0.8f, DressLayout.ToolSortingOrder - 2);
        tool.appearDelayTime = delay;
        tool.apearTime = AppearGrowth;
        return tool;
    }
}
