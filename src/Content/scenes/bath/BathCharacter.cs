namespace Sudsy.Content;

/// <summary>
/// The chosen character sitting in the tub, with the pieces the bath hangs on it: the head's collider and
/// foam places (on the head), the eye spots, the tickle area (on the tummy).
/// </summary>
internal static class BathCharacter
{
    /// <summary>Foam blob sizes (local scale of the blob's picture).</summary>
    const float FoamStartScale = 0.8f;
    const float FoamEndScale = 0.7f;
    const float FoamUberScale = 0.95f;
    const float FoamScaleSpread = 0.1f;
    public static BathHead Build()
    {
        var creator = CharacterHolder.Build(BathLayout.CharacterSeat, sitting: true);
        for (int i = 0; i < creator.characterSize.Count; i++) creator.characterSize[i] = BathLayout.Scale;
        var holder = creator.GameObject;
        creator.needToStartWash = true;
        holder.AddComponent<HairShowerReach>().maxShowerEffectDistance = BathLayout.ShowerReachOnHair;

        var head = Following("Bath Head", out creator.head);
        var headCollider = HeadCollider(head.Transform);
        var places = new List<FoamsOnBodyGenerator>
        {
            FoamPlace("Foam Place Left", head, BathLayout.LeftFoamPlaceFromNeck),
            FoamPlace("Foam Place Right", head, BathLayout.RightFoamPlaceFromNeck),
        };
        var eyes = new[] { Eye("Eye Spot Left", out creator.leftEye), Eye("Eye Spot Right", out creator.rightEye) };
        var tummy = TickleArea(Following("Tummy", out creator.characterCenter));
        var blowPlace = BlowPlace(Following("Mouth", out creator.mouth));
        Placement(holder);
        return new BathHead(headCollider, places, eyes, blowPlace, tummy);
    }

    /// <summary>The water's target on the head: a 3D sphere, since the spray meets only 3D colliders.</summary>
    static GameObject HeadCollider(Transform head)
    {
        var go = new GameObject("Head Collider", head) { Layer = GameLayers.Objects3D };
        go.Transform.LocalPosition = BathLayout.HeadCentreFromNeck;
        go.AddComponent<SphereCollider>().Radius = BathLayout.HeadRadius;
        return go;
    }

    /// <summary>A place on the hair where foam grows; the finger rubs it through its own touch proxy.</summary>
    static FoamsOnBodyGenerator FoamPlace(string name, GameObject head, Vector3 fromNeck)
    {
        var place = FoamPlaces.Touchable(name, head, fromNeck, BathLayout.FoamPlaceSize, BathLayout.FoamSortingOrder);
        place.generatedFoamStartingScale = FoamStartScale;
        place.generatedFoamEndScale = FoamEndScale;
        place.generatedFoamUberScale = FoamUberScale;
        place.generatedFoamRandomOffset = FoamScaleSpread;
        place.oneScaleUpLevel = 0.1f;
        return place;
    }

    /// <summary>
    /// A piece that follows an anchor hung on the character's part rather than hanging there itself: the face
    /// squashes its parts (blinks, squints, emotions), which would shrink the pieces under the tools (a
    /// squinting character could never get shampoo in its eyes) and rebuild their colliders every time.
    /// </summary>
    static GameObject Following(string name, out Transform? anchor)
    {
        var hung = new GameObject(name + " Anchor");
        anchor = hung.Transform;
        var go = new GameObject(name);
        go.AddComponent<FollowPosition>().targetObject = hung;
        return go;
    }

    /// <summary>An eye spot as large as the drawn eye white, found by the shampoo's ray; a trigger, so bubbles and falling toys pass through it.</summary>
    static GameObject Eye(string name, out Transform? anchor)
    {
        var go = Following(name, out anchor);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = BathLayout.EyeSize;
        box.IsTrigger = true;
        return go;
    }

    /// <summary>The place at the mouth where the bubble wand's ring makes the character blow.</summary>
    static GameObject BlowPlace(GameObject mouth)
    {
        var go = new GameObject("Blow Place", mouth.Transform);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = BathLayout.BlowPlaceSize;
        box.IsTrigger = true;
        return go;
    }

    /// <summary>Rubbing the tummy tickles.</summary>
    static GameObject TickleArea(GameObject tummy)
    {
        var go = new GameObject("Tickle Area", tummy.Transform) { Layer = GameLayers.Touch };
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = BathLayout.TickleSize;
        box.Offset = BathLayout.TickleOffset;
        go.AddComponent<Touch>();
        go.AddComponent<TicleEmotion>();
        return go;
    }

    /// <summary>The holder sits deeper in play mode; the water line on the body stays where the template has it.</summary>
    static void Placement(GameObject holder)
    {
        var offsets = holder.AddComponent<OffsetChanger>();
        offsets.positionInPlayScene = BathLayout.CharacterSeatInPlay;
        offsets.scaleInPlayScene = Vector3.One;
    }
}
