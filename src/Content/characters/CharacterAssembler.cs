namespace Sudsy.Content;

/// <summary>
/// Builds a character's object tree from the rig table: one object per drawn part, placed so that its
/// pivot sits on its attach point. The root stands on the ground point between the soles; a "motion"
/// object above the body carries whole-body moves (hops, leans, shivers) about that point; the body
/// is a bone whose "torso" child draws the tummy, so the tummy can grow alone. Looks that
/// share a box become one object whose picture is swapped (mouths, brows) or a stack of cross-faded
/// layers (hair). Each pupil hangs under a mirrored "eyeball" so it can follow the finger. Dirt, wet
/// spots and drops are anchors for the scenes' own overlays; garments start hidden.
/// </summary>
public static class CharacterAssembler
{
    /// <summary>Sorting order of the backmost part; the character's parts use the next 70.</summary>
    public const int BaseSortingOrder = SortingBands.CharacterBase;
    const float PixelsPerUnit = 64f;

    public static readonly string[] Mouths = ["neutral", "smile", "laugh", "wow", "angry", "shut", "blow", "tongue_out", "brush"];
    public static readonly string[] Brows = ["neutral", "angry", "surprised"];
    public static readonly string[] HairLooks = ["messy", "tidy", "wet"];
    public static readonly string[] Garments = ["topNBottom", "bottom", "socks_L", "socks_R", "boots_L", "boots_R"];
    /// <summary>What lies on the tummy and grows with it; the limbs and the head hang on the body bone instead.</summary>
    static readonly string[] TorsoOverlays = ["topNBottom", "bottom", "wet_drop_3"];
    static readonly string[] Anchors = ["dirt_face_1", "dirt_face_2", "dirt_face_3", "wet_drop_1", "wet_drop_2", "wet_drop_3", "dirt_hand_L", "dirt_hand_R", "dirt_foot_L", "dirt_foot_R"];

    public static Sprite PictureOf(CharacterKind kind, string part)
    {
        var rig = CharacterRigFile.PartsOf(kind.Art);
        var p = rig.TryGetValue(part, out var found) ? found : null;
        return p is null ? Art.Sprite(kind.Picture(part)) : Art.SpriteWithPivotPixels(kind.Picture(part), p.Pivot.X, p.Pivot.Y);
    }

    public static CharacterParts Build(CharacterKind kind, Material body, Material hair)
    {
        var rig = CharacterRigFile.PartsOf(kind.Art);
        var root = new GameObject(kind.DisplayName);
        var parts = new CharacterParts { Kind = kind, Root = root };
        var motion = Add(parts, "motion", root.Transform, Vector3.Zero);
        if (!rig.TryGetValue("body", out var bodyPart)) return parts;
        var bodyBone = Add(parts, "body", motion, new Vector3(bodyPart.World, 0f));
        var torso = Drawn(parts, bodyPart, bodyBone, Vector3.Zero, body, "torso");
        BuildChildren(parts, rig, bodyPart, bodyBone, body, hair);
        foreach (var onTorso in TorsoOverlays)
            if (parts.Has(onTorso)) parts[onTorso].SetParent(torso, false);
        return parts;
    }

    static void BuildChildren(CharacterParts parts, IReadOnlyDictionary<string, RigPart> rig, RigPart parent, Transform parentObject, Material body, Material hair)
    {
        foreach (var p in rig.Values)
        {
            if (p.Parent != parent.Name) continue;
            var at = LocalOf(p, parent);
            if (p.Name.StartsWith("hair_", StringComparison.Ordinal)) { HairPart(parts, rig, p, parentObject, at, hair); continue; }
            if (p.Name.StartsWith("mouth_", StringComparison.Ordinal)) { Swapped(parts, "mouth", p, parentObject, at, "mouth_neutral"); continue; }
            if (p.Name.StartsWith("brows_", StringComparison.Ordinal)) { Swapped(parts, "brows", p, parentObject, at, "brows_neutral"); continue; }
            if (p.Name.StartsWith("eye_white_", StringComparison.Ordinal)) { Eye(parts, rig, p, parentObject, at); continue; }
            if (p.Name.StartsWith("eye_", StringComparison.Ordinal) || p.Name.StartsWith("pupil_", StringComparison.Ordinal)) continue;
            if (Array.IndexOf(Anchors, p.Name) >= 0) { Add(parts, p.Name, parentObject, at); continue; }
            var material = IsSkin(p.Name) ? body : null;
            var t = Drawn(parts, p, parentObject, at, material);
            if (Array.IndexOf(Garments, p.Name) >= 0 || p.Name is "teeth" or "cheeks_puffed") parts.Renderers[p.Name].Enabled = false;
            BuildChildren(parts, rig, p, t, body, hair);
        }
    }

    static bool IsSkin(string part) => part is "head" or "tail" or "muzzle" || part.StartsWith("arm_", StringComparison.Ordinal)
        || part.StartsWith("hand_", StringComparison.Ordinal) || part.StartsWith("leg_", StringComparison.Ordinal)
        || part.StartsWith("foot_", StringComparison.Ordinal) || part.StartsWith("ear_", StringComparison.Ordinal);

