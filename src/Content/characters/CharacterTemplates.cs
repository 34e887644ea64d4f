/*
 * Registers one build function per character kind and, when that function runs, turns the
 * assembled rig into a working character by adding components to its root and its hair object. The
 * assembler runs first; the helpers then look up transforms and renderers by name in the shared
 * CharacterParts, so the names used here must match those that the rig table and the assembler
 * produce. Places are filled last, because they keep the hair morpher created just before, and
 * that step adds further named anchors to the same CharacterParts.
 */
namespace Sudsy.Content;

/// <summary>
/// The four character templates ("characters/Boy", "characters/Girl", "characters/Cat", "characters/Dog"):
/// the assembled rig with its state machine, emotion controller, face, eye follower, hair morpher, voice
/// bank and the places the scenes hang their parts on.
/// </summary>
[ContentRegistration]
public static class CharacterTemplates
{
    public static void Register()
    {
        // The loop variable is new on each pass, so each function keeps its own kind. The rig is
        // assembled when the function is called, not while registering.
        foreach (var kind in CharacterKind.All) TemplateCatalog.Register(kind.TemplateName, () => Build(kind));
    }

    public static GameObject Build(CharacterKind kind)
    {
        var parts = CharacterAssembler.Build(kind, CharacterMaterials.Body(kind), CharacterMaterials.Hair(kind));
        var root = parts.Root;
        var places = root.AddComponent<CharacterPlaces>();
        var animator = root.AddComponent<Animator>();
        // EmotionClip reads paths and rest positions from the parts while a clip is being written,
        // so the rig must already be assembled and still stand in its rest pose here.
        animator.Controller = CharacterController.Build(kind.DisplayName, CharacterEmotionClips.For(parts));
        var emotions = root.AddComponent<CharacterAnimationManager>();
        emotions.animator = animator;
        emotions.newSounds = true;
        Face(root.AddComponent<CharacterAnimationHandler>(), parts, animator);
        Pupils(root.AddComponent<CharacterEyesFollow>(), parts);
        CharacterVoices.Fill(root.AddComponent<CharacterSounds>(), kind);
        var hair = parts["hair"].GameObject.AddComponent<CharacterHairMorpher>();
        hair.hairParts = [parts["hair_back"].GameObject, parts["hair_front"].GameObject];
        hair.hairPartBrushSpeedMultipliers = [1f, 1f];
        Places(places, parts, hair);
        return root;
    }

    /// <summary>
    /// Closed set one and two by kind, matching the face's rules: the boy squeezes his eyes in set one and
    /// the girl in set two; the cat blinks with happy arcs and squeezes in set two; the dog squeezes in set one.
    /// A blink shows set one, squashed with the eye.
    /// </summary>
    static void Face(CharacterAnimationHandler face, CharacterParts parts, Animator animator)
    {
        var kind = parts.Kind;
        face.animator = animator;
        face.boy = kind == CharacterKind.Boy;
        face.girl = kind == CharacterKind.Girl;
        face.cat = kind == CharacterKind.Cat;
        face.dog = kind == CharacterKind.Dog;
        var arcs = EyePair(parts, "eye_closed");
        var squeezed = EyePair(parts, "eye_shut");
        // For the girl this is false, so set one holds the eye_closed pair and set two the
        // eye_shut pair; for the dog it is true and the two pairs trade places.
        bool squeezesInSetOne = face.boy || face.dog;
        face.flipUpEyesUp = squeezesInSetOne ? squeezed : arcs;
        face.flipUpEyesDown = squeezesInSetOne ? arcs : squeezed;
        face.flipDownEyes = [parts.Renderers["eye_L"], parts.Renderers["eye_R"], parts.Renderers["pupil_L"], parts.Renderers["pupil_R"]];
        // These are the eye whites, not their eyeSocket parents. EmotionClip.Eyes scales the
        // sockets, so a blink scaled on the white multiplies with the clip's squash instead of
        // being overwritten by it.
        face.leftEye = parts["eye_L"];
        face.rightEye = parts["eye_R"];
        // The pupil bones under the mirrored eyeball objects, not those objects themselves; Pupils
        // hands the same two bones to the eye follower.
        face.leftEyeBall = parts[CharacterAnimationHandler.LeftPupilName];
        face.rightEyeBall = parts[CharacterAnimationHandler.RightPupilName];
    }

