using System.Collections;

/// <summary>
/// The dressing room's box of skin dyes. It grows into view while the dried character wears nothing and
/// shrinks away within <see cref="timeToApearDisapear"/> once a garment is on or the character is wet. A
/// press held for 0.05 s inside the box bounces its lid and hands out a dye ball for the chosen character
/// under the finger; a press while a ball is out takes it back. Other tools, the wardrobe and the menu's
/// character select send the ball away through <see cref="TellToDie"/>, and the tickle reaction reads
/// <see cref="dyeBallInstance"/>.
/// </summary>
public class SkinDyes : FirstFrameSingleton<SkinDyes>, TouchableInterface, KeepsClearWhileHeld
{
    const float PressToGenerate = 0.05f;
    const float BallInFront = 0.1f;
    const float LidTolerance = 0.1f;

    public GameObject? entryObject;
    public GameObject[] targetObjects = [];
    public bool activeNow;
    public Vector3 inputPosition;
    /// <summary>One ball per character, by character number − 1.</summary>
    public GameObject?[] dyeBallTemplates = [];
    /// <summary>The ball on screen for the chosen character; a ball that is gone counts as none.</summary>
    public GameObject? dyeBallInstance;
    public bool dyesTurnedOn;
    public GameObject? touchObj;
    public bool apeared;
    public bool disapeared = true;
    public SpriteRenderer? spriteRenderer;
    public SpriteRenderer? topSpriteRenderer;
    public Vector3 onGroundScale = Vector3.One;
    public Vector3 disabledScale = new(0f, 0f, 1f);
    public bool firstAppear = true;
    public float appearDelayTime;
    public float apearTime;
    public AudioClip? appearSound;
    public bool needToDisapear;
    public bool needToApear;
    public GameObject? shadowObj;
    public BodyClothes? bodyClothes;
    public float timerToApearDisapear;
    /// <summary>Seconds the box takes to shrink away.</summary>
    public float timeToApearDisapear = 0.3f;
    /// <summary>The lid, moving in local units per second.</summary>
    public GameObject? topObject;
    public bool needToOpen;
    public Vector3 openedPosition;
    public bool needToClose;
    public Vector3 closedPosition;
    public float topMoveSpeed;
    /// <summary>The corner buttons each ball it makes stays clear of while carried.</summary>
    public GameObject[] heldClearOf = [];
    GameObject[] KeepsClearWhileHeld.HeldClearOf { set => heldClearOf = value; }

    readonly List<ParticleEmitter> emitters = [];
    readonly List<Renderer> renderers = [];

    protected override void OnStarted()
    {
        base.OnStarted();
        var own = GetComponent<SpriteRenderer>();
        if (own is not null) spriteRenderer = own;
    }

    protected override void OnFrame()
    {
        CheckIfNeedToApear();
        ApearDisapear();
        DoAnimation();
    }

    bool WearsAnything => bodyClothes && (bodyClothes!.top || bodyClothes.bottom || bodyClothes.socks || bodyClothes.boots);

    public void CheckIfNeedToApear()
    {
        var states = DressStates.instance;
        if (!states) return;
        bool dry = states!.dryHairs && states.dryBody;
        if (apeared && !needToDisapear && (WearsAnything || !dry))
        {
            needToDisapear = true;
            timerToApearDisapear = 0f;
            SetShadow(false);
            // A hide during the first appearance's wait must not be undone when the wait ends.
            StopRoutine(nameof(ApearAfter));
            Tween.Stop(GameObject);
        }
        if (disapeared && !needToApear && !WearsAnything && dry)
        {
            needToApear = true;
            timerToApearDisapear = 0f;
            SetShadow(true);
        }
    }

    public void ApearDisapear()
    {
        if (needToApear && !apeared)
        {
            apeared = true;
            disapeared = false;
            needToApear = false;
            float delay = firstAppear ? appearDelayTime : 0f;
            firstAppear = false;
            StartRoutine(ApearAfter(delay));
        }
        else if (needToDisapear && !disapeared)
        {
            timerToApearDisapear += Time.DeltaTime;
            Transform.LocalScale = Vector3.Lerp(onGroundScale, disabledScale, Mathf.Clamp01(timerToApearDisapear / timeToApearDisapear));
            if (timerToApearDisapear <= timeToApearDisapear) return;
            needToDisapear = false;
            apeared = false;
            disapeared = true;
            Transform.LocalScale = disabledScale;
            if (touchObj) touchObj!.SetActive(false);
            SetShadow(false);
            ShowPictures(false);
        }
    }

    public IEnumerator ApearAfter(float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        if (touchObj) touchObj!.SetActive(true);
        SetShadow(true);
        if (spriteRenderer && !spriteRenderer!.Enabled) ShowPictures(true);
        if (AudioPlayer.instance && appearSound is not null) AudioPlayer.instance!.PlayOneShot(appearSound, 0f);
        Tween.Scale(GameObject, onGroundScale, apearTime, Ease.OutBack);
    }

