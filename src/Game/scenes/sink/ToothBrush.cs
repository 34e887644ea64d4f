/*
 * Drives the brush from two sides. OnFrame glides it to the tube and home again and grows the
 * paste blob, while the mouse overrides handle grabbing, scrubbing and release. The teleport flag
 * marks the glide and holds back the base class's own return. A wipe that the base counts arrives
 * in CheckWipeAction, which passes it to Teeths; Teeths sets the goal in SinkSceneStates, and
 * MouseUp reads that goal to choose how the brushing animation ends. Paste has to be put on
 * through TurnOnPasta before scrubbing has any effect on the teeth.
 */
using System.Collections;

/// <summary>
/// The toothbrush. It comes forward to meet the toothpaste tube while the tube is held, and takes paste when the
/// tube's nozzle passes over its head. Scrubbing the mouth with paste whitens the teeth a step per counted wipe,
/// shows foam and runs the character's brushing; a bare brush on the teeth angers it, at most once per 2 s.
/// </summary>
public class ToothBrush : Returnable2DObject
{
    const float Crossfade = 0.2f;
    const float BrushingStopDelay = 0.1f;
    /// <summary>Seconds an anger reaction blocks the next.</summary>
    const float AngerPause = 2f;

    public GameObject? pastaObj;
    public Pasta? pastaScr;
    public GameObject? mouth;
    public readonly List<GameObject> mouthList = new(1);
    public GameObject? entryObj;
    public ParticleEmitter? brushingParticles;
    public Sprite? inAirSprite, defaultSprite, toothbrushInActionSprite;
    public GameObject? pastaOnToothbrush;
    public Vector3 pastaStartOnToothBrushScale = Vector3.Zero;
    public Vector3 pastaStartScale;
    public Vector3 pastaEndOnToothBrushScale = Vector3.One;
    /// <summary>Scale units a second of the paste blob's growth.</summary>
    public float pastaOnToothBrushScaleSpeed = 5f;
    public AudioClip? pastaAppearSound;
    /// <summary>
    /// True once the paste sound has played for the current blob. Scrubbing clears it on reaching
    /// the teeth, so more paste taken before then grows silently.
    /// </summary>
    public bool playerPastaScaleSound;
    /// <summary>
    /// Decides whether scrubbing cleans. This class sets it in TurnOnPasta and does not clear it,
    /// so the brush goes on whitening after the visible blob has shrunk away.
    /// </summary>
    public bool isPastaOnIt;
    public bool needToTurnOnPastaOnIt;
    /// <summary>Where the brush waits for the tube's paste.</summary>
    public Vector3 targetPosition;
    /// <summary>
    /// Serves two measures: scale units a second for resizing, and for movement the share of the
    /// remaining gap closed per second.
    /// </summary>
    public float speedToReachPasta = 4f;
    public Vector3 pastaInAirScale = new(3f, 3f, 3f);
    public Vector3 startScale;
    /// <summary>Seconds of tube holding before the brush comes to meet it.</summary>
    public float timeToReactToPasta = 0.5f;
    public float timerToReactToPasta;
    /// <summary>
    /// True from the moment the brush sets off for the tube until it is home again; a drag in
    /// between pauses the way back without clearing it.
    /// </summary>
    public bool teleport;
    public float alphaOneCleanAmount = 0.15f;
    public bool angryNow;
    public bool lastGrabWithoutPasta;
    public Vector3 lastPosition;
    /// <summary>
    /// The goal's value as of the last release, not the live one, which SinkSceneStates holds.
    /// </summary>
    public bool washedTeeths;

    readonly List<RaycastHit2D> hits = new(8);

    static CharacterAnimationManager? Emotions => CharacterAnimationManager.instance;

    protected override void OnStarted()
    {
        base.OnStarted();
        SetParticles(false);
        if (brushingSound is null && SceneSounds.instance) EngineLog.Warning("No Sound");
        if (pastaObj) pastaScr = pastaObj!.GetComponent<Pasta>();
        if (mouth) mouthList.Add(mouth!);
        // Taken before any glide enlarges the brush, because this is the size the way home shrinks
        // back to.
        startScale = Transform.LocalScale;
        if (pastaOnToothbrush) pastaOnToothbrush!.Transform.LocalScale = pastaStartOnToothBrushScale;
        pastaStartScale = pastaStartOnToothBrushScale;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        MeetThePaste();
        GrowPaste();
    }

