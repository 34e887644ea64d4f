using System.Collections;

/// <summary>
/// One garment on the ironing table, drawn as a mesh that starts wrinkled: every vertex the iron's tip passes
/// over moves toward its flat place and lies exactly on it after 3 s in total under the tip. Once at most a
/// fifth of the vertices is still off its place, the rest flattens by itself within 1 s (with stars), and
/// after the iron is let go the garment flips over, its fold parts appear, and once they are all folded it
/// flips once more, a little smaller, and is finished: touchable, its drawer opening.
/// </summary>
public class IroningItem : AdvancedComponent, TouchableInterface
{
    public const string TurnState = "RotateIronedDress";
    /// <summary>Share of the vertices that may still be wrinkled when the automatic finish takes over.</summary>
    const float WrinkledShareToFinish = 0.2f;
    const float TurnEnd = 0.99f;
    const float TurnHold = 0.98f;
    const float FirstFlipDelay = 0.2f;
    const float FoldPartsDelay = 0.7f;
    const float PutSoundDelay = 0.7f;
    /// <summary>
    /// A vertex not yet flat keeps at least this share of its wrinkle on screen, and never less than
    /// <see cref="LeastDrawnWrinkle"/>, so a garment that looks smooth is smooth and the child knows to go on.
    /// </summary>
    const float WrinkleKeptShare = 0.3f;
    /// <summary>World units: two pixels of the game at its authored size.</summary>
    const float LeastDrawnWrinkle = 2f / Sprite.DefaultPixelsPerUnit;

    public MeshFilter? editableMesh;
    public MeshFilter? startMesh;
    public MeshFilter? endMesh;
    public Vector3[] acctualVerticles = [];
    public Vector3[] startVerticles = [];
    public Vector3[] endVerticles = [];
    public float[] verticleIroningTimer = [];
    /// <summary>Seconds under the tip that flatten a vertex completely.</summary>
    public float timeToBecomeIroned = 3f;
    public Texture2D? tmpTex;
    /// <summary>World radius around the iron's tip (x and y) that irons.</summary>
    public float maxDistanceToVertex = 1f;
    public GameObject?[] bendableObjects = [];
    public DressMover? dressMover;
    public GameObject? needToTurnOn;
    public GameObject? needToTurnOff;
    public bool completedIroning;
    public bool needToAutoIron;
    public Vector3[]? lastIroningPosition;
    /// <summary>Seconds of the automatic finish.</summary>
    public float timeToAutoIron = 1f;
    public float[]? timerToAutoIron;
    public Iron? iron;
    public int countOfBendedParts;
    public bool bennded;
    public bool needBlinkLines;
    public float timeToBlink = 4f;
    public float timerToBlink;
    /// <summary>Angular speed of the blink, radians per second.</summary>
    public float periodFreq = 2f;
    public GameObject? objectWithTwoTextures;
    public Animator? rotationObject;
    public bool changedSpeed;
    public bool afterRotationApplied;
    public GameObject? touchObj;
    public Transform? cloth;
    public Animator? clothFlipAnimator;
    public Renderer? clothRenderer;
    public int sign = 1;
    public AudioClip? putClotheSound;

    Mesh? working;
    /// <summary>What the mesh shows: the working vertices, except that a vertex not yet flat keeps its wrinkle visible.</summary>
    Vector3[] drawnVerticles = [];
    float leastDrawnLocal;
    Renderer? twoTextures;

    public bool IsSetUp => working is not null;

    protected override void OnStarted() => StartRoutine(StartFunction());

    protected override void OnFrame()
    {
        AutoIron();
        CheckAnimation();
        TurnOnRotationAfterBending();
        AfterRotationAfterBending();
        BlinkLines();
    }

    // ---- set-up ------------------------------------------------------------------------------------

    /// <summary>Each step a frame after the last: the vertex arrays, the flat start of transparent texels, the first write.</summary>
    public IEnumerator StartFunction()
    {
        yield return null;
        var wrinkled = startMesh ? startMesh!.Mesh : null;
        var flat = endMesh ? endMesh!.Mesh : null;
        if (wrinkled is null || flat is null || !editableMesh || flat.VertexCount != wrinkled.VertexCount)
        {
            EngineLog.Warning($"{Name}: the wrinkled and flat meshes are missing or do not match; the garment cannot be ironed.");
            yield break;
        }
        startVerticles = (Vector3[])wrinkled.Vertices.Clone();
        endVerticles = (Vector3[])flat.Vertices.Clone();
        acctualVerticles = (Vector3[])startVerticles.Clone();
        verticleIroningTimer = new float[startVerticles.Length];
        drawnVerticles = (Vector3[])startVerticles.Clone();
        var size = editableMesh!.Transform.LossyScale;
        leastDrawnLocal = LeastDrawnWrinkle / MathF.Max(1e-4f, MathF.Min(MathF.Abs(size.X), MathF.Abs(size.Y)));
        working = new Mesh(Name + " Ironed") { Vertices = drawnVerticles, Uv = wrinkled.Uv, Triangles = wrinkled.Triangles, Colors = wrinkled.Colors };
        editableMesh!.Mesh = working;
        tmpTex = startMesh!.GetComponent<Renderer>()?.SharedMaterial?.MainTexture;
        yield return null;
        FlattenTransparentVertices(wrinkled.Uv);
        yield return null;
        for (int k = 0; k < drawnVerticles.Length; k++) drawnVerticles[k] = acctualVerticles[k];
        working.MarkChanged();
    }

