/// <summary>
/// Foam heaps on the bath water: while the tap runs, one rises about once a second at a random place along
/// the water (the character is amazed at most every <see cref="amazedTime"/> seconds). A finger on the
/// water pops every heap it passes over, every frame it is down, unless a tool is held.
/// </summary>
public class WaterFoamGenerator : AdvancedComponent
{
    const float Crossfade = 0.2f;

    public static WaterFoamGenerator? instance;

    public GameObject? bathFoamTemplate;
    /// <summary>The colour bottles; they do not decide where or when heaps rise.</summary>
    public Foam[] foams = [];
    public float minXGenerationPlace, maxXGenerationPlace;
    public float xGenerationPlace;
    public float yGenerationPlace, zGenerationPlace;
    public float timer;
    /// <summary>Mean seconds between two heaps.</summary>
    public float oneFoamTime = 1f;
    public float actualOneFoamTime;
    public float randomRange = 0.5f;
    public GameObject? oneGeneratedFoam;
    public List<GameObject> createdFoams = new(32);
    public Vector3 tmpPosition;
    public int foamLayer;
    public float amazedTime = 5f;
    public float amazedTimer;
    public int foamSortingOrder = 11;

    readonly List<RaycastHit2D> hits = new(8);
    /// <summary>Heaps that have burst, kept to rise again: one rises every second while the tap runs.</summary>
    readonly ClonePark<GeneratedFoamTouch> parked = new();

    protected override void OnStarted()
    {
        InstanceStart(ref instance);
        actualOneFoamTime = oneFoamTime;
        amazedTimer = amazedTime;
    }

    protected override void OnDestroyed() => InstanceStop(ref instance);

    public bool CheckIfNeedGenerate()
    {
        for (int i = 0; i < foams.Length; i++) if (foams[i] && foams[i].IsVisible()) return true;
        return false;
    }

    /// <summary>A tap that is missing, or under a mode that is not shown, counts as closed.</summary>
    static bool TapRuns => BathTap.instance && BathTap.instance!.opened;

    protected override void OnFrame()
    {
        timer += Time.DeltaTime;
        amazedTimer += Time.DeltaTime;
        if (timer >= actualOneFoamTime)
        {
            actualOneFoamTime = oneFoamTime + EngineRandom.Range(-randomRange, randomRange);
            if (TapRuns) Generate();
        }
        PopUnderFingers();
    }

    void Generate()
    {
        var emotions = CharacterAnimationManager.instance;
        if (emotions && !emotions!.IsAmazed() && amazedTimer >= amazedTime)
        {
            amazedTimer = 0f;
            emotions.MakeAmazed(Crossfade, true);
        }
        xGenerationPlace = EngineRandom.Range(minXGenerationPlace, maxXGenerationPlace);
        GenerateFoam(new Vector3(xGenerationPlace, yGenerationPlace, zGenerationPlace));
        timer = 0f;
    }

    void GenerateFoam(Vector3 position)
    {
        if (TapRuns && bathFoamTemplate)
        {
            var turn = Quat.Z(EngineRandom.Range(0f, 360f));
            oneGeneratedFoam = ReviveParked(position, turn) ?? Instantiate(bathFoamTemplate!, position, turn, Transform);
            var look = oneGeneratedFoam.GetComponent<SpriteRenderer>();
            if (look is not null) look.SortingOrder = foamSortingOrder;
            var heap = oneGeneratedFoam.GetComponent<GeneratedFoamTouch>();
            if (heap is not null) heap.waterFoamGenerator = this;
            createdFoams.Add(oneGeneratedFoam);
        }
    }

    void PopUnderFingers()
    {
        var checker = InAirChecker.instance;
        var cam = Camera.Main;
        if (!checker || createdFoams.Count == 0 || Input.TouchCount == 0 || checker!.isSomethingInAirNow || cam is null) return;
        for (int t = 0; t < Input.TouchCount; t++)
        {
            tmpPosition = cam.ScreenToWorldPoint(Input.GetTouch(t).Position) with { Z = Transform.Position.Z };
            CameraRay.Cast(tmpPosition, hits);
            for (int i = 0; i < hits.Count; i++)
            {
                var hit = hits[i].Collider?.GameObject;
                if (hit is null || hit.Layer != foamLayer) continue;
                Pop(hit);
            }
        }
    }

    GameObject? ReviveParked(Vector3 position, Quaternion turn)
    {
        var heap = parked.Take();
        heap?.Revive(bathFoamTemplate!, position, turn, Transform);
        return heap?.GameObject;
    }

    /// <summary>Takes the heap off the list and bursts it with the scene's pop sound; it waits, parked, to rise again.</summary>
    public void Pop(GameObject heap)
    {
        createdFoams.Remove(heap);
        var player = AudioPlayer.instance;
        var bank = SceneSounds.instance;
        if (RunningScenes.Contain(player) && RunningScenes.Contain(bank) && bank!.burpSound is not null)
            player!.PlayOneShot(bank.burpSound, 0f, 1f);
        if (heap.GetComponent<GeneratedFoamTouch>() is { } kept) parked.Park(kept);
        else Destroy(heap);
    }
}