    /// <summary>
    /// False without a tube, in which case the brush stays out of the glide altogether.
    /// </summary>
    bool TubeHeld => pastaScr && pastaScr!.isDraggingNow;

    void MeetThePaste()
    {
        if (!TubeHeld && !isDraggingNow && Showing(toothbrushInActionSprite)) Show(inAirSprite);
        float dt = Time.DeltaTime;
        if (TubeHeld)
        {
            // Depth jumps on the first held frame; the move and the growth wait until the timer
            // has run out.
            if (Transform.Position.Z != targetPosition.Z) SetWorldZ(targetPosition.Z);
            timerToReactToPasta += dt;
            if (timerToReactToPasta < timeToReactToPasta) return;
            teleport = true;
            if (Transform.LocalScale != pastaInAirScale) Transform.LocalScale = Vectors.MoveTowards(Transform.LocalScale, pastaInAirScale, speedToReachPasta * dt);
            // Each frame covers a share of what is left, 4 * 0.02 = 8% in a 20 ms frame, so the
            // brush slows as it nears and may not land exactly. The distance limit ends the move,
            // and the clamp stops a long frame from overshooting.
            if (Vector3.Distance(Transform.Position, targetPosition) > minimumReturnDistance)
                Transform.Position = Vector3.Lerp(Transform.Position, targetPosition, Mathf.Clamp01(speedToReachPasta * dt));
            Show(inAirSprite);
            if (shadowObj) shadowObj!.SetActive(false);
            return;
        }
        if (!teleport || isDraggingNow) return;
        timerToReactToPasta = 0f;
        if (Transform.LocalScale != startScale) Transform.LocalScale = Vectors.MoveTowards(Transform.LocalScale, startScale, speedToReachPasta * Time.FixedDeltaTime);
        // Until the brush is near its start this returns early, which keeps teleport set and the
        // resting sprite and shadow waiting for arrival.
        if (Vector3.Distance(Transform.Position, startPosition) > minimumReturnDistance)
        {
            Transform.Position = Vector3.Lerp(Transform.Position, startPosition, Mathf.Clamp01(speedToReachPasta * dt));
            return;
        }
        Show(defaultSprite);
        teleport = false;
        if (shadowObj) shadowObj!.SetActive(true);
    }

    void GrowPaste()
    {
        if (!needToTurnOnPastaOnIt || !pastaOnToothbrush) return;
        if (!playerPastaScaleSound)
        {
            playerPastaScaleSound = true;
            if (AudioPlayer.instance && pastaAppearSound is not null) AudioPlayer.instance!.PlayOneShot(pastaAppearSound, 0f);
        }
        var blob = pastaOnToothbrush!.Transform;
        blob.LocalScale = Vectors.MoveTowards(blob.LocalScale, pastaEndOnToothBrushScale, pastaOnToothBrushScaleSpeed * Time.DeltaTime);
        // Growth ends on exact equality, so it relies on MoveTowards landing on the end scale
        // itself.
        if (blob.LocalScale == pastaEndOnToothBrushScale) needToTurnOnPastaOnIt = false;
    }

    /// <summary>The tube's nozzle passed over the brush head.</summary>
    public void TurnOnPasta()
    {
        isPastaOnIt = true;
        needToTurnOnPastaOnIt = true;
    }

