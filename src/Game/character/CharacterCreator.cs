/// <summary>
/// Builds the character the player chose from one of four templates when the scene loads: masks the
/// shared body and hair materials for the scene, scales the character, hangs the scene's loose parts
/// (face pieces, dirt and wet spots, dyes, stomach, arms, teeth dirt) on its anchors, and sets the
/// hair's start state on the first frame. Every other component asks it which character stands here
/// (1 boy, 2 girl, 3 cat, 4 dog; per-character tables are indexed by number − 1).
/// </summary>
public class CharacterCreator : AdvancedComponent
{
    public const string MaskTextureProperty = "_MaskAlphaTex";
    public const string MaskOpacityProperty = "_MaskOpacity";
    const string DyeBodyObjectName = "indenukas_kunas_01";
    const string CharacterObjectName = "Character";
    const string DyeSceneLayerName = "3D Objects";
    const int CharacterCount = 4;

    public static CharacterCreator? instance;

    public int whichToCreate = 1;
    public GameObject? character1Template, character2Template, character3Template, character4Template;
    public bool isSitting;
    public CharacterPlaces? characterPlaces;
    public Texture2D? maskTexture;
    public Vector2 textureOffset;
    public List<float> characterSize = new();
    public bool needToSetBrushingSpeed;
    public float sceneBrushingSpeed = 0.4f;
    public GameObject? character;
    public bool isSceneWithDyes;
    public List<Material?> materialForDyes = new();
    public Material? oldMaterial;
    public List<Material?> hairMats = new();
    public bool needToMaskHairs;

    public Transform? head, headForFen, characterCenter, leftEye, rightEye, nose, mouth;
    public List<Transform?> dirtPlaces = new();
    public List<Transform?> wetPlaces = new();
    public Transform? stomach, ass, leftArm, rightArm;

    public CharacterHairMorpher? characterHairMorpher;
    public GameObject? top, bottom, socks, boots;

    public List<Transform?> teethDirts = new();
    public List<Transform?> bodyDyes = new();

    public bool changedHairState;
    public bool needToStartWet, needToStartMessy, needToStartTidy, needToStartWash;

    public List<Sprite?> characterLeftHands = new(), characterLeftHandDirts = new(), characterRightHands = new(), characterRightHandDirts = new();
    public List<Sprite?> characterLeftFeets = new(), characterLeftFeetDirts = new(), characterRightFeets = new(), characterRightFeetDirts = new();
    /// <summary>The dirty garments as worn: pictures for the character's garment renderers, in their boxes.</summary>
    public List<Sprite?> topDirtyClotheT = new(), topDirtyClotheT2 = new(), bottomDirtyClotheT = new(), socksDirtyClotheT = new(), bootsDirtyClotheT = new();
    public List<Sprite?> topDirtyClotheInAir = new(), topDirtyClotheInside = new(), topCleanClotheInAir = new();
    public List<Sprite?> topDirtyClotheInAir2 = new(), topDirtyClotheInside2 = new(), topCleanClotheInAir2 = new();
    public List<Sprite?> bottomDirtyClotheInAir = new(), bottomDirtyClotheInside = new(), bottomCleanClotheInAir = new();
    public List<Sprite?> socksDirtyClotheInAir = new(), socksDirtyClotheInside = new(), socksCleanClotheInAir = new();
    public List<Sprite?> bootsDirtyClotheInAir = new(), bootsDirtyClotheInside = new(), bootsCleanClotheInAir = new();

    bool reportedNumber;

    /// <summary>The table entry of the chosen character, or the default when the table has none for it.</summary>
    public T? ForCharacter<T>(IReadOnlyList<T?> table) => whichToCreate >= 1 && whichToCreate <= table.Count ? table[whichToCreate - 1] : default;

    protected override void OnCreated()
    {
        TakeChosenCharacter();
        character = null;
        InstanceStart(ref instance);
        MaskHair();
        Build();
    }

    /// <summary>A chosen number the scene has no character for is ignored, so the child still meets the scene's own character.</summary>
    void TakeChosenCharacter()
    {
        int chosen = NextLevelName.character;
        if (chosen == 0) return;
        if (chosen is < 1 or > CharacterCount)
        {
            EngineLog.Warning($"{Name}: there is no character {chosen} to build; character {whichToCreate} stands in.");
            return;
        }
        whichToCreate = chosen;
    }

    protected override void OnActivated() => InstanceStart(ref instance);

    protected override void OnStarted()
    {
        InstanceStart(ref instance);
        if (!isSceneWithDyes || isSitting) return;
        SwapBodyMaterialForDyes();
        if (character) ReplaceLayerRecursively(character!.Transform, Layers.NameToLayer(DyeSceneLayerName));
    }

    protected override void OnFrame()
    {
        if (changedHairState) return;
        changedHairState = true;
        ChangeStateOnCreation();
    }

    protected override void OnDestroyed() => InstanceStop(ref instance);

    /// <summary>Sets the hair's start state from the scene's flags; with no flag, or no hair, the state stays.</summary>
    public virtual void ChangeStateOnCreation()
    {
        if (!characterHairMorpher) return;
        var hair = characterHairMorpher!;
        if (needToStartWet) hair.currHairState = CharacterHairMorpher.HairState.Wet;
        else if (needToStartMessy) hair.currHairState = CharacterHairMorpher.HairState.Messy;
        else if (needToStartTidy) hair.currHairState = CharacterHairMorpher.HairState.Tidy;
        else if (needToStartWash) hair.currHairState = CharacterHairMorpher.HairState.Washing;
    }

