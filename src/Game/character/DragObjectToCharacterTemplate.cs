/// <summary>
/// Hangs a scene's loose parts on a character that already stands in the scene, each with an offset; the
/// dirt places are hung again every frame so they follow a moving character.
/// </summary>
public class DragObjectToCharacterTemplate : AdvancedComponent
{
    /// <summary>
    /// Parts, places and offsets pair up by index, so adding or removing an entry in one list means
    /// doing the same in its partners.
    /// </summary>
    public List<Transform?> wetPlaces = new(), placesForWetPlaces = new();
    public List<Vector3> wetPlacesOffsets = new();
    public List<Transform?> dirtPlaces = new(), placesForDirtPlaces = new();
    public List<Vector3> dirtPlacesOffsets = new();
    public Transform? head, placeForHead; public Vector3 headOffset;
    public Transform? leftEye, placeForLeftEye; public Vector3 leftEyeOffset;
    public Transform? rightEye, placeForRightEye; public Vector3 rightEyeOffset;
    public Transform? nose, placeForNose; public Vector3 noseOffset;
    public Transform? mouth, placeForMouth; public Vector3 mouthOffset;
    public Transform? centerOfCharacter, placeForCenterOfCharacter; public Vector3 centerOfCharacterOffset;
    public Transform? stomach, placeForStomach; public Vector3 stomachOffset;
    public Transform? ass, placeForAss; public Vector3 assOffset;
    /// <summary>
    /// The arms have no offset because they are only reparented and keep the spot where the scene
    /// put them.
    /// </summary>
    public Transform? leftArm, placeForLeftArm;
    public Transform? rightArm, placeForRightArm;
    public List<Transform?> teethForDirt = new(), placeForTeethForDirt = new();
    public List<Vector3> teethForDirtOffset = new();
    public List<Transform?> bodyDyes = new(), placeForBodyDyes = new();
    public List<Vector3> bodyDyesOffset = new();

    /// <summary>
    /// Parts other than the dirt are placed once here; afterwards only their parenting carries them
    /// along.
    /// </summary>
    protected override void OnStarted()
    {
        HangAll(wetPlaces, placesForWetPlaces, wetPlacesOffsets);
        HangAll(dirtPlaces, placesForDirtPlaces, dirtPlacesOffsets);
        Hang(head, placeForHead, headOffset);
        Hang(leftEye, placeForLeftEye, leftEyeOffset);
        Hang(rightEye, placeForRightEye, rightEyeOffset);
        Hang(nose, placeForNose, noseOffset);
        Hang(mouth, placeForMouth, mouthOffset);
        Hang(centerOfCharacter, placeForCenterOfCharacter, centerOfCharacterOffset);
        Hang(stomach, placeForStomach, stomachOffset);
        Hang(ass, placeForAss, assOffset);
        if (leftArm && placeForLeftArm) leftArm!.SetParent(placeForLeftArm, true);
        if (rightArm && placeForRightArm) rightArm!.SetParent(placeForRightArm, true);
        HangAll(teethForDirt, placeForTeethForDirt, teethForDirtOffset);
        HangAll(bodyDyes, placeForBodyDyes, bodyDyesOffset);
    }

    /// <summary>
    /// The parent is already right by now, so this normally just rewrites positions, undoing any
    /// other movement of a dirt place.
    /// </summary>
    protected override void OnFrame() => HangAll(dirtPlaces, placesForDirtPlaces, dirtPlacesOffsets);

    /// <summary>
    /// Does nothing if either end is missing, leaving the part where it was.
    /// </summary>
    static void Hang(Transform? part, Transform? place, Vector3 offset)
    {
        if (!part || !place) return;
        // Keeps the world rotation and scale while reparenting, and skips the call when the
        // frame-by-frame pass finds the parent unchanged.
        if (part!.Parent != place) part.SetParent(place, true);
        // The offset is in world axes, so a turned or scaled place does not bend it: place (2, 3,
        // 0) plus offset (0, 1, 0) gives (2, 4, 0).
        part.Position = place!.Position + offset;
    }

    static void HangAll(List<Transform?> parts, List<Transform?> places, List<Vector3> offsets)
    {
        // With three parts, two places and one offset, the first part gets its offset, the second
        // sits exactly on its place and the third is left alone.
        for (int i = 0; i < parts.Count && i < places.Count; i++)
            Hang(parts[i], places[i], i < offsets.Count ? offsets[i] : Vector3.Zero);
    }
}