    /// <summary>Vertices on see-through texels of the wrinkled look are not cloth: they start flat and count as ironed.</summary>
    void FlattenTransparentVertices(Vector2[] uv)
    {
        if (tmpTex?.Pixels is null)
        {
            EngineLog.Warning($"{Name}: the wrinkled look's texture has no readable pixels; every vertex starts wrinkled.");
            return;
        }
        for (int k = 0; k < acctualVerticles.Length && k < uv.Length; k++)
        {
            int px = (int)(uv[k].X * tmpTex.Width);
            int py = (int)(uv[k].Y * tmpTex.Height);
            if (tmpTex.GetPixel(px, py).A == 0) startVerticles[k] = acctualVerticles[k] = endVerticles[k];
        }
    }

    // ---- ironing -----------------------------------------------------------------------------------

    /// <summary>One step of ironing under the iron's tip (world position).</summary>
    public void IronItem(Vector3 tmpPosition)
    {
        if (needToAutoIron || completedIroning || working is null) return;
        if (dressMover && (dressMover!.isInBin || dressMover.isIroned)) return;
        var toWorld = editableMesh!.Transform.LocalToWorldMatrix;
        float reachSquared = maxDistanceToVertex * maxDistanceToVertex;
        float dt = Time.DeltaTime;
        for (int k = 0; k < acctualVerticles.Length; k++)
        {
            var world = Vector3.Transform(acctualVerticles[k], toWorld);
            float dx = world.X - tmpPosition.X, dy = world.Y - tmpPosition.Y;
            if (dx * dx + dy * dy > reachSquared) continue;
            verticleIroningTimer[k] += dt;
            // From the wrinkled start, not from the last step: stepping from the last place would look flat long
            // before the vertex counts as flat, and the child would see a smooth garment that waits for nothing.
            acctualVerticles[k] = ExactLerp.Reach(startVerticles[k], endVerticles[k], ExactLerp.Fraction(verticleIroningTimer[k], timeToBecomeIroned));
            drawnVerticles[k] = Drawn(k);
        }
        working.MarkChanged();
        if (WrinkledShare() > WrinkledShareToFinish) return;
        needToAutoIron = true;
        lastIroningPosition = (Vector3[])drawnVerticles.Clone();
        timerToAutoIron = new float[acctualVerticles.Length];
    }

    /// <summary>Where vertex k is drawn: flat once it is flat; until then its wrinkle shrinks, but never out of sight.</summary>
    Vector3 Drawn(int k)
    {
        var flat = endVerticles[k];
        var offset = acctualVerticles[k] - flat;
        if (offset == Vector3.Zero) return flat;
        var wrinkle = startVerticles[k] - flat;
        float least = MathF.Max(wrinkle.Length() * WrinkleKeptShare, leastDrawnLocal);
        float length = offset.Length();
        if (length >= least) return acctualVerticles[k];
        var along = wrinkle == Vector3.Zero ? offset : wrinkle;
        return flat + Vector3.Normalize(along) * least;
    }

    /// <summary>The share of vertices not exactly on their flat place.</summary>
    public float WrinkledShare()
    {
        if (acctualVerticles.Length == 0) return 0f;
        int off = 0;
        for (int k = 0; k < acctualVerticles.Length; k++)
            if (acctualVerticles[k] != endVerticles[k]) off++;
        return off / (float)acctualVerticles.Length;
    }

    /// <summary>The automatic finish; it completes only once the iron is let go.</summary>
    public void AutoIron()
    {
        if (!needToAutoIron || completedIroning || working is null || lastIroningPosition is null || timerToAutoIron is null) return;
        bool anyShort = false;
        float dt = Time.DeltaTime;
        for (int k = 0; k < acctualVerticles.Length; k++)
        {
            timerToAutoIron[k] += dt;
            if (timerToAutoIron[k] < timeToAutoIron) anyShort = true;
            acctualVerticles[k] = drawnVerticles[k] = ExactLerp.Reach(lastIroningPosition[k], endVerticles[k], ExactLerp.Fraction(timerToAutoIron[k], timeToAutoIron));
        }
        working.MarkChanged();
        if (anyShort)
        {
            CompleteAnimation.m_Instance?.Animate();
            return;
        }
        if (iron && iron!.isDraggingNow) return;
        completedIroning = true;
        needToAutoIron = false;
        StartRoutine(SmileAfter(1f));
        StartRoutine(RotateAfter(FirstFlipDelay));
    }

