namespace Sudsy.Content;

/// <summary>
/// The two hands at the basin: the picture (the chosen character's, set by the hand), the mud over it, the
/// unseen second layer of dirt, the collider the soap rubs, the foam place, and five nails (the animals' four
/// claws take the first four places of each hand; the fifth, the thumb's, goes for them).
/// </summary>
internal static class SinkHandParts
{
    /// <summary>Alpha one counted soap wipe takes off the mud, and how fast it goes: a few strokes clean a hand.</summary>
    const float DirtPerWipe = 0.25f;
    const float DirtFadePerSecond = 1.5f;
    /// <summary>The germs a child cannot see: two wipes clear them, and they come back once the foam is rinsed off.</summary>
    static readonly Color UnseenGerms = new(1f, 1f, 1f, 0.4f);
    /// <summary>Foam blob sizes (local scale of the blob's picture).</summary>
    const float FoamStartScale = 0.75f, FoamEndScale = 0.65f, FoamUberScale = 0.9f, FoamScaleSpread = 0.1f;
    /// <summary>The hand frame's art px per world unit, and its centre (the hand's pivot).</summary>
    const float ArtPerUnit = 64f;
    const float FrameCentreX = 120f, FrameCentreY = 140f;
    static readonly Vector2 PalmSize = new(3.2f, 3.6f);

    /// <summary>Fingertips of the hand frame (little finger to index, then the thumb) and the four toes of a paw.</summary>
    static readonly Vector2[] FingerNails = [new(50, 94), new(84, 60), new(120, 46), new(156, 60), new(220, 119)];
    static readonly Vector2[] ToeNails = [new(52, 92), new(96, 60), new(144, 60), new(188, 92), new(220, 119)];
    static readonly float[] FingerNailTilt = [8f, 4f, 0f, -4f, -38f];
    static readonly float[] ToeNailTilt = [22f, 8f, -8f, -22f, -38f];

    public sealed record Hand(SinkHands Hands, GameObject DirtCollider, List<GameObject> NailColliders);

    public static Hand Build(string name, bool viewersLeft, Vector3 idle, Vector3 raised, Vector3 underTap)
    {
        var go = new GameObject(name);
        go.Transform.Position = idle;
        go.Transform.LocalScale = new Vector3(SinkLayout.HandIdleScale, SinkLayout.HandIdleScale, 1f);
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = Art.Sprite(viewersLeft ? "sink/hand_boy_L" : "sink/hand_boy_R");
        picture.SortingOrder = SinkLayout.HandSortingOrder;
        var hands = go.AddComponent<SinkHands>();
        hands.leftHand = viewersLeft;
        hands.idlePosition = idle;
        hands.withSoapPosition = raised;
        hands.underTapPosition = underTap;
        hands.idleScale = Scale(SinkLayout.HandIdleScale);
        hands.withSoapScale = Scale(SinkLayout.HandRaisedScale);
        hands.underTapScale = Scale(SinkLayout.HandUnderTapScale);
        hands.oneFadeOutLevel = DirtPerWipe;
        hands.fadeOutSpeed = DirtFadePerSecond;
        hands.dirtyPlaceOnHand = ScenePieces.Picture(name + " Dirt", "sink/hand_dirt_" + (viewersLeft ? "L" : "R"), idle, SinkLayout.HandDirtSortingOrder, go.Transform);
        var germs = new GameObject(name + " Unseen Germs", go.Transform).AddComponent<SpriteRenderer>();
        germs.Color = UnseenGerms;
        hands.invisiblePlaceOnHand = germs;
        var dirtCollider = Palm(name + " Dirt Collider", go.Transform);
        dirtCollider.AddComponent<HandsDirtCollider>().hands = hands;
        hands.foamsOnBodyGenerators = [FoamPlace(name + " Foam Place", go)];
        return new Hand(hands, dirtCollider, Nails(name, go.Transform, viewersLeft));
    }

