/// <summary>
/// The pupils look at the finger while the character idles and drift back to rest otherwise. Each
/// pupil's parent is mirrored in x, so a pupil's local target takes the finger's offset with x negated.
/// Every frame it also tells <see cref="InAirChecker"/> whether a finger holds a touchable object.
/// </summary>
public class CharacterEyesFollow : AdvancedComponent
{
    const float DogRadius = 0.03f;

    public Transform? leftEye, rightEye;
    public Vector3 mouseInWorld;
    public float radius = 0.05f;
    public float eyeFollowSpeed = 0.4f;
    public float eyeReturnSpeed = 0.3f;
    public Vector3 originalLeftEyePosition, originalRightEyePosition, currentLeftEyePosition, currentRightEyePosition;
    /// <summary>Where each pupil's gaze is centred, per character (number − 1), in the pupil parent's units.</summary>
    public List<Vector2> leftEyeCentres = [new(0f, 0f), new(0f, 0f), new(-0.04f, 0.025f), new(-0.02f, 0.06f)];
    public List<Vector2> rightEyeCentres = [new(0f, 0f), new(0f, 0f), new(0.04f, 0.025f), new(-0.005f, 0.06f)];

    protected override void OnStarted()
    {
        var creator = CharacterCreator.instance;
        if (creator && creator!.whichToCreate == 4) radius = DogRadius;
        FindPupils();
        RememberRest();
    }

    protected override void OnFrame()
    {
        var checker = InAirChecker.instance;
        var touches = MultiTouch.instance;
        if (checker && touches) checker!.isTouchingSomethingNow = touches!.IsTouchingSomethingActive();
        if (leftEye && rightEye && (!leftEye!.GameObject.ActiveInHierarchy || !rightEye!.GameObject.ActiveInHierarchy) && FindPupils()) RememberRest();
    }

    protected override void OnLateFrame()
    {
        if (!leftEye || !rightEye) return;
        var checker = InAirChecker.instance;
        var touches = MultiTouch.instance;
        bool idles = Idles();
        float dt = Time.DeltaTime;
        if (checker && touches && !checker!.isTouchingUIElement && (touches!.IsTouchingSomething() || Input.PrimaryHeld) && idles && Camera.Main is { } cam)
        {
            mouseInWorld = cam.ScreenToWorldPoint(touches.GetTouchingPosition());
            currentLeftEyePosition = MoveTowards(leftEye!.LocalPosition, Target(leftEye, CentreOf(leftEyeCentres), originalLeftEyePosition), eyeFollowSpeed * dt);
            currentRightEyePosition = MoveTowards(rightEye!.LocalPosition, Target(rightEye, CentreOf(rightEyeCentres), originalRightEyePosition), eyeFollowSpeed * dt);
        }
        else if (idles)
        {
            currentLeftEyePosition = MoveTowards(leftEye!.LocalPosition, originalLeftEyePosition, eyeReturnSpeed * dt);
            currentRightEyePosition = MoveTowards(rightEye!.LocalPosition, originalRightEyePosition, eyeReturnSpeed * dt);
        }
        else return;
        leftEye.LocalPosition = currentLeftEyePosition;
        rightEye.LocalPosition = currentRightEyePosition;
    }

    bool FindPupils()
    {
        var creator = CharacterCreator.instance;
        if (!creator || !creator!.character) return false;
        var built = creator.character!.Transform;
        leftEye = built.FindDeep(CharacterAnimationHandler.LeftPupilName) ?? leftEye;
        rightEye = built.FindDeep(CharacterAnimationHandler.RightPupilName) ?? rightEye;
        return true;
    }

    /// <summary>The rest places are taken once, when the pupils are found: the pupils return to them.</summary>
    void RememberRest()
    {
        if (leftEye) originalLeftEyePosition = currentLeftEyePosition = leftEye!.LocalPosition;
        if (rightEye) originalRightEyePosition = currentRightEyePosition = rightEye!.LocalPosition;
    }

    static bool Idles()
    {
        var emotions = CharacterAnimationManager.instance;
        return emotions && (emotions!.IsIdle() || emotions.IsIdle2() || emotions.IsIdle3());
    }

    Vector2 CentreOf(List<Vector2> centres)
    {
        var creator = CharacterCreator.instance;
        int n = creator ? creator!.whichToCreate : 1;
        return n >= 1 && n <= centres.Count ? centres[n - 1] : Vector2.Zero;
    }

    /// <summary>The finger's offset from the pupil, no longer than <see cref="radius"/>, with x negated for the mirrored parent.</summary>
    Vector3 Target(Transform pupil, Vector2 centre, Vector3 rest)
    {
        var offset = new Vector2(mouseInWorld.X - pupil.Position.X, mouseInWorld.Y - pupil.Position.Y);
        if (offset.Length() > radius) offset = Vector2.Normalize(offset) * radius;
        return new Vector3(centre.X - offset.X, centre.Y + offset.Y, rest.Z);
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float length = d.Length();
        return length <= maxStep || length == 0f ? to : from + d / length * maxStep;
    }
}