    /// <summary>A part's pivot on its parent, in the parent's units (art y runs down, world y up).</summary>
    static Vector3 LocalOf(RigPart p, RigPart parent)
        => new((p.Attach.X - parent.Pivot.X) / PixelsPerUnit, -(p.Attach.Y - parent.Pivot.Y) / PixelsPerUnit, 0f);

    static Transform Add(CharacterParts parts, string name, Transform parent, Vector3 local)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        parts.Objects[name] = go.Transform;
        return go.Transform;
    }

    static Transform Drawn(CharacterParts parts, RigPart p, Transform parent, Vector3 local, Material? material, string? name = null)
    {
        var t = Add(parts, name ?? p.Name, parent, local);
        var r = t.GameObject.AddComponent<SpriteRenderer>();
        r.Sprite = PictureOf(parts.Kind, p.Name);
        r.SortingOrder = BaseSortingOrder + p.Order;
        if (material is not null) r.SharedMaterial = material;
        parts.Renderers[name ?? p.Name] = r;
        return t;
    }

    /// <summary>Looks of one box drawn by one renderer: the first look builds it, the others are its pictures.</summary>
    static void Swapped(CharacterParts parts, string name, RigPart p, Transform parent, Vector3 local, string shownFirst)
    {
        if (parts.Has(name))
        {
            if (p.Name == shownFirst) parts.Renderers[name].Sprite = PictureOf(parts.Kind, p.Name);
            return;
        }
        Drawn(parts, p, parent, local, null, name);
        if (p.Name != shownFirst) parts.Renderers[name].Sprite = PictureOf(parts.Kind, shownFirst);
    }

    /// <summary>
    /// The eye white is the eye the face scales (blinks, squints); the clips scale its "eyeSocket" parent, so the
    /// two never overwrite each other. The closed and squeezed pictures are children of the white, so a blink
    /// squashes them too, and its "narrowed" child is the squint picture that the eye keeps upright.
    /// </summary>
    static void Eye(CharacterParts parts, IReadOnlyDictionary<string, RigPart> rig, RigPart white, Transform head, Vector3 local)
    {
        string side = white.Name[^1..];
        var socket = Add(parts, "eyeSocket_" + side, head, local);
        var eye = Drawn(parts, white, socket, Vector3.Zero, null, "eye_" + side);
        foreach (var look in new[] { "closed", "shut" })
        {
            var p = rig[$"eye_{look}_{side}"];
            Drawn(parts, p, eye, Vector3.Zero, null);
            parts.Renderers[p.Name].Enabled = false;
        }
        var narrowed = Drawn(parts, rig[$"eye_squint_{side}"], eye, Vector3.Zero, null, "narrowed_" + side);
        narrowed.GameObject.GetComponent<SpriteRenderer>()!.Sprite = PictureOf(parts.Kind, $"eye_closed_{side}");
        parts.Renderers["narrowed_" + side].Enabled = false;
        var pupil = rig["pupil_" + side];
        var eyeball = Add(parts, "eyeball_" + side, eye, LocalOf(pupil, white));
        eyeball.LocalScale = new Vector3(-1f, 1f, 1f);
        var bone = Add(parts, side == "L" ? CharacterAnimationHandler.LeftPupilName : CharacterAnimationHandler.RightPupilName, eyeball, Vector3.Zero);
        var drawn = Drawn(parts, pupil, bone, Vector3.Zero, null);
        drawn.LocalScale = new Vector3(-1f, 1f, 1f);
        var squint = eye.GameObject.AddComponent<EyeSquintLook>();
        squint.white = parts.Renderers["eye_" + side];
        squint.pupil = parts.Renderers[pupil.Name];
        squint.narrowed = parts.Renderers["narrowed_" + side];
    }

    /// <summary>
    /// A hair part is a skinned mesh with the six looks as blend shapes, not drawn itself: its three pictures
    /// are stacked under it and follow its weights. It starts tidy. Back and front hang on one "hair" object that carries the morpher.
    /// </summary>
    static void HairPart(CharacterParts parts, IReadOnlyDictionary<string, RigPart> rig, RigPart look, Transform head, Vector3 local, Material hair)
    {
        string partName = look.Name[..look.Name.LastIndexOf('_')];
        if (parts.Has(partName)) return;
        var group = parts.Has("hair") ? parts["hair"] : Add(parts, "hair", head, local);
        var part = Add(parts, partName, group, local - group.LocalPosition);
        var mesh = part.GameObject.AddComponent<SkinnedMeshRenderer>();
        mesh.SharedMesh = HairMesh.For(look.Size / PixelsPerUnit);
        mesh.SharedMaterial = hair;
        mesh.SetBlendShapeWeight((int)CharacterHairMorpher.HairBlendShape.Tidy, 100f);
        mesh.Enabled = false;
        var layers = part.GameObject.AddComponent<HairLookLayers>();
        layers.source = mesh;
        foreach (var name in HairLooks)
        {
            var p = rig[$"{partName}_{name}"];
            var t = Drawn(parts, p, part, Vector3.Zero, null);
            t.GameObject.GetComponent<SpriteRenderer>()!.Enabled = name == "tidy";
        }
        layers.messy = parts.Renderers[partName + "_messy"];
        layers.tidy = parts.Renderers[partName + "_tidy"];
        layers.wet = parts.Renderers[partName + "_wet"];
    }
}
