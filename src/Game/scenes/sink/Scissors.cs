using System.Collections;

/// <summary>
/// The nail scissors. While they are held the hands rise toward them and are held at fixed angles; the blade
/// resting over a nail for more than <see cref="timeForNails"/> seconds cuts it, with a snip (animation and
/// sound) and, by turns, a smile or amazement. The boy and the girl have ten nails, the cat and the dog eight.
/// The animator's "State" is 0 on the table, 1 held, 2 snipping.
/// </summary>
public class Scissors : Returnable2DObject
{
    public const string StateParameter = "State";
    public const string RestStateName = "ScissorsOnTable";
    const float Crossfade = 0.2f;
    /// <summary>Within this distance of home the scissors count as lying on the table.</summary>
    const float HomeReach = 1f;
    /// <summary>List positions of the two nails the cat and the dog do not have (the later one goes first).</summary>
    const int MissingNailLate = 9, MissingNailEarly = 4;

    public int whichSoundPlayed;
    public AudioClip?[] scissorsCut = [];
    public Animator? animator;
    public GameObject? leftEye, rightEye;
    /// <summary>The blade's point that looks for nails.</summary>
    public GameObject? entryObj;
    public bool done;
    public SinkHandsCommon? leftHand, rightHand;
    public bool changedOnPickUp;
    public List<GameObject> nails = new();
    public readonly List<float> nailsTimer = new(10);
    public readonly List<bool> nailCollisionNow = new(10);
    public float timeForNails = 0.5f;
    public int whichEmotion;
    public int cutted;
    /// <summary>Euler angles the hands are held at while the scissors are in the finger.</summary>
    public Vector3 forceRightHandRotation, forceLeftHandRotation;

    readonly List<RaycastHit2D> hits = new(8);

    static CharacterAnimationManager? Emotions => CharacterAnimationManager.instance;

    static bool HasEightNails(int character) => character is 3 or 4;

    int Character => CharacterCreator.instance ? CharacterCreator.instance!.whichToCreate : 0;

    protected override void OnStarted()
    {
        if (scissorsCut.Length == 0) EngineLog.Warning("No Sound");
        base.OnStarted();
        animator ??= GetComponent<Animator>();
        if (HasEightNails(Character))
        {
            RemoveNail(MissingNailLate);
            RemoveNail(MissingNailEarly);
        }
        nailsTimer.Clear();
        nailCollisionNow.Clear();
        for (int i = 0; i < nails.Count; i++)
        {
            nailsTimer.Add(0f);
            nailCollisionNow.Add(false);
        }
    }

    void RemoveNail(int at)
    {
        if (at >= nails.Count) return;
        var collider = nails[at];
        var nail = collider ? collider.GetComponent<NailCollider>()?.nail : null;
        if (nail) Destroy(nail!.GameObject);
        if (collider) Destroy(collider);
        nails.RemoveAt(at);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!done && (cutted == 10 || (cutted == 8 && HasEightNails(Character))))
        {
            if (SinkSceneStates.instance) SinkSceneStates.instance!.scissors = true;
            done = true;
            if (Emotions) Emotions!.MakeThank(Crossfade, true);
        }
        if (isDraggingNow || Vector3.Distance(Transform.Position, startPosition) > HomeReach || animator is null) return;
        if (!animator.GetCurrentStateInfo(0).IsName(RestStateName)) animator.SetInteger(StateParameter, 0);
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (!isDraggingNow) return;
        if (rightHand) rightHand!.Transform.EulerAngles = forceRightHandRotation;
        if (leftHand) leftHand!.Transform.EulerAngles = forceLeftHandRotation;
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        StartRoutine(ChangeAnimatorAfter(0f));
        if (SinkTap.instance) SinkTap.instance!.Close();
    }

    public IEnumerator ChangeAnimatorAfter(float time)
    {
        yield return new WaitForSeconds(time);
        if (!isDraggingNow) yield break;
        changedOnPickUp = true;
        animator?.SetInteger(StateParameter, 1);
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        base.MouseDrag(inputPosition);
        if (entryObj) LookUnderBlade();
        bool cutNow = false;
        for (int i = 0; i < nails.Count; i++)
        {
            if (!nailCollisionNow[i])
            {
                nailsTimer[i] = 0f;
                continue;
            }
            nailsTimer[i] += Time.DeltaTime;
            if (nailsTimer[i] <= timeForNails) continue;
            nailsTimer[i] = 0f;
            var nail = nails[i] ? nails[i].GetComponent<NailCollider>()?.nail : null;
            if (!nail || nail!.cutted) continue;
            Cut(nail);
            cutNow = true;
        }
        for (int i = 0; i < nailCollisionNow.Count; i++) nailCollisionNow[i] = false;
        if (!cutNow && changedOnPickUp) animator?.SetInteger(StateParameter, 1);
    }

    void LookUnderBlade()
    {
        var cam = Camera.Main;
        var direction = cam is null ? Vector2.Zero : new Vector2(cam.Forward.X, cam.Forward.Y);
        var blade = entryObj!.Transform.Position;
        Physics2D.Raycast(new Vector2(blade.X, blade.Y), direction, hits);
        for (int h = 0; h < hits.Count; h++)
        {
            var hit = hits[h].Collider?.GameObject;
            if (hit is null) continue;
            for (int i = 0; i < nails.Count; i++)
                if (nails[i] == hit) nailCollisionNow[i] = true;
            if (((leftEye && hit == leftEye) || (rightEye && hit == rightEye)) && Emotions) Emotions!.MakeAngry(Crossfade, true);
        }
    }

    void Cut(Nail nail)
    {
        nail.cutted = true;
        cutted++;
        animator?.SetInteger(StateParameter, 2);
        if (Emotions)
        {
            if (whichEmotion == 0) Emotions!.MakeSmile(Crossfade, true);
            else Emotions!.MakeAmazed(Crossfade, true);
        }
        whichEmotion = 1 - whichEmotion;
        if (!AudioPlayer.instance || scissorsCut.Length == 0) return;
        AudioPlayer.instance!.PlayOneShot2(scissorsCut[whichSoundPlayed], 0f);
        whichSoundPlayed = (whichSoundPlayed + 1) % scissorsCut.Length;
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        changedOnPickUp = false;
    }
}
