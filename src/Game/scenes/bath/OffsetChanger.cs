/// <summary>
/// Places the character's holder and the water line on the body for each mode, and lets the water line
/// wave sideways. The body material is shared, so its mask offset moves the line on every part that uses it;
/// the hair's darkening follows the line just below it.
/// </summary>
public class OffsetChanger : AdvancedComponent
{
    const string MaskProperty = "_MaskAlphaTex";
    const string HairDarkenProperty = "_DarkenTex";
    const float SameSpotSquared = 1e-10f;
    /// <summary>The hair's darkening sits this far below the water line, in texture units.</summary>
    const float HairLineBelowWater = 0.01f;
    const float WaveWrap = 2f;

    public static OffsetChanger? instance;

    public bool needToWave = true;
    /// <summary>Texture units per second.</summary>
    public float waveSpeed = 0.2f;
    public float timer;
    public CharacterPlaces? characterPlaces;
    public Vector3 positionInBathScene;
    public Vector3 positionInPlayScene;
    public Vector3 scaleInBathScene;
    public Vector3 scaleInPlayScene;
    public float textureOffsetInBathScene;
    public float textureOffsetInPlayScene;
    public bool firstUpdate = true;

    protected override void OnStarted() => InstanceStart(ref instance);

    protected override void OnDestroyed() => InstanceStop(ref instance);

    protected override void OnFrame()
    {
        FirstUpdate();
        if (needToWave) Wave();
        Changer();
    }

    /// <summary>Without anchors set in the scene, the bath values are where the chosen character's template puts them.</summary>
    public void FirstUpdate()
    {
        if (!firstUpdate) return;
        firstUpdate = false;
        var creator = CharacterCreator.instance;
        if (!creator || !BathModeChanger.instance || characterPlaces) return;
        var template = creator!.whichToCreate switch
        {
            1 => creator.character1Template,
            2 => creator.character2Template,
            3 => creator.character3Template,
            4 => creator.character4Template,
            _ => null,
        };
        characterPlaces = template ? template!.GetComponent<CharacterPlaces>() : null;
        if (!characterPlaces) return;
        positionInBathScene = Transform.Position;
        scaleInBathScene = Transform.LocalScale;
        var body = BodyMaterial;
        if (body is not null) textureOffsetInBathScene = body.GetTextureOffset(MaskProperty).Y;
    }

    Material? BodyMaterial => characterPlaces && characterPlaces!.bodyRenderer ? characterPlaces.bodyRenderer!.SharedMaterial : null;

    void Wave()
    {
        timer += waveSpeed * Time.DeltaTime;
        var body = BodyMaterial;
        if (body is not null) body.SetTextureOffset(MaskProperty, new Vector2(timer, body.GetTextureOffset(MaskProperty).Y));
        if (timer > WaveWrap) timer %= WaveWrap;
    }

    public void Changer()
    {
        bool bath = BathModeChanger.instance!.bathMode;
        var position = bath ? positionInBathScene : positionInPlayScene;
        var scale = bath ? scaleInBathScene : scaleInPlayScene;
        float offset = bath ? textureOffsetInBathScene : textureOffsetInPlayScene;
        if (Vector3.DistanceSquared(Transform.Position, position) >= SameSpotSquared) Transform.Position = position;
        if (Vector3.DistanceSquared(Transform.LocalScale, scale) >= SameSpotSquared) Transform.LocalScale = scale;
        var body = BodyMaterial;
        if (body is null) return;
        float across = body.GetTextureOffset(MaskProperty).X;
        body.SetTextureOffset(MaskProperty, new Vector2(across, offset));
        var hair = CharacterHairMorpher.instance;
        if (!hair) return;
        for (int i = 0; i < hair!.hairParts.Count; i++)
        {
            var part = hair.hairParts[i];
            var renderer = part ? part.GetComponent<Renderer>() : null;
            renderer?.SharedMaterial?.SetTextureOffset(HairDarkenProperty, new Vector2(across, offset - HairLineBelowWater));
        }
    }
}
