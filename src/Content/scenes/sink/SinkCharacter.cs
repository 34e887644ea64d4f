namespace Sudsy.Content;

/// <summary>
/// The chosen character standing behind the counter, with the pieces the sink hangs on it: its hands at the
/// basin (pictures per character), the eye spots the tools must keep away from, and the hair area the comb
/// looks for. Its hair starts in its brushing state, written here rather than left to the hair's default.
/// </summary>
internal static class SinkCharacter
{
    static readonly Vector2 EyeSize = new(1.1f, 1.1f);
    /// <summary>How fast the comb tidies the hair: a few strokes over the head.</summary>
    const float CombingSpeed = 0.5f;
    /// <summary>The hair's box, from the neck: the whole crown, where a child combs.</summary>
    static readonly Vector3 HairAreaFromNeck = new(0f, 3.6f, 0f);
    static readonly Vector2 HairAreaSize = new(6f, 3.4f);

    static readonly Vector2 MouthSize = new(1.6f, 1.0f);
    static readonly Vector2 NoseSize = new(1.1f, 1.0f);
    static readonly Vector2 DirtSpotSize = new(1.8f, 1.4f);

    /// <summary>
    /// The spots the tools aim at on the face: the eyes, the hair, the mouth (teeth), the nose and the dirt
    /// places, each a trigger following its place on the character.
    /// </summary>
    public sealed record Pieces(GameObject LeftEye, GameObject RightEye, GameObject HairArea, GameObject Mouth, GameObject Nose, List<GameObject> DirtSpots);

    public static Pieces Build()
    {
        var creator = CharacterHolder.Build(SinkLayout.CharacterFeet, sitting: false);
        for (int i = 0; i < creator.characterSize.Count; i++) creator.characterSize[i] = SinkLayout.CharacterScale;
        foreach (var kind in CharacterKind.All) TakeHands(creator, kind);
        creator.needToSetBrushingSpeed = true;
        creator.sceneBrushingSpeed = CombingSpeed;
        var hair = creator.GameObject.AddComponent<HairAtSink>();
        hair.startState = CharacterHairMorpher.HairState.Brushing;

        var head = new GameObject("Sink Head");
        creator.head = head.Transform;
        var hairArea = Follower("Hair Area", ScenePieces.Child("Hair Anchor", head.Transform, HairAreaFromNeck), HairAreaSize);
        var leftAnchor = new GameObject("Eye Anchor Left");
        var rightAnchor = new GameObject("Eye Anchor Right");
        creator.leftEye = leftAnchor.Transform;
        creator.rightEye = rightAnchor.Transform;
        var mouthAnchor = new GameObject("Mouth Anchor");
        var noseAnchor = new GameObject("Nose Anchor");
        creator.mouth = mouthAnchor.Transform;
        creator.nose = noseAnchor.Transform;
        var dirt = new List<GameObject>();
        for (int i = 1; i <= 3; i++)
        {
            var anchor = new GameObject("Face Dirt Anchor " + i);
            creator.dirtPlaces.Add(anchor.Transform);
            dirt.Add(Follower("Face Dirt " + i, anchor, DirtSpotSize));
        }
        return new Pieces(Follower("Eye Spot Left", leftAnchor, EyeSize), Follower("Eye Spot Right", rightAnchor, EyeSize), hairArea,
            Follower("Mouth", mouthAnchor, MouthSize), Follower("Nose", noseAnchor, NoseSize), dirt);
    }

    /// <summary>
    /// A collider that follows an anchor on the character by position only: hung on the breathing body it would
    /// be rebuilt at every change of scale, each frame.
    /// </summary>
    static GameObject Follower(string name, GameObject anchor, Vector2 size)
    {
        var go = new GameObject(name);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        go.AddComponent<FollowPosition>().targetObject = anchor;
        return go;
    }

    /// <summary>The viewer's left hand is the character's right one: the tables are by the character's side.</summary>
    static void TakeHands(CharacterCreator creator, CharacterKind kind)
    {
        string hand = (kind.IsAnimal ? "sink/paw_" : "sink/hand_") + kind.Art;
        creator.characterRightHands.Add(Art.Sprite(hand + "_L"));
        creator.characterLeftHands.Add(Art.Sprite(hand + "_R"));
        creator.characterLeftHandDirts.Add(Art.Sprite("sink/hand_dirt_L"));
        creator.characterRightHandDirts.Add(Art.Sprite("sink/hand_dirt_R"));
    }
}
