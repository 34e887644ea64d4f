namespace Sudsy.Content;

/// <summary>
/// The sink room: a small basin in front of the character with its tap, the character's two hands resting on
/// the rim (dirty, each with a foam place and a wet place that drips), the soap and the towel.
/// </summary>
internal static class SinkRoom
{
    const float RubPixels = 60f;
    const float DripRate = 6f;
    static readonly EmitterLook Drips = new(DripRate, new ParticleRange(0.5f, 0.7f), new ParticleRange(0f, 0.1f), new ParticleRange(0.14f, 0.2f),
        Color.FromHex("#8FD3F5"), Color.FromHex("#BDE6FA"), ToiletLayout.Hands + 3);
    static readonly EmitterLook Suds = new(16f, new ParticleRange(0.5f, 0.9f), new ParticleRange(0.6f, 1.4f), new ParticleRange(0.15f, 0.3f),
        Color.FromHex("#FFFFFF"), Color.FromHex("#DFF3FF"), SortingBands.Effects);
    static readonly EmitterLook Fluff = new(14f, new ParticleRange(0.4f, 0.7f), new ParticleRange(0.4f, 1f), new ParticleRange(0.1f, 0.2f),
        Color.FromHex("#FFE3D2"), Color.FromHex("#FFFFFF"), SortingBands.Effects);

    public static void Build(Transform root, CharacterCreator creator)
    {
        ScenePieces.Picture("Sink Room Wall", "toilet/background_sink_room", new Vector3(0f, 0f, 5f), SortingBands.Background, root);
        root.GameObject.AddComponent<CharacterHandsAway>();
        var water = Basin(root);
        var tap = Tap(root, water);
        ScenePieces.Picture("Soap Shelf", "toilet/shelf", ToiletLayout.SoapShelf, ToiletLayout.Fixtures, root).Transform.LocalScale = new Vector3(0.7f, 1f, 1f);
        ScenePieces.Picture("Soap Dish", "sink/soap_dish", ToiletLayout.SoapDish, ToiletLayout.Fixtures + 1, root);
        var soap = ToolPresets.ReturningTool<ToiletSinkSoap>("Soap", Art.Sprite("sink/soap_bar"), ToiletLayout.Soap, root, SortingBands.Tools + 2);
        var towel = ToolPresets.ReturningTool<ToiletTowel2>("Towel", Art.Sprite("toilet/towel_peach"), ToiletLayout.Towel, root);
        var left = Hand("Left Hand", true, ToiletLayout.LeftHandRest, ToiletLayout.LeftHandUnderTap, ToiletLayout.LeftHandRaised, root, soap, towel, tap);
        var right = Hand("Right Hand", false, ToiletLayout.RightHandRest, ToiletLayout.RightHandUnderTap, ToiletLayout.RightHandRaised, root, soap, towel, tap);
        Soap(soap, left, right);
        Towel(towel, left, right);
        Mouth(root, creator, soap);
    }

    static GameObject Basin(Transform root)
    {
        const string basin = "toilet/small_sink";
        var scale = new Vector3(ToiletLayout.BasinScale, ToiletLayout.BasinScale, 1f);
        var bowl = ScenePieces.Picture("Basin", basin, ToiletLayout.Basin, ToiletLayout.BasinOrder, root);
        bowl.Transform.LocalScale = scale;
        var water = Layer("Basin Water", "toilet/small_sink_water", 36f, 22f, ToiletLayout.BasinWater, bowl.Transform);
        Layer("Basin Rim", "toilet/small_sink_rim", 0f, 38f, ToiletLayout.BasinRim, bowl.Transform);
        return water;
    }

    /// <summary>A layer of the basin at its place in the basin's art, scaled with it.</summary>
    static GameObject Layer(string name, string art, float left, float top, int sortingOrder, Transform basin)
    {
        var picture = ScenePieces.Picture(name, art, ArtLayers.Place(Vector3.Zero, "toilet/small_sink", art, left, top), sortingOrder, basin);
        picture.Transform.LocalPosition = picture.Transform.Position;
        return picture.GameObject;
    }

