using System.Collections;

/// <summary>
/// The toothpaste tube. Passing its nozzle over the toothbrush's head puts paste on the brush (the character
/// smiles) and tilts the tube to squeeze; while a bare brush is held for 3 s the tube shakes in its glass as a
/// hint. Its cap is off while it is held.
/// </summary>
public class Pasta : Returnable2DObject
{
    const float Crossfade = 0.2f;
    /// <summary>Beyond this x-y distance from the brush head the tube turns back from its squeezing angle.</summary>
    const float TurnBackDistance = 3f;

    public GameObject? toothBrush;
    public ToothBrush? toothBrushScr;
    public GameObject? toothBrushForPasta;
    public GameObject? pastaEntry;
    public GameObject? pastaTopObj;
    /// <summary>Euler degrees of the tube while its nozzle is over the brush head.</summary>
    public Vector3 rotationToPlacePasta;
    /// <summary>Degrees a second of the tube's turning.</summary>
    public float rotationSpeedToBrush = 200f;
    /// <summary>Seconds of bare-brush holding before the tube shakes.</summary>
    public float timeToDragToothbrush = 3f;
    public float timerToDragToothbrush;

    readonly List<RaycastHit2D> hits = new(8);

    protected override void OnStarted()
    {
        base.OnStarted();
        if (toothBrush) toothBrushScr = toothBrush!.GetComponent<ToothBrush>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!toothBrushScr || !toothBrushScr!.isDraggingNow || toothBrushScr.isPastaOnIt)
        {
            timerToDragToothbrush = 0f;
            return;
        }
        timerToDragToothbrush += Time.DeltaTime;
        if (timerToDragToothbrush < timeToDragToothbrush) return;
        timerToDragToothbrush = 0f;
        Shake();
    }

    /// <summary>The hint: the tube knocks in its glass four times.</summary>
    void Shake()
    {
        var p = Transform.LocalPosition;
        Tween.MoveLocal(GameObject, p - new Vector3(0.3f, 0f, 0f), 0.2f, Ease.OutBack);
        Tween.MoveLocal(GameObject, p + new Vector3(0.1f, 0f, 0f), 0.1f, Ease.OutBack, 0.2f);
        Tween.MoveLocal(GameObject, p - new Vector3(0.3f, 0f, 0f), 0.1f, Ease.OutBack, 0.3f);
        Tween.MoveLocal(GameObject, p, 0.1f, Ease.OutBack, 0.4f);
        foreach (var delay in new[] { 0f, 0.2f, 0.3f, 0.4f }) StartRoutine(PlayGlassSoundAfter(delay));
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        if (SinkTap.instance) SinkTap.instance!.Close();
        if (pastaTopObj) pastaTopObj!.SetActive(false);
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        base.MouseDrag(inputPosition);
        if (!pastaEntry || !toothBrushForPasta) return;
        bool overHead = NozzleOverBrushHead();
        if (overHead)
        {
            if (toothBrushScr) toothBrushScr!.TurnOnPasta();
            if (CharacterAnimationManager.instance) CharacterAnimationManager.instance!.MakeSmile(Crossfade, true);
            rotateSmoothlyOnMouseDownNow = false;
            TurnToward(rotationToPlacePasta);
        }
        else if (Vector2.Distance(pastaEntry!.Transform.Position.XY(), toothBrushForPasta!.Transform.Position.XY()) > TurnBackDistance)
            TurnToward(rotationOnMouseDown);
    }

    bool NozzleOverBrushHead()
    {
        var cam = Camera.Main;
        var direction = cam is null ? Vector2.Zero : new Vector2(cam.Forward.X, cam.Forward.Y);
        var at = pastaEntry!.Transform.Position;
        Physics2D.Raycast(new Vector2(at.X, at.Y), direction, hits);
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].Collider?.GameObject == toothBrushForPasta) return true;
        return false;
    }

    /// <summary>Each angle turns the shorter way round, so a tube read back at 340 degrees heads for −20 and not the long way.</summary>
    void TurnToward(Vector3 euler)
    {
        var now = Transform.EulerAngles;
        float step = rotationSpeedToBrush * Time.DeltaTime;
        var next = new Vector3(Turn(now.X, euler.X, step), Turn(now.Y, euler.Y, step), Turn(now.Z, euler.Z, step));
        if (next != now) Transform.EulerAngles = next;
    }

    static float Turn(float from, float to, float step)
    {
        float delta = Mathf.DeltaAngle(from, to);
        return MathF.Abs(delta) <= step ? from + delta : from + MathF.Sign(delta) * step;
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        if (pastaTopObj) pastaTopObj!.SetActive(true);
    }

    /// <summary>Home again, the tube knocks on its glass instead of the usual put-down sound.</summary>
    public override void AfterDefaultSortingOrderAppliedAction()
    {
        if (playedSoundOnFullBack) return;
        StartRoutine(PlayGlassSoundAfter(0f));
        playedSoundOnFullBack = true;
    }

    public IEnumerator PlayGlassSoundAfter(float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        var bank = SceneSounds.instance;
        if (AudioPlayer.instance && RunningScenes.Contain(bank) && bank!.toothbrushToGlass is not null) AudioPlayer.instance!.PlayOneShot(bank.toothbrushToGlass, 0f);
    }
}
