/// <summary>
/// What the character wears. Putting a garment on shows its picture on the character's matching garment
/// renderer (a top or a one-piece on the top one, its sleeves on the arms; socks and boots on both feet) and hangs the garment,
/// unseen, on the character; taking it off hides the renderer again and, when asked, sends the garment
/// straight back to a free hanger. Every frame the worn kinds become the room's garment goals; a top of
/// type 7 or 2 reaches down far enough to count as a bottom too.
/// </summary>
public class BodyClothes : FirstFrameSingleton<BodyClothes>
{
    const string LeftSuffix = "_L";
    const string RightSuffix = "_R";
    static readonly int[] TopsThatCountAsBottom = [7, 2];
    const float SleeveLift = 0.01f;

    public bool top, topNBottom;
    public GameObject? topObj, topClotheParentPlace;
    public bool bottom;
    public GameObject? bottomObj, bottomClotheParentPlace;
    public bool socks;
    public GameObject? socksObj, socksClotheParentPlace;
    public bool boots;
    public GameObject? bootsObj, bootsClotheParentPlace;

    static CharacterCreator? Creator => CharacterCreator.instance;

    protected override void OnFrame() => ChangeSceneState();

    public void ChangeSceneState()
    {
        var states = DressStates.instance;
        if (!states) return;
        states!.dressTop = top;
        states.dressBottom = bottom;
        states.dressSocks = socks;
        states.dressBoots = boots;
        if (top && !bottom && topObj && topObj!.GetComponent<DressClothes>() is { } worn && Array.IndexOf(TopsThatCountAsBottom, worn.clotheType) >= 0)
            states.dressBottom = true;
    }

    /// <summary>Takes off what the garment replaces, then puts it on.</summary>
    public void Wear(DressClothes garment, bool sendReplacedHome)
    {
        switch (GarmentKinds.Of(garment))
        {
            case GarmentKind.TopNBottom: RemoveTopNBottom(sendReplacedHome); PutTopNBottom(garment); break;
            case GarmentKind.Top: RemoveTop(sendReplacedHome); PutTop(garment); break;
            case GarmentKind.Bottom: RemoveBottom(sendReplacedHome); PutBottom(garment); break;
            case GarmentKind.Socks: RemoveSocks(sendReplacedHome); PutSocks(garment); break;
            case GarmentKind.Boots: RemoveBoots(sendReplacedHome); PutBoots(garment); break;
        }
    }

    /// <summary>Takes the garment's own kind off the body, the garment itself staying where it is.</summary>
    public void TakeOff(DressClothes garment)
    {
        switch (GarmentKinds.Of(garment))
        {
            case GarmentKind.TopNBottom: RemoveTopNBottom(false); break;
            case GarmentKind.Top: RemoveTop(false); break;
            case GarmentKind.Bottom: RemoveBottom(false); break;
            case GarmentKind.Socks: RemoveSocks(false); break;
            case GarmentKind.Boots: RemoveBoots(false); break;
        }
    }

    public void PutTop(DressClothes garment)
    {
        top = true;
        topNBottom = false;
        Show(garment, Creator ? Creator!.top : null, ref topObj, topClotheParentPlace);
        Sleeves(garment);
    }

    public void PutTopNBottom(DressClothes garment)
    {
        top = topNBottom = bottom = true;
        Show(garment, Creator ? Creator!.top : null, ref topObj, topClotheParentPlace);
        Sleeves(garment);
    }

    public void PutBottom(DressClothes garment)
    {
        bottom = true;
        Show(garment, Creator ? Creator!.bottom : null, ref bottomObj, bottomClotheParentPlace);
    }

    public void PutSocks(DressClothes garment)
    {
        socks = true;
        Show(garment, Creator ? Creator!.socks : null, ref socksObj, socksClotheParentPlace);
    }

    public void PutBoots(DressClothes garment)
    {
        boots = true;
        Show(garment, Creator ? Creator!.boots : null, ref bootsObj, bootsClotheParentPlace);
    }

    /// <summary>A one-piece comes off whole; a separate top leaves the bottom on.</summary>
    public void RemoveTop(bool needToTeleport)
    {
        if (!top) return;
        if (topNBottom) topNBottom = bottom = false;
        top = false;
        Hide(ref topObj, Creator ? Creator!.top : null, needToTeleport);
        Sleeves(null);
    }