    /// <summary>
    /// The tap on the back of the basin, its spout over the middle: a tap of the finger on it turns its lever
    /// and starts or stops the water.
    /// </summary>
    static ToiletSinkTap Tap(Transform root, GameObject water)
    {
        const float px = Sprite.DefaultPixelsPerUnit;
        float s = ToiletLayout.TapScale;
        var sprite = Art.SpriteWithPivotPixels("sink/tap", 162f, 117f);
        var tap = KitParts.Touchable<ToiletSinkTap>("Tap", sprite, ToiletLayout.Spout, ToiletLayout.BasinOrder - 2);
        tap.Transform.SetParent(root, true);
        tap.Transform.LocalScale = new Vector3(s, s, 1f);
        var box = tap.GetComponent<BoxCollider2D>()!;
        box.IsTrigger = true;
        // The box sits on the picture, which hangs left and down of its spout pivot.
        box.Offset = new Vector2((95f - 162f) / px, (117f - 96f) / px);
        // The lever turns about its stem, on top of the tap's column.
        var stem = ToiletLayout.Spout + new Vector3((-30f + 64f - 162f) / px * s, (117f - (-40f + 49f)) / px * s, 0f);
        var lever = ScenePieces.Picture("Tap Lever", "sink/tap_handle", stem, ToiletLayout.BasinOrder - 1, root);
        lever.Sprite = Art.SpriteWithPivotPixels("sink/tap_handle", 64f, 49f);
        lever.Transform.LocalScale = new Vector3(s, s, 1f);
        tap.sinkTapTop = lever.GameObject;
        tap.endPosition = stem;
        tap.endRotation = ToiletLayout.TapHandleTurn;
        tap.waterRunning = AudioClips.Load("scenes/toilet/tap_water_loop");
        tap.waterInTheSink = water;
        float low = water.Transform.Position.Y;
        tap.minYWaterPos = low;
        tap.maxYWaterPos = low + ToiletLayout.WaterRise;
        var stream = ScenePieces.Picture("Tap Stream", "effects/water_stream", ToiletLayout.Spout, ToiletLayout.BasinOrder - 1, root);
        stream.Sprite = Art.Sprite("effects/water_stream", new Vector2(0.5f, 1f));
        stream.Transform.LocalScale = new Vector3(0.8f, (ToiletLayout.Spout.Y - low) / stream.Sprite.WorldSize.Y, 1f);
        stream.GameObject.SetActive(false);
        tap.waterAnimationObj = stream.GameObject;
        tap.rippleTemplate = Resources.Load<GameObject>(ToiletTemplates.Ripple);
        tap.ripplePlace = ScenePieces.Child("Ripple Place", root, new Vector3(0f, low, water.Transform.Position.Z));
        tap.rippleSortingOrder = ToiletLayout.BasinWater + 1;
        tap.rippleScale = 0.6f;
        tap.waveScale = new Vector3(0.6f, 0.6f, 1f);
        tap.timeToNextWave = 0.45f;
        return tap;
    }

    /// <summary>
    /// A hand on the rim: the character's own hand picture, its dirt (and a faint second layer the soap must
    /// also take off), a foam place for the soap's foam and a wet place that drips once it has been in the water.
    /// </summary>
    static ToiletSinkHands Hand(string name, bool left, Vector3 rest, Vector3 underTap, Vector3 raised, Transform root,
        ToiletSinkSoap soap, ToiletTowel2 towel, ToiletSinkTap tap)
    {
        var kind = CharacterPortrait.Chosen;
        // The viewer's left hand is the character's right one.
        string side = left ? "R" : "L";
        var picture = ScenePieces.Picture(name, kind.Picture("hand_" + side), rest, ToiletLayout.Hands, root);
        var go = picture.GameObject;
        go.Transform.LocalScale = new Vector3(ToiletLayout.HandScale, ToiletLayout.HandScale, 1f);
        TriggerBox.Add(go, picture.Sprite!.WorldSize);
        var hand = go.AddComponent<ToiletSinkHands>();
        hand.leftHand = left;
        hand.needToReactToTowel = true;
        hand.soap = soap;
        hand.towel = towel;
        hand.tapInToilet = true;
        hand.tap = tap;
        hand.idlePosition = rest;
        hand.underTapPosition = underTap;
        hand.withSoapPosition = raised;
        hand.idleScale = hand.underTapScale = hand.withSoapScale = go.Transform.LocalScale;
        // A step of fading takes a fifth of a second, so a few good rubs clean a hand.
        hand.fadeOutSpeed = 1f;
        hand.dirtyPlaceOnHand = Dirt(name + " Dirt", kind.Picture("dirt_hand_" + side), go.Transform, 1f);
        hand.invisiblePlaceOnHand = SecondLayer(name + " Second Dirt Layer", go.Transform);
        hand.foamsOnBodyGenerators = [FoamPlace(name + " Foam", go, picture.Sprite.WorldSize)];
        hand.wetPlace = WetPlace(name + " Wet", go, hand);
        return hand;
    }

    static SpriteRenderer Dirt(string name, string art, Transform hand, float alpha)
    {
        var dirt = ScenePieces.Picture(name, art, hand.Position, ToiletLayout.HandDirt, hand);
        dirt.Transform.LocalScale = Vector3.One;
        dirt.Color = dirt.Color with { A = alpha };
        return dirt;
    }

    /// <summary>
    /// The second dirt layer draws nothing: it only asks for one more rub once the dirt is gone before foam
    /// comes, and comes back once the foam is rinsed off, so a rinsed hand must be soaped again to foam.
    /// </summary>
    static SpriteRenderer SecondLayer(string name, Transform hand)
    {
        var layer = new GameObject(name, hand).AddComponent<SpriteRenderer>();
        layer.Color = new Color(1f, 1f, 1f, 0.35f);
        return layer;
    }

