/// <summary>
/// What the shower's water does where it lands, on the spray's emitter. Water on a foam blob washes it off
/// (full-grown blobs count toward the rinse); water on the head or the foam shuts the character's eyes (the
/// dog sticks its tongue out) and wets washed hair; water in the tub makes ripples. Ten counted rinses with
/// no foam left on the head make the hair clean. Its presence also tells the foam places they are in the bath.
/// </summary>
public class WaterParticleCollisionHandler : AdvancedComponent
{
    /// <summary>The name of the 3D collider every toy carries for the shower's water.</summary>
    public const string ToyColliderName = "3DCollider";

    const int Dog = 4;

    public static WaterParticleCollisionHandler? instance;

    public GameObject? head;
    public GameObject? water;
    public ParticleEmitter? partSystem;
    public int defaultSortingOrder;
    public bool firstEnable = true;
    public float maxTimeBeetweenRipples = 0.5f;
    public float minTimeBeetweenRipples = 0.1f;
    public float timeBeetweenRipples;
    public float timerBeetweenRipples;
    public int howManyWashed;
    public int needToWashCount = 10;
    public List<FoamsOnBodyGenerator> foamGenerationPlaces = new();
    public bool isAtLeastOneFoamOnHead;
    public readonly List<Vector3> rippleGenerationPlaces = new(16);
    public GameObject? particleForWater;
    public int maxIterationCount = 7;
    public int minIterationCount = 2;
    public int userIterationCount;
    public int iterationCount;
    public Shower? shower;
    public float timerBeetweenAnimationChange;
    /// <summary>Seconds the spray must miss head and foam before the character relaxes.</summary>
    public float timeBeetweenAnimationChange = 1f;

    bool reportedMissingShower;

    protected override void OnStarted()
    {
        InstanceStart(ref instance);
        partSystem = GetComponent<ParticleEmitter>();
        var renderer = GetComponent<Renderer>();
        if (renderer is not null) renderer.SortingOrder = defaultSortingOrder;
        DrawRipplePeriod();
        ReportMissing(head, "head");
        ReportMissing(water, "tub water");
        DropPlacesRemovedForCharacter();
    }

    protected override void OnActivated()
    {
        if (firstEnable) firstEnable = false;
        else partSystem?.Clear();
    }

    protected override void OnDestroyed() => InstanceStop(ref instance);

    void DrawRipplePeriod()
    {
        timeBeetweenRipples = EngineRandom.Range(minTimeBeetweenRipples, maxTimeBeetweenRipples);
        userIterationCount = EngineRandom.Range(minIterationCount, maxIterationCount + 1);
    }

    void ReportMissing(GameObject? part, string what)
    {
        if (!part) EngineLog.Warning($"{Name}: no {what} collider; water never reaches it.");
    }

    /// <summary>A place that removes itself for the chosen character must not hold the rinse back.</summary>
    void DropPlacesRemovedForCharacter()
    {
        var creator = CharacterCreator.instance;
        if (!creator) return;
        for (int i = foamGenerationPlaces.Count - 1; i >= 0; i--)
        {
            var place = foamGenerationPlaces[i];
            var remover = place ? place.GetComponent<DeleteForCharacters>() : null;
            if (remover is not null && remover.charactersToDelete.Contains(creator!.whichToCreate)) foamGenerationPlaces.RemoveAt(i);
        }
    }

    protected override void OnFrame()
    {
        if (partSystem is not null && partSystem.IsEmitting)
        {
            timerBeetweenRipples += Time.DeltaTime;
            if (timerBeetweenRipples >= timeBeetweenRipples)
            {
                timerBeetweenRipples = 0f;
                DrawRipplePeriod();
                EnableRipples();
            }
        }
        CheckSceneStates();
        CheckIfIsFoamsOnHead();
    }

    public void EnableRipples()
    {
        var pool = UsedWater.instance;
        if (!pool) return;
        var idle = pool!.notUsedWaterParticles;
        for (int i = 0; i < rippleGenerationPlaces.Count && idle.Count > 0; i++)
        {
            particleForWater = idle[0];
            var point = rippleGenerationPlaces[i];
            particleForWater.Transform.Position = new Vector3(point.X, point.Y, particleForWater.Transform.Position.Z);
            particleForWater.SetActive(true);
        }
    }

    public void CheckSceneStates()
    {
        var states = BathStates.instance;
        if (!states || howManyWashed < needToWashCount || states!.hairClean || !BathModeChanger.InBathMode) return;
        for (int i = 0; i < foamGenerationPlaces.Count; i++)
            if (foamGenerationPlaces[i] && foamGenerationPlaces[i].foamList.Count > 0) return;
        states.hairClean = true;
    }

    public void CheckIfIsFoamsOnHead()
    {
        isAtLeastOneFoamOnHead = false;
        for (int i = 0; i < foamGenerationPlaces.Count; i++)
            if (foamGenerationPlaces[i] && foamGenerationPlaces[i].IsAnyFoamsOnHand()) isAtLeastOneFoamOnHead = true;
    }

    /// <summary>Handles the first 2 to 7 hit points of the report; only the latest report's tub points are kept for ripples.</summary>
    protected override void OnParticleHit(ParticleHit hit)
    {
        if (hit.Emitter != partSystem) return;
        rippleGenerationPlaces.Clear();
        var hitObject = hit.HitObject;
        iterationCount = Math.Min(userIterationCount, hit.Points.Count);
        for (int i = 0; i < iterationCount; i++) HandleHit(hitObject, hit.Points[i]);
    }

    void HandleHit(GameObject hitObject, Vector3 point)
    {
        var trigger = hitObject.GetComponent<Foams3DTrigger>();
        if (trigger is not null)
        {
            trigger.TurnOnGravity();
            var blob = hitObject.Transform.Parent?.GameObject.GetComponent<Foams>();
            if (blob is not null && blob.IsAtMaximumScale()) howManyWashed++;
        }
        else if (water && hitObject == water) rippleGenerationPlaces.Add(point);
        else if (hitObject.Name == ToyColliderName) hitObject.Transform.Parent?.GameObject.GetComponent<Toy>()?.WaterForce(point);
        ReactToWater(hitObject == head || trigger is not null, point);
    }

    void ReactToWater(bool onHeadOrFoam, Vector3 point)
    {
        var emotions = CharacterAnimationManager.instance;
        if (!emotions) return;
        var creator = CharacterCreator.instance;
        if (!onHeadOrFoam)
        {
            timerBeetweenAnimationChange += Time.DeltaTime;
            if (timerBeetweenAnimationChange >= timeBeetweenAnimationChange && (emotions!.IsBlindedAndMouthShutedLOOP() || emotions.IsDogTongueLoop()))
                emotions.MakeIdle(0.2f, true);
            return;
        }
        if ((emotions!.IsIdle() || emotions.IsIdle2()) && ShowerSprays())
        {
            if (creator && creator!.whichToCreate == Dog) emotions.MakeDogTongueLoop(0.1f, true, false);
            else emotions.MakeBlindAndMouthShutLOOP(0.2f, true, false);
        }
        timerBeetweenAnimationChange = 0f;
        if (creator && creator!.characterHairMorpher) creator.characterHairMorpher!.ShowerHit(point);
    }

    bool ShowerSprays()
    {
        if (shower) return shower!.needToShower;
        if (!reportedMissingShower) EngineLog.Warning($"{Name}: no shower set; the character does not react to the water.");
        reportedMissingShower = true;
        return false;
    }
}
