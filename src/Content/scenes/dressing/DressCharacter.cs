namespace Sudsy.Content;

/// <summary>
/// The chosen character standing on the rug, wet from the bath, with what the room hangs on it: dripping wet
/// places on the head and chest, the face and tummy the perfume aims at, the drop area for garments (which
/// is also where it is tickled), the dye targets, and the garments' places on the body.
/// </summary>
internal static class DressCharacter
{
    /// <summary>Drips a second from each wet place at the start; the towel takes 0.5 off per unit rubbed.</summary>
    const float DripRate = 8f;
    static readonly EmitterLook Drips = new(DripRate, new ParticleRange(0.45f, 0.7f), new ParticleRange(0.1f, 0.4f),
        new ParticleRange(0.24f, 0.4f), Color.FromHex("#8FD3F5"), Color.FromHex("#CDEFFF"), DressLayout.DripSortingOrder);
    static readonly Vector2[] WetPlaceSizes = [new(2.6f, 2.6f), new(2.6f, 2.6f), new(3.6f, 3.4f)];
    /// <summary>The chest's wet place sits on the middle of the tummy rather than on its anchor at the side.</summary>
    static readonly Vector2[] WetPlaceOffsets = [new(0.2f, -0.3f), new(-0.2f, -0.3f), new(0.8f, 0f)];
    static readonly Vector2[] DyeTargetSizes = [new(3.2f, 2.4f), new(1.9f, 1.8f), new(1.9f, 1.8f), new(1.2f, 2.2f), new(1.2f, 2.2f)];

    public sealed record Pieces(CharacterCreator Creator, GameObject Face, GameObject Body, GameObject[] DyeTargets, BodyClothes Clothes);

    public static Pieces Build()
    {
        var creator = CharacterHolder.Build(DressLayout.CharacterFeet, sitting: false);
        for (int i = 0; i < creator.characterSize.Count; i++) creator.characterSize[i] = DressLayout.CharacterScale;
        creator.needToStartWet = true;
        var hair = creator.GameObject.AddComponent<DressHair>();
        hair.size = DressLayout.HairBox;
        hair.offset = DressLayout.HairBoxOffset;
        // The comb reaches every hair picture where it is drawn, from the hair parts' pivot in the middle of the
        // head: the cat's cheek tufts lie about 5.8 units out at this size. One brisk stroke over a part tidies it.
        hair.combReach = 6f;
        hair.combSpeed = 2.5f;
        hair.dryingSpeed = 1.6f;

        for (int i = 0; i < WetPlaceSizes.Length; i++) creator.wetPlaces.Add(WetPlace(i).Transform);
        var face = Aim("Perfume Face", creator, DressLayout.FaceFromFeet, DressLayout.FaceSize);
        var body = Aim("Perfume Body", creator, DressLayout.BodyFromFeet, DressLayout.BodySize);
        creator.characterCenter = DropArea().Transform;
        var targets = new GameObject[DyeTargetSizes.Length];
        for (int i = 0; i < targets.Length; i++)
        {
            targets[i] = Box("Dye Target " + (i + 1), DyeTargetSizes[i], Vector2.Zero);
            creator.bodyDyes.Add(targets[i].Transform);
        }
        return new Pieces(creator, face, body, targets, Clothes(creator));
    }

    /// <summary>A wet place drips while the towel has not dried it; the towel finds it by its box.</summary>
    static GameObject WetPlace(int index)
    {
        var go = new GameObject("Wet Place " + (index + 1));
        go.AddComponent<BoxCollider2D>().Size = WetPlaceSizes[index];
        go.GetComponent<BoxCollider2D>()!.Offset = WetPlaceOffsets[index];
        var drips = go.AddComponent<ParticleEmitter>();
        drips.Shape = EmitterShape.Box;
        drips.ShapeBoxSize = new Vector3(1.4f, 1.2f, 0.1f);
        drips.Looping = true;
        drips.RateOverTime = Drips.Rate;
        drips.StartLifetime = Drips.Lifetime;
        drips.StartSpeed = Drips.Speed;
        drips.StartSize = Drips.Size;
        drips.StartColor = new ParticleColorRange(Drips.Colour, Drips.Colour2);
        drips.GravityModifier = 1.4f;
        drips.SimulationSpace = ParticleSimulationSpace.World;
        go.AddComponent<ParticleRenderer>().SortingOrder = Drips.SortingOrder;
        // The towel measures every place against one start rate, so none may start without drips.
        go.AddComponent<EmissionDisabler>().needToDisableEmissionOnAwake = false;
        return go;
    }

    static GameObject Box(string name, Vector2 size, Vector2 offset)
    {
        var go = new GameObject(name);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        return go;
    }

    /// <summary>A perfume target on the holder, which stands still while the character moves inside it.</summary>
    static GameObject Aim(string name, CharacterCreator creator, Vector3 fromFeet, Vector2 size)
    {
        var go = Box(name, size, Vector2.Zero);
        go.Transform.SetParent(creator.Transform, false);
        go.Transform.LocalPosition = fromFeet;
        return go;
    }

    /// <summary>The tummy: a garment let go over it flies there and is put on, and rubbing it tickles.</summary>
    static GameObject DropArea()
    {
        var go = new GameObject("Character Centre") { Layer = GameLayers.Touch };
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = DressLayout.DropArea;
        box.Offset = DressLayout.DropAreaOffset;
        go.AddComponent<Touch>();
        go.AddComponent<TicleEmotion>();
        return go;
    }

    /// <summary>Worn garments hang, unseen, over the part of the body they cover, where a finger can take them off again.</summary>
    static BodyClothes Clothes(CharacterCreator creator)
    {
        var clothes = new GameObject("Body Clothes").AddComponent<BodyClothes>();
        clothes.topClotheParentPlace = ScenePieces.Child("Worn Top", creator.Transform, DressLayout.WornTopFromFeet);
        clothes.bottomClotheParentPlace = ScenePieces.Child("Worn Bottom", creator.Transform, DressLayout.WornBottomFromFeet);
        clothes.socksClotheParentPlace = ScenePieces.Child("Worn Socks", creator.Transform, DressLayout.WornFeetFromFeet);
        clothes.bootsClotheParentPlace = ScenePieces.Child("Worn Boots", creator.Transform, DressLayout.WornFeetFromFeet);
        return clothes;
    }
}