    public void RemoveBottom(bool needToTeleport)
    {
        if (topNBottom)
        {
            RemoveTop(needToTeleport);
            return;
        }
        if (!bottom) return;
        bottom = false;
        Hide(ref bottomObj, Creator ? Creator!.bottom : null, needToTeleport);
    }

    public void RemoveTopNBottom(bool needToTeleport)
    {
        RemoveTop(needToTeleport);
        RemoveBottom(needToTeleport);
    }

    public void RemoveSocks(bool needToTeleport)
    {
        if (!socks) return;
        socks = false;
        Hide(ref socksObj, Creator ? Creator!.socks : null, needToTeleport);
    }

    public void RemoveBoots(bool needToTeleport)
    {
        if (!boots) return;
        boots = false;
        Hide(ref bootsObj, Creator ? Creator!.boots : null, needToTeleport);
    }

    void Show(DressClothes garment, GameObject? part, ref GameObject? worn, GameObject? parentPlace)
    {
        if (!Creator) return;
        Picture(part, garment.textureOnBody);
        Picture(TwinOf(part), garment.textureOnBodyTwin);
        worn = garment.GameObject;
        if (parentPlace)
        {
            garment.Transform.SetParent(parentPlace!.Transform, true);
            garment.Transform.Position = parentPlace.Transform.Position;
        }
        if (garment.touchObj) garment.touchObj!.SetActive(true);
        garment.onBodyNow = true;
        garment.Transform.LocalScale = garment.startScale;
    }

    void Hide(ref GameObject? worn, GameObject? part, bool needToTeleport)
    {
        var garment = worn ? worn!.GetComponent<DressClothes>() : null;
        if (garment is not null)
        {
            garment.onBodyNow = false;
            garment.Transform.LocalScale = garment.startScale;
            if (needToTeleport)
            {
                garment.SetTeleportToCupboard();
                worn = null;
            }
        }
        if (!Creator) return;
        Picture(part, null);
        Picture(TwinOf(part), null);
    }

    /// <summary>Shows the worn top's sleeves on the arms, or bare arms with none.</summary>
    static void Sleeves(DressClothes? top)
    {
        var places = Creator ? Creator!.characterPlaces : null;
        if (places is null) return;
        Picture(SleeveOn(places.leftArm, CharacterPlaces.LeftSleeveName), top?.leftSleeveOnBody);
        Picture(SleeveOn(places.rightArm, CharacterPlaces.RightSleeveName), top?.rightSleeveOnBody);
    }

    /// <summary>
    /// The renderer of a sleeve lies on its arm and turns with it: drawn with the arm's order but a little nearer,
    /// so in front of the arm and behind the hand. Only this room dresses the arms, so it is made the first time.
    /// </summary>
    static GameObject? SleeveOn(Transform? arm, string name)
    {
        if (!arm) return null;
        var made = arm!.Find(name);
        if (made) return made!.GameObject;
        var sleeve = new GameObject(name, arm);
        sleeve.Transform.LocalPosition = new Vector3(0f, 0f, -SleeveLift);
        var picture = sleeve.AddComponent<SpriteRenderer>();
        if (arm.GetComponent<SpriteRenderer>() is { } skin) (picture.SortingLayerName, picture.SortingOrder) = (skin.SortingLayerName, skin.SortingOrder);
        picture.Enabled = false;
        return sleeve;
    }

    static void Picture(GameObject? part, Sprite? picture)
    {
        var renderer = part ? part!.GetComponent<SpriteRenderer>() : null;
        if (renderer is null) return;
        renderer.Sprite = picture;
        renderer.Enabled = picture is not null;
    }

    /// <summary>The right foot's renderer of a left-foot garment part, found by its name.</summary>
    static GameObject? TwinOf(GameObject? part)
    {
        if (!part || !part!.Name.EndsWith(LeftSuffix, StringComparison.Ordinal) || !Creator!.character) return null;
        return Part(part.Name[..^LeftSuffix.Length] + RightSuffix);
    }

    static GameObject? Part(string name) => Creator!.character ? Creator.character!.Transform.FindDeep(name)?.GameObject : null;
}
