using System.Collections;

/// <summary>
/// The perfume bottle, dropping in once the character is dry. Held with its nozzle on the face or the body,
/// it sprays at most every half <see cref="timeBeetweenPerfumeSprays"/>: the pump dips, a cloud puffs out
/// with its sound and the character sniffs. The fifth counted spray meets the perfume goal, with thanks.
/// </summary>
public class DressPerfume : DroppingInTool
{
    const float Crossfade = 0.2f;
    const float RayLength = 10f;

    public AudioClip? perfume;
    public Quaternion perfumeParticlesRotation = Quaternion.Identity;
    public Vector3 startLocPositionOfPerfumeEnd;
    public Vector3 endLocPositionOfPerfumeEnd;
    public bool firstUpdate = true;
    public float perfumeSpraysToChangeState = 5f;
    public float currentPerfumeSpraysToChangeState;
    /// <summary>Seconds; the held bottle's clock runs at twice the frame time, so sprays come twice as often.</summary>
    public float timeBeetweenPerfumeSprays = 0.75f;
    public float timerBeetweenPerfumeSprays;
    public GameObject? perfumeParticlesTemplate;
    public GameObject? perfumeEntry;
    public GameObject? perfumeInst;
    public GameObject? face;
    public GameObject? body;
    /// <summary>The pump head, drawn apart from the bottle.</summary>
    public GameObject? sprayEndObj;
    public Vector3 sprayEndObjIdleScale = Vector3.One;
    public Vector3 sprayEndObjActionScale = Vector3.One;
    public float timeToScaleSpayEndObj = 0.1f;
    public int perfumePartSortingOrder = 210;

    readonly List<RaycastHit2D> hits = new(8);
    /// <summary>Counts spray sounds, so that only the latest one stops the loop when its time is up.</summary>
    int spraySoundsStarted;

    static CharacterAnimationManager? Emotions => CharacterAnimationManager.instance;

    SpriteRenderer? PumpRenderer => sprayEndObj ? sprayEndObj!.GetComponent<SpriteRenderer>() : null;

    protected override void OnStarted()
    {
        base.OnStarted();
        perfumeParticlesRotation = Quat.Euler(0f, 90f, 0f);
        if (!sprayEndObj) return;
        startLocPositionOfPerfumeEnd = sprayEndObj!.Transform.LocalPosition;
        endLocPositionOfPerfumeEnd.Z = startLocPositionOfPerfumeEnd.Z;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (firstUpdate)
        {
            firstUpdate = false;
            if (brushingSound is null) EngineLog.Warning("No Sound " + Name);
        }
        ChangeState();
        AppearanceRule();
        if (Emotions && !isDraggingNow && Emotions!.IsSmelling()) Emotions.MakeIdle(Crossfade, true);
    }

    public void ChangeState()
    {
        var states = DressStates.instance;
        if (!states || currentPerfumeSpraysToChangeState < perfumeSpraysToChangeState || states!.perfume) return;
        states.perfume = true;
        if (Emotions) Emotions!.MakeThank(Crossfade, true);
    }

    protected override void OnRendererShown()
    {
        var pump = PumpRenderer;
        if (pump is not null) pump.Enabled = true;
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        SetPumpOrder(inAirSortingOrder);
        timerBeetweenPerfumeSprays = timeBeetweenPerfumeSprays;
        DressingPress.CloseWardrobe();
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        base.MouseDrag(inputPosition);
        timerBeetweenPerfumeSprays += Time.DeltaTime;
        if (perfumeParticlesTemplate is null) return;
        timerBeetweenPerfumeSprays += Time.DeltaTime;
        if (timerBeetweenPerfumeSprays >= timeBeetweenPerfumeSprays) RaycastForSprayParticles();
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        if (!justZSortingOrder && needToRestoreSortingOrderOnMouseUp) SetPumpOrder(defaultSortingOrder);
        if (Emotions && Emotions!.IsSmelling()) Emotions.MakeIdle(Crossfade, true);
    }

