/// <summary>
/// The flush rope's handle, hanging from the cistern on a spring: held, it follows the finger within a
/// circle around its centre and never higher than a rope's length under the cistern, and pulled far enough it flushes (once a hold); let go, it swings back. The
/// first release after the toilet was used counts as the flush, however short the pull; before that a pull
/// only amazes the character. Between the paper being done and the flush the rope jerks every few seconds
/// as a reminder. The handle always turns to point at where the rope enters the cistern.
/// </summary>
public class ToiletRope : Gravity2DObject
{
    const float ShortVector = 1e-5f;
    /// <summary>How much longer the spring is for the one frame of a reminder jerk, world units.</summary>
    const float JerkLength = 3f;

    public AudioClip? toiletFlushSound;
    public SpringJoint2D? springJoint;
    public bool firstTimeAnimation = true;
    public float ropeDistance;
    /// <summary>Seconds between reminder jerks.</summary>
    public float timeBeetweenAnimations = 3f;
    public float timerBeetweenAnimations;
    public GameObject? ropeEntry;
    public float tmpAngle;
    public Vector3 tmpRotation;
    public Vector3 offset;
    public float currentXAmplitude;
    public float currentYAmplitude;
    public GameObject? radiusCenterObj;
    /// <summary>World radius of the circle the handle may move in.</summary>
    public float ropeReachRadius = 2f;
    /// <summary>World distance from the centre beyond which a pull flushes.</summary>
    public float distanceToPlaySound = 1f;
    public bool playerSoundOnThisDrag;

    protected override void OnStarted()
    {
        base.OnStarted();
        springJoint = GetComponent<SpringJoint2D>();
        if (springJoint) ropeDistance = springJoint!.Distance;
        SoundCheck.Present(toiletFlushSound);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        RotateToRopeEntry();
        if (ScenePeers.Progress is { state: CurrentToiletState.stateEnum.Paper, paper: true, toiletFlush: false })
        {
            if (firstTimeAnimation)
            {
                timerBeetweenAnimations = timeBeetweenAnimations;
                firstTimeAnimation = false;
            }
            PlayReminderAnimation();
        }
        if (isDraggingNow) timerBeetweenAnimations = 0f;
    }

    public void RotateToRopeEntry()
    {
        if (!ropeEntry) return;
        var here = Transform.Position;
        var toEntry = ropeEntry!.Transform.Position - here;
        float lengths = toEntry.Length();
        tmpAngle = lengths < 1e-15f ? 0f : MathF.Acos(Mathf.Clamp(toEntry.Y / lengths, -1f, 1f)) * Mathf.Rad2Deg;
        tmpRotation = new Vector3(0f, 0f, ropeEntry.Transform.Position.X <= here.X ? tmpAngle : -tmpAngle);
        Transform.EulerAngles = tmpRotation;
    }

    public void PlayReminderAnimation()
    {
        if (isDraggingNow || !springJoint) return;
        timerBeetweenAnimations += Time.DeltaTime;
        if (timerBeetweenAnimations >= timeBeetweenAnimations)
        {
            timerBeetweenAnimations = 0f;
            springJoint!.Distance = springJoint.Distance + JerkLength;
        }
        else if (springJoint!.Distance != ropeDistance) springJoint.Distance = ropeDistance;
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        offset = tmpPosition - Transform.Position;
        if (ScenePeers.Emotions is { } emotions && (emotions.IsLeanForward() || emotions.IsPointingToAssLOOP()
            || emotions.IsPointingToToiletLOOP() || emotions.IsLaughtingLOOP() || emotions.IsLeanBackwards()))
            emotions.MakeLeanBackwards(0.2f, true);
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        base.MouseDrag(inputPosition);
        currentXAmplitude = tmpPosition.X - offset.X;
        currentYAmplitude = tmpPosition.Y - offset.Y;
        var target = new Vector2(currentXAmplitude, currentYAmplitude);
        var centre = radiusCenterObj ? radiusCenterObj!.Transform.Position.XY() : target;
        var fromCentre = target - centre;
        if (fromCentre.Length() >= ropeReachRadius)
            target = centre + ropeReachRadius * (fromCentre.Length() < ShortVector ? Vector2.Zero : Vector2.Normalize(fromCentre));
        target.Y = MathF.Min(target.Y, Highest());
        Transform.Position = new Vector3(target.X, target.Y, Transform.Position.Z);
        if (playerSoundOnThisDrag || Vector2.Distance(target, centre) < distanceToPlaySound) return;
        playerSoundOnThisDrag = true;
        ScenePeers.PlayOneShot(toiletFlushSound);
    }

    /// <summary>
    /// Held, the handle stays a rope's length under where the rope enters the cistern: pushed up to the entry, the
    /// spring would fling it about over it.
    /// </summary>
    float Highest() => ropeEntry ? ropeEntry!.Transform.Position.Y - ropeDistance : float.PositiveInfinity;

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        if (ScenePeers.ToiletUsed)
        {
            ScenePeers.Progress!.toiletFlush = true;
            ScenePeers.Emotions?.MakeSmile(0.2f, true);
        }
        else ScenePeers.Emotions?.MakeAmazed(0.2f, true);
        playerSoundOnThisDrag = false;
    }
}