    static FoamsOnBodyGenerator FoamPlace(string name, GameObject hand, Vector2 size)
    {
        var go = ScenePieces.Child(name, hand.Transform, Vector3.Zero);
        TriggerBox.Add(go, size * 0.8f);
        var place = go.AddComponent<FoamsOnBodyGenerator>();
        place.foamTemplate = Resources.Load<GameObject>(BathTemplates.FoamBlob);
        place.foamSortingOrder = ToiletLayout.HandDirt + 2;
        place.parentObject = hand;
        place.grandParent = hand;
        place.positionRandomRange = 0.25f;
        place.generatedFoamStartingScale = 0.45f;
        place.generatedFoamEndScale = 0.4f;
        place.generatedFoamUberScale = 0.55f;
        place.generatedFoamRandomOffset = 0.08f;
        place.oneScaleUpLevel = 0.05f;
        return place;
    }

    /// <summary>Drips under the hand; its box is what the towel's rays look for. It never starts cut off: its start rate is the hands' measure.</summary>
    static GameObject WetPlace(string name, GameObject hand, ToiletSinkHands owner)
    {
        // Unturned, so its box lies flat for the towel's rays; the drops simply fall from it.
        var drips = Emitters.Cone(name, hand.Transform, new Vector3(0f, -0.3f, 0f), Quaternion.Identity, Drips);
        drips.GravityModifier = 0.6f;
        drips.ShapeRadius = 0.3f;
        drips.EmissionEnabled = true;
        drips.Looping = true;
        drips.Play();
        var go = drips.GameObject;
        TriggerBox.Add(go, new Vector2(1.2f, 1.4f), new Vector2(0f, 0.3f));
        go.AddComponent<EmissionDisabler>();
        var wet = go.AddComponent<SinkWetHandsCommon>();
        wet.wetPlaces.Add(go);
        wet.percentageToBeDry = 0.8f;
        wet.toiletSinkHands = owner;
        return go;
    }

    static void Soap(ToiletSinkSoap soap, ToiletSinkHands left, ToiletSinkHands right)
    {
        soap.leftHand = left;
        soap.rightHand = right;
        soap.leftHandForMousse = left.GameObject;
        soap.rightHandForMousse = right.GameObject;
        soap.middleXToDisableFoamingOnCertainHands = 0f;
        soap.needToCheckWipes = true;
        soap.distanceToBeAccumulated = RubPixels;
        soap.needToAcculumateDistanceToEnd = false;
        soap.needToPlayBrushingSound = true;
        soap.brushingSound = AudioClips.Load("kit/rubbing_scrub_loop");
        var mousse = ScenePieces.Picture("Soap Mousse", "effects/foam_2", soap.Transform.Position + new Vector3(0f, 0.5f, 0f), SortingBands.HeldTool + 1, soap.Transform);
        mousse.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        mousse.GameObject.SetActive(false);
        soap.mousse = mousse.GameObject;
        soap.brushingParticleEffect = Emitters.Cone("Soap Suds", soap.Transform, new Vector3(0f, 0.3f, 0f), Quat.Euler(-90f, 0f, 0f), Suds);
    }

    static void Towel(ToiletTowel2 towel, ToiletSinkHands left, ToiletSinkHands right)
    {
        // In the hand it is the same towel the child took from the rail.
        towel.inAirSprite = towel.GetComponent<SpriteRenderer>()!.Sprite;
        towel.wetPlaces.Add(left.wetPlace!);
        towel.wetPlaces.Add(right.wetPlace!);
        towel.entryObj = ScenePieces.Child("Towel Rub Left", towel.Transform, new Vector3(-0.7f, -0.6f, 0f));
        towel.entryObj2 = ScenePieces.Child("Towel Rub Right", towel.Transform, new Vector3(0.7f, -0.6f, 0f));
        towel.needToPlayBrushingSound = true;
        towel.brushingSound = AudioClips.Load("scenes/toilet/towel_rub_loop");
        towel.brushingParticleEffect = Emitters.Cone("Towel Fluff", towel.Transform, new Vector3(0f, -0.8f, 0f), Quat.Euler(-90f, 0f, 0f), Fluff);
    }

    /// <summary>While the soap foams, bubbles rise from the character's mouth.</summary>
    static void Mouth(Transform root, CharacterCreator creator, ToiletSinkSoap soap)
    {
        var entry = new GameObject("Mouth Bubble Entry");
        creator.mouth = entry.Transform;
        var mouth = new GameObject("Mouth Bubbles", root).AddComponent<ToiletSinkMouth>();
        mouth.bubbleEntry = entry;
        mouth.bubbleTemplate = Resources.Load<GameObject>(EffectTemplates.BubbleName);
        mouth.soap = soap;
    }
}