    public override void AfterSpriteRendererApplied()
    {
        AfterDefaultSortingOrderAppliedAction();
        SetPumpOrder(defaultSortingOrder);
    }

    /// <summary>A ray through both the face and the body sprays, and counts, twice.</summary>
    public void RaycastForSprayParticles()
    {
        if (!perfumeEntry) return;
        var from = perfumeEntry!.Transform.Position;
        var cam = Camera.Main;
        var direction = cam is null ? Vector2.Zero : new Vector2(cam.Forward.X, cam.Forward.Y);
        Physics2D.Raycast(new Vector2(from.X, from.Y), direction, hits, RayLength);
        bool sprayed = false;
        for (int h = 0; h < hits.Count; h++)
        {
            var hit = hits[h].Collider!.GameObject;
            if (!face || !body || (hit != body && hit != face)) continue;
            DipPump();
            Spray();
            timerBeetweenPerfumeSprays = 0f;
            currentPerfumeSpraysToChangeState += 1f;
            sprayed = true;
        }
        if (!Emotions) return;
        if (sprayed)
        {
            if (!Emotions!.IsThanking()) Emotions.MakeSmell(Crossfade, true);
        }
        else if (Emotions!.IsSmelling()) Emotions.MakeIdle(Crossfade, true);
    }

    void DipPump()
    {
        if (!sprayEndObj) return;
        var pump = sprayEndObj!;
        float t = timeToScaleSpayEndObj;
        Tween.Scale(pump, sprayEndObjActionScale, t, Ease.OutQuad);
        Tween.MoveLocal(pump, endLocPositionOfPerfumeEnd, t, Ease.OutQuad);
        Tween.Scale(pump, sprayEndObjIdleScale, t, Ease.OutQuad, t);
        Tween.MoveLocal(pump, startLocPositionOfPerfumeEnd, t, Ease.OutQuad, t);
    }

    public void Spray()
    {
        var cloud = Instantiate(perfumeParticlesTemplate!, perfumeEntry!.Transform.Position, perfumeParticlesRotation);
        cloud.Transform.SetParent(Transform, true);
        perfumeInst = cloud;
        SetOrder(cloud.Transform.ChildCount > 0 ? cloud.Transform.GetChild(0).GameObject.GetComponent<Renderer>() : null);
        SetOrder(cloud.GetComponent<Renderer>());
        var emitter = cloud.GetComponent<ParticleEmitter>();
        float lifetime = emitter is null ? 0f : emitter.StartLifetime.Max;
        DestrouyParticleSystem(cloud, lifetime);
        StartRoutine(SpraySound(lifetime));
    }

    void SetOrder(Renderer? renderer)
    {
        if (renderer is not null) renderer.SortingOrder = perfumePartSortingOrder;
    }

    public void DestrouyParticleSystem(GameObject particles, float destroyAfter) => Destroy(particles, destroyAfter);

    /// <summary>
    /// The spray's hiss on the loop channel. Under steady spraying the next spray comes before this one's
    /// time is up, so only the latest spray stops the channel, and only while it still holds the hiss:
    /// an earlier stop would cut the hiss of the later spray or another tool's loop.
    /// </summary>
    public IEnumerator SpraySound(float timeForSound)
    {
        var player = AudioPlayer.instance;
        if (!player || perfume is null) yield break;
        int mine = ++spraySoundsStarted;
        var channel = player!.sfxLoopingPlayer;
        if (channel.Clip != perfume || !channel.IsPlaying) player.PlaySfxLoop(perfume, 0f);
        channel.Loop = true;
        yield return new WaitForSeconds(timeForSound);
        if (mine != spraySoundsStarted || !AudioPlayer.instance || channel.Clip != perfume) yield break;
        player.StopPlayingSfxLoop();
        channel.Loop = false;
    }

    void SetPumpOrder(int order)
    {
        var pump = PumpRenderer;
        if (pump is not null) pump.SortingOrder = order;
    }
}