    /// <summary>Hangs the scene's loose parts on the built character's anchors, then takes its hair and clothes.</summary>
    public virtual void AttacheObjectsAction()
    {
        var p = characterPlaces!;
        Hang(head, p.head);
        Hang(headForFen, p.head);
        Hang(characterCenter, p.characterCenter);
        Hang(leftEye, p.leftEye);
        Hang(rightEye, p.rightEye);
        Hang(nose, p.nose);
        Hang(mouth, p.mouth);
        HangAll(dirtPlaces, p.dirtsOnFace);
        HangAll(wetPlaces, p.wetPlaces);
        HangAll(bodyDyes, p.bodyDyes);
        Hang(stomach, p.stomach);
        Hang(ass, p.ass);
        if (leftArm && p.leftArm) leftArm!.SetParent(p.leftArm, true);
        if (rightArm && p.rightArm) rightArm!.SetParent(p.rightArm, true);
        HangAll(teethDirts, p.teethForDirt);
        characterHairMorpher = p.characterHairMorpher;
        top = p.topNBottom;
        bottom = p.bottom;
        socks = p.socks;
        boots = p.boots;
    }

    void Build()
    {
        var template = TemplateOf(whichToCreate);
        var places = template ? template!.GetComponent<CharacterPlaces>() : null;
        if (places is null) return;
        characterPlaces = places;
        MaskBody(places);
        character = Instantiate(template!, Transform.Position, Transform.Rotation);
        float size = ForCharacter(characterSize);
        if (size > 0f) character.Transform.LocalScale = new Vector3(size, size, size);
        character.Transform.SetParent(Transform, true);
        var built = character.GetComponent<CharacterPlaces>();
        if (built is null) return;
        characterPlaces = built;
        AttacheObjectsAction();
        if (needToSetBrushingSpeed && built.characterHairMorpher) built.characterHairMorpher!.brushingSpeed = sceneBrushingSpeed;
    }

    GameObject? TemplateOf(int number) => number switch
    {
        1 => character1Template,
        2 => character2Template,
        3 => character3Template,
        4 => character4Template,
        _ => ReportNumber(number),
    };

    GameObject? ReportNumber(int number)
    {
        if (!reportedNumber) EngineLog.Warning($"{Name}: there is no character {number}; nothing is built.");
        reportedNumber = true;
        return null;
    }

    /// <summary>The number is checked before the table is read: a missing entry is logged and skipped.</summary>
    void MaskHair()
    {
        var material = ForCharacter(hairMats);
        if (material is null)
        {
            EngineLog.Warning($"{Name}: no hair material for character {whichToCreate}; the hair keeps its mask.");
            return;
        }
        material.SetFloat(MaskOpacityProperty, needToMaskHairs ? 1f : 0f);
    }

    void MaskBody(CharacterPlaces places)
    {
        if (places.bodyRenderer?.SharedMaterial is { } body)
        {
            body.SetTexture(MaskTextureProperty, maskTexture);
            body.SetTextureOffset(MaskTextureProperty, textureOffset);
        }
        places.armRenderer?.SharedMaterial?.SetTexture(MaskTextureProperty, maskTexture);
    }

    void SwapBodyMaterialForDyes()
    {
        var dyeBody = GameObject.Find(DyeBodyObjectName);
        var renderer = dyeBody ? dyeBody!.GetComponent<Renderer>() : null;
        if (renderer is null)
        {
            EngineLog.Warning($"{Name}: the dye scene has no \"{DyeBodyObjectName}\" with a renderer; the body keeps its material.");
            return;
        }
        oldMaterial = renderer.SharedMaterial;
        var dye = ForCharacter(materialForDyes);
        var root = GameObject.Find(CharacterObjectName);
        if (oldMaterial is null || dye is null || !root) return;
        ReplaceMaterial(root!.Transform, oldMaterial, dye);
    }

    /// <summary>Children first, then the object itself.</summary>
    static void ReplaceMaterial(Transform t, Material from, Material to)
    {
        for (int i = 0; i < t.ChildCount; i++) ReplaceMaterial(t.GetChild(i), from, to);
        var renderer = t.GameObject.GetComponent<Renderer>();
        if (renderer is null) return;
        var materials = renderer.SharedMaterials;
        for (int i = 0; i < materials.Length; i++)
        {
            if (!ReferenceEquals(materials[i], from)) continue;
            renderer.SharedMaterial = to;
            return;
        }
    }

    static void ReplaceLayerRecursively(Transform t, int layer)
    {
        if (layer < 0) return;
        for (int i = 0; i < t.ChildCount; i++) ReplaceLayerRecursively(t.GetChild(i), layer);
        t.GameObject.Layer = layer;
    }

    /// <summary>Makes the part a child of the anchor, keeping its world placement, then moves it onto the anchor.</summary>
    static void Hang(Transform? part, Transform? anchor)
    {
        if (!part || !anchor) return;
        part!.SetParent(anchor, true);
        part.Position = anchor!.Position;
    }

    static void HangAll(List<Transform?> parts, List<Transform?> anchors)
    {
        for (int i = 0; i < parts.Count && i < anchors.Count; i++) Hang(parts[i], anchors[i]);
    }
}