    /// <summary>While the brush meets the paste or goes back, its own return waits.</summary>
    public override bool AdditionalCheckBeforeLerpMove() => !teleport;

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        if (SinkTap.instance) SinkTap.instance!.Close();
        if (isPastaOnIt)
        {
            if (Emotions) Emotions!.MakeStartTeethBrushLOOP(Crossfade, false);
            lastGrabWithoutPasta = false;
        }
        else lastGrabWithoutPasta = true;
        lastPosition = Transform.Position;
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        base.MouseDrag(inputPosition);
        if (entryObj) CheckWipe(entryObj!, mouthList);
        // Stored after CheckWipe, which compares the new position with the previous drag's to tell
        // scrubbing from holding still.
        lastPosition = Transform.Position;
    }

    public override void CheckWipe(GameObject entryObject, IReadOnlyList<GameObject> targetObjects)
    {
        if (isPastaOnIt) base.CheckWipe(entryObject, targetObjects);
        // Foam is switched off first and LookAt turns it on again if the head is still over the
        // mouth, so it stops as soon as the head leaves.
        SetParticles(false);
        // Runs without paste too, since the anger at a bare brush is raised in there.
        bool onTeeth = LookAt(entryObject);
        if (!isPastaOnIt) return;
        if (onTeeth)
        {
            // The sprite doubles as the record of being on the teeth, so the blob shrinks and its
            // sound is re-armed on arrival, not on every drag step.
            if (!Showing(toothbrushInActionSprite))
            {
                Show(toothbrushInActionSprite);
                playerPastaScaleSound = false;
                if (pastaOnToothbrush) pastaOnToothbrush!.Transform.LocalScale = pastaStartScale;
            }
            if (Transform.Position != lastPosition)
            {
                KeepBrushingSound();
                return;
            }
        }
        else if (!Showing(inAirSprite))
        {
            Show(inAirSprite);
            if (pastaOnToothbrush) pastaOnToothbrush!.SetActive(true);
        }
        StopBrushingSound(BrushingStopDelay);
    }

    /// <summary>Foam over the mouth with paste; a bare brush on the teeth angers, once per pause. True over the teeth.</summary>
    bool LookAt(GameObject entryObject)
    {
        var cam = Camera.Main;
        // A camera looking straight along z gives a zero direction, which makes the ray a point
        // test at the brush head.
        var direction = cam is null ? Vector2.Zero : new Vector2(cam.Forward.X, cam.Forward.Y);
        var at = entryObject.Transform.Position;
        Physics2D.Raycast(new Vector2(at.X, at.Y), direction, hits);
        bool onTeeth = false;
        for (int i = 0; i < hits.Count; i++)
        {
            var hit = hits[i].Collider?.GameObject;
            if (hit is null) continue;
            if (hit.GetComponent<MouthSoaps>() is not null && isPastaOnIt) SetParticles(true);
            if (hit.GetComponent<Teeths>() is null) continue;
            onTeeth = true;
            if (isPastaOnIt || TeethDone || angryNow || !lastGrabWithoutPasta) continue;
            angryNow = true;
            StartRoutine(SetNotAngry(AngerPause));
            if (Emotions) Emotions!.MakeAngry(Crossfade, true);
        }
        return onTeeth;
    }

    static bool TeethDone => SinkSceneStates.instance && SinkSceneStates.instance!.washedTeeths;

    public IEnumerator SetNotAngry(float time)
    {
        yield return new WaitForSeconds(time);
        angryNow = false;
    }

    public override void CheckWipeAction(GameObject targetObject)
    {
        var teeth = targetObject.GetComponent<Teeths>();
        // CleanTeeths ignores calls while a step is running, so quick wipes do not add up. With
        // the default values a channel at 0.5 goes to 0.65, 0.8 and 0.95, passing the 0.85 limit
        // during the third step.
        if (teeth is not null) teeth.CleanTeeths(alphaOneCleanAmount);
    }

    /// <summary>The release after the teeth became clean leaves the brushing to end by itself; the teeth's thank takes over.</summary>
    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        SetParticles(false);
        // Equal values mean the goal did not change during this grab. On the release after it was
        // met, true against false skips the stop; on the next one, true against true plays it
        // again.
        if (Emotions && SinkSceneStates.instance && SinkSceneStates.instance!.washedTeeths == washedTeeths)
            Emotions!.MakeStopTeehtBrush(Crossfade, true);
        StopBrushingSound(BrushingStopDelay);
        if (pastaOnToothbrush) pastaOnToothbrush!.SetActive(true);
        // Has to follow the comparison above; updated earlier, the two would match on every
        // release.
        if (SinkSceneStates.instance) washedTeeths = SinkSceneStates.instance!.washedTeeths;
    }

    /// <summary>
    /// A missing sprite counts as not showing, so a caller that uses this to detect a change then
    /// runs its block on each call.
    /// </summary>
    bool Showing(Sprite? sprite) => spriteRenderer && sprite is not null && spriteRenderer!.Sprite == sprite;

    void Show(Sprite? sprite)
    {
        if (spriteRenderer && sprite is not null && spriteRenderer!.Sprite != sprite) spriteRenderer.Sprite = sprite;
    }

    void SetParticles(bool on)
    {
        if (brushingParticles && brushingParticles!.EmissionEnabled != on) brushingParticles.EmissionEnabled = on;
    }
}