    // ---- flips and folding -------------------------------------------------------------------------

    public IEnumerator RotateAfter(float time)
    {
        yield return new WaitForSeconds(time);
        if (needToTurnOn && !needToTurnOn!.ActiveSelf) needToTurnOn.SetActive(true);
        if (rotationObject && !rotationObject!.Enabled) rotationObject.Enabled = true;
        StartRoutine(Flip());
        if (needToTurnOff && needToTurnOff!.ActiveSelf) needToTurnOff.SetActive(false);
        if (rotationObject && rotationObject!.GetComponent<Animator>() is not null) StartRoutine(CompleteIn(FoldPartsDelay));
    }

    /// <summary>The fold parts appear.</summary>
    public IEnumerator CompleteIn(float time)
    {
        yield return new WaitForSeconds(time);
        foreach (var part in bendableObjects)
            if (part) part!.SetActive(true);
    }

    public IEnumerator SmileAfter(float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        CharacterAnimationManager.instance?.MakeSmile(0.2f, true);
    }

    public IEnumerator Flip()
    {
        AudioPlayer.instance?.PlayOneShot(putClotheSound, PutSoundDelay, 1f);
        return ClothFlip.Run(cloth, clothFlipAnimator, clothRenderer, TurnState, sign, () => sign = -sign);
    }

    public void CheckAnimation()
    {
        if (bennded || !IsAllBended()) return;
        bennded = true;
        foreach (var part in bendableObjects)
            if (part) part!.SetActive(false);
    }

    public bool IsAllBended()
    {
        foreach (var part in bendableObjects)
            if (!part || part!.GetComponent<BendIronedItem>() is not { bended: true }) return false;
        return true;
    }

    public void TurnOnRotationAfterBending()
    {
        if (!bennded || changedSpeed) return;
        if (dressMover) dressMover!.needToScaleOnRotation = true;
        changedSpeed = true;
        StartRoutine(Flip());
    }

    /// <summary>The first turn is held at its end; the end of the second finishes the garment.</summary>
    public void AfterRotationAfterBending()
    {
        if (!rotationObject || !rotationObject!.Enabled) return;
        float n = rotationObject.GetCurrentStateInfo(0).NormalizedTime;
        if (n < TurnEnd) return;
        if (sign >= 1)
        {
            if (bennded) return;
            rotationObject.Play(TurnState, 0, TurnHold);
            rotationObject.Speed = 0f;
        }
        else if (bennded && !afterRotationApplied) Finish();
    }

    void Finish()
    {
        afterRotationApplied = true;
        rotationObject!.Enabled = false;
        if (touchObj) touchObj!.SetActive(true);
        EngineLog.Info("complete");
        if (dressMover) dressMover!.isIroned = true;
        Enabled = false;
        StartRoutine(SmileAfter(0f));
    }

    public void SetBlinkLines() => needBlinkLines = true;

    public void BlinkLines()
    {
        if (!needBlinkLines) return;
        timerToBlink += Time.DeltaTime;
        twoTextures ??= objectWithTwoTextures ? objectWithTwoTextures!.GetComponent<Renderer>() : null;
        if (twoTextures is { SharedMaterials.Length: > 1 } && twoTextures.SharedMaterials[1] is { } lines)
            lines.SetFloat(ClothFlip.SecondTexAlpha, MathF.Abs(MathF.Sin(timerToBlink * periodFreq)));
        if (timerToBlink > timeToBlink) needBlinkLines = false;
    }

    /// <summary>A finished garment put back on the table shows its finished look again; an unironed one shows its mesh.</summary>
    public void PrepareForIroning(bool ironed)
    {
        if (!ironed)
        {
            if (editableMesh && editableMesh!.GetComponent<MeshRenderer>() is { } shown) shown.Enabled = true;
            return;
        }
        if (needToTurnOn && !needToTurnOn!.ActiveSelf) needToTurnOn.SetActive(true);
        if (needToTurnOff && needToTurnOff!.ActiveSelf) needToTurnOff.SetActive(false);
    }

    public void MouseDown(Vector3 inputPosition) { }

    public void MouseDrag(Vector3 inputPosition) { }

    public void MouseUp(Vector3 inputPosition) { }

    public void MouseOver(Vector3 inputPosition) { }

    public void MouseExit(Vector3 inputPosition) { }
}