    static List<SpriteRenderer> EyePair(CharacterParts parts, string look) => [parts.Renderers[look + "_L"], parts.Renderers[look + "_R"]];

    /// <summary>The pupils rest at their bones' origin, so every character's gaze is centred there.</summary>
    static void Pupils(CharacterEyesFollow follow, CharacterParts parts)
    {
        follow.leftEye = parts[CharacterAnimationHandler.LeftPupilName];
        follow.rightEye = parts[CharacterAnimationHandler.RightPupilName];
        follow.leftEyeCentres = [Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero];
        follow.rightEyeCentres = [Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero];
    }

    static void Places(CharacterPlaces places, CharacterParts parts, CharacterHairMorpher hair)
    {
        places.mouth = parts["mouth"];
        places.head = parts["head"];
        places.leftEye = parts["eye_L"];
        places.rightEye = parts["eye_R"];
        places.nose = parts["nose"];
        places.dirtsOnFace = [parts["dirt_face_1"], parts["dirt_face_2"], parts["dirt_face_3"]];
        places.wetPlaces = [parts["wet_drop_1"], parts["wet_drop_2"], parts["wet_drop_3"]];
        var body = parts["body"];
        // Offsets are in the parent's units from its pivot, at 64 art pixels to the unit, so 1.1
        // is about 70 pixels up. Anchors under the torso shift when the tummy is scaled; the one
        // under the body bone does not, because the torso is a child of that bone.
        places.characterCenter = Anchor(parts, "characterCenter", parts["torso"], new Vector3(0f, 1.1f, 0f));
        places.stomach = Anchor(parts, "stomach", parts["torso"], new Vector3(0f, 0.55f, 0f));
        places.ass = Anchor(parts, "ass", body, new Vector3(0f, -0.1f, 0f));
        places.leftArm = parts["arm_L"];
        places.rightArm = parts["arm_R"];
        places.leftHand = parts["hand_L"];
        places.rightHand = parts["hand_R"];
        places.topNBottom = parts["topNBottom"].GameObject;
        places.bottom = parts["bottom"].GameObject;
        places.socks = parts["socks_L"].GameObject;
        places.boots = parts["boots_L"].GameObject;
        places.characterHairMorpher = hair;
        places.bodyRenderer = parts.Renderers["torso"];
        places.armRenderer = parts.Renderers["arm_L"];
        var teeth = parts["teeth"];
        places.teeths = [teeth.GameObject];
        places.teethForDirt = [Anchor(parts, "teethDirt_1", teeth, new(-0.2f, -0.12f, 0f)), Anchor(parts, "teethDirt_2", teeth, new(0f, -0.14f, 0f)), Anchor(parts, "teethDirt_3", teeth, new(0.2f, -0.12f, 0f))];
        // The first three spots ride on the torso and the last two on the arms, so those two
        // follow an arm when it turns.
        places.bodyDyes =
        [
            Anchor(parts, "bodyDye_1", parts["torso"], new(0f, 0.7f, 0f)),
            Anchor(parts, "bodyDye_2", parts["torso"], new(-0.5f, 1.5f, 0f)),
            Anchor(parts, "bodyDye_3", parts["torso"], new(0.5f, 1.5f, 0f)),
            Anchor(parts, "bodyDye_4", parts["arm_L"], new(0f, -1f, 0f)),
            Anchor(parts, "bodyDye_5", parts["arm_R"], new(0f, -1f, 0f)),
        ];
    }

    /// <summary>
    /// Makes an empty object without a renderer and enters it in parts, so Has and PathOf find it
    /// too. The entry replaces an existing one of the same name, so an anchor's name must differ
    /// from those of the rig's objects.
    /// </summary>
    static Transform Anchor(CharacterParts parts, string name, Transform parent, Vector3 local)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        parts.Objects[name] = go.Transform;
        return go.Transform;
    }
}