    static Vector3 Scale(float s) => new(s, s, 1f);

    static GameObject Palm(string name, Transform hand)
    {
        var go = ScenePieces.Child(name, hand, Vector3.Zero);
        go.AddComponent<BoxCollider2D>().Size = PalmSize;
        return go;
    }

    /// <summary>A bare finger rubs the foam on a hand through the place's own touch proxy.</summary>
    static FoamsOnBodyGenerator FoamPlace(string name, GameObject hand)
    {
        var place = FoamPlaces.Touchable(name, hand, Vector3.Zero, PalmSize, SinkLayout.FoamSortingOrder);
        place.grandParent = hand;
        place.positionRandomRange = 0.2f;
        place.generatedFoamStartingScale = FoamStartScale;
        place.generatedFoamEndScale = FoamEndScale;
        place.generatedFoamUberScale = FoamUberScale;
        place.generatedFoamRandomOffset = FoamScaleSpread;
        place.oneScaleUpLevel = 0.1f;
        return place;
    }

    /// <summary>Each nail sits at its fingertip for the children and at its toe for the animals, its base on the tip.</summary>
    static List<GameObject> Nails(string name, Transform hand, bool viewersLeft)
    {
        var colliders = new List<GameObject>(FingerNails.Length);
        var longNail = Art.SpriteWithPivotPixels("sink/nail_long", 17f, 40f);
        var claw = Art.SpriteWithPivotPixels("sink/claw_long", 17f, 34f);
        var cut = Art.SpriteWithPivotPixels("sink/nail_cut", 17f, 18f);
        var clipping = Resources.Load<GameObject>(SinkTemplates.NailClipping);
        for (int i = 0; i < FingerNails.Length; i++)
        {
            var go = new GameObject($"{name} Nail {i + 1}", hand);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = longNail;
            renderer.SortingOrder = SinkLayout.NailSortingOrder;
            var nail = go.AddComponent<Nail>();
            nail.uncuttedSprite = [longNail, longNail, claw, claw];
            nail.cuttedSprite = cut;
            nail.nailTemplates = [clipping, clipping, clipping, clipping];
            var finger = Offset(FingerNails[i], viewersLeft);
            var toe = Offset(ToeNails[i], viewersLeft);
            nail.initialPosition = [finger, finger, toe, toe];
            var fingerTilt = new Vector3(0f, 0f, viewersLeft ? FingerNailTilt[i] : -FingerNailTilt[i]);
            var toeTilt = new Vector3(0f, 0f, viewersLeft ? ToeNailTilt[i] : -ToeNailTilt[i]);
            nail.initialRotation = [fingerTilt, fingerTilt, toeTilt, toeTilt];
            go.Transform.LocalPosition = finger / SinkLayout.HandIdleScale;
            colliders.Add(NailSpot(go, nail));
        }
        return colliders;
    }

    /// <summary>A point of the hand frame as a world offset from the hand's pivot at its resting scale (mirrored for the right hand).</summary>
    static Vector3 Offset(Vector2 art, bool viewersLeft)
    {
        float x = (art.X - FrameCentreX) / ArtPerUnit * SinkLayout.HandIdleScale;
        float y = (FrameCentreY - art.Y) / ArtPerUnit * SinkLayout.HandIdleScale;
        return new Vector3(viewersLeft ? x : -x, y, 0f);
    }

    /// <summary>The spot the blade looks for: the nail's tip, where it is cut.</summary>
    static GameObject NailSpot(GameObject nailObject, Nail nail)
    {
        var go = ScenePieces.Child(nailObject.Name + " Spot", nailObject.Transform, Vector3.Zero);
        go.AddComponent<CircleCollider2D>().Radius = 0.45f;
        var spot = go.AddComponent<NailCollider>();
        spot.nail = nail;
        var tip = new Vector3(0f, 0.35f, 0f);
        spot.localPosition = [tip, tip, tip, tip];
        return go;
    }
}