    /// <summary>A close that is due comes first, so a press's lid first shuts, then opens.</summary>
    public void DoAnimation()
    {
        if (!topObject) return;
        var lid = topObject!.Transform;
        if (needToClose) needToClose = !StepLid(lid, closedPosition);
        else if (needToOpen) needToOpen = !StepLid(lid, openedPosition);
    }

    bool StepLid(Transform lid, Vector3 target)
    {
        lid.LocalPosition = Vectors.MoveTowards(lid.LocalPosition, target, topMoveSpeed * Time.DeltaTime);
        return Vector3.Distance(lid.LocalPosition, target) <= LidTolerance;
    }

    public void MouseDown(Vector3 inputPosition)
    {
        activeNow = true;
        this.inputPosition = inputPosition;
        if (dyesTurnedOn)
        {
            dyesTurnedOn = false;
            TellToDie();
        }
        DressingPress.CloseWardrobe();
        var point = WorldPoint(inputPosition);
        StartRoutine(GenerateAfter(point));
        if (!InsideBox(point)) return;
        needToClose = true;
        needToOpen = true;
    }

    public void MouseDrag(Vector3 inputPosition) => this.inputPosition = inputPosition;

    public void MouseUp(Vector3 inputPosition)
    {
        StopRoutine(nameof(GenerateAfter));
        activeNow = false;
        this.inputPosition = inputPosition;
    }

    public void MouseOver(Vector3 inputPosition) { }
    public void MouseExit(Vector3 inputPosition) { }

    /// <summary>Every press held this long makes a new ball, since the press took the old one back first.</summary>
    public IEnumerator GenerateAfter(Vector3 touchPosition)
    {
        yield return new WaitForSeconds(PressToGenerate);
        if (!InsideBox(touchPosition)) yield break;
        if (dyesTurnedOn)
        {
            dyesTurnedOn = false;
            TellToDie();
            yield break;
        }
        dyesTurnedOn = true;
        TellToDie();
        var template = BallTemplate();
        if (template is null) yield break;
        float z = (entryObject ? entryObject!.Transform.Position.Z : Transform.Position.Z) - BallInFront;
        var at = activeNow ? WorldPoint(inputPosition) : (entryObject ? entryObject!.Transform.Position : Transform.Position);
        var rotation = entryObject ? entryObject!.Transform.Rotation : Quaternion.Identity;
        var ball = Instantiate(template, at with { Z = z }, rotation);
        dyeBallInstance = ball;
        var dye = ball.GetComponent<SkinDye>();
        if (dye is null) yield break;
        dye.targetObjects = targetObjects;
        dye.heldClearOf = heldClearOf;
    }

    GameObject? BallTemplate()
    {
        int index = (CharacterCreator.instance ? CharacterCreator.instance!.whichToCreate : 1) - 1;
        if (index >= 0 && index < dyeBallTemplates.Length && dyeBallTemplates[index] is { } template) return template;
        EngineLog.Warning($"{Name}: no dye ball for character {index + 1}.");
        return null;
    }

    /// <summary>
    /// Sends the ball away: it stops dyeing and shrinks away, while the dye already on the body stays until
    /// it fades, and the ball goes once its last drop has. Nothing happens when no ball is out.
    /// </summary>
    public void TellToDie()
    {
        var ball = dyeBallInstance;
        dyeBallInstance = null;
        if (!ball) return;
        var dye = ball!.GetComponent<SkinDye>();
        if (dye is not null) dye.Die();
        else HideAndRemove(ball);
    }

    /// <summary>A ball without its own behaviour is hidden at once and removed after its last particle.</summary>
    void HideAndRemove(GameObject ball)
    {
        float lastParticle = 0f;
        foreach (var emitter in ball.GetComponentsInChildren(true, emitters))
        {
            emitter.EmissionEnabled = false;
            lastParticle = MathF.Max(lastParticle, SkinDye.LongestRemainingLifetime(emitter));
        }
        foreach (var renderer in ball.GetComponentsInChildren(true, renderers))
            if (renderer is not ParticleRenderer) renderer.Enabled = false;
        Destroy(ball, lastParticle);
    }

    Vector3 WorldPoint(Vector3 screen)
    {
        var cam = Camera.Main;
        if (cam is null) return Transform.Position;
        float depth = Transform.Position.Z - cam.Transform.Position.Z;
        return cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, depth)) with { Z = Transform.Position.Z };
    }

    bool InsideBox(Vector3 point)
    {
        var box = GetComponent<Collider2D>();
        return box is not null && box.Bounds.Contains2D(new Vector2(point.X, point.Y));
    }

    void SetShadow(bool on)
    {
        if (shadowObj) shadowObj!.SetActive(on);
    }

    void ShowPictures(bool on)
    {
        if (spriteRenderer) spriteRenderer!.Enabled = on;
        if (topSpriteRenderer) topSpriteRenderer!.Enabled = on;
    }
}
