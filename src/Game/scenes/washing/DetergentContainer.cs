/// <summary>
/// A detergent container on the shelf, a falling tool: held with its spout over the drawer opening it
/// pours, with a stream of particles and the pouring loop, and the drawer fills. Nothing pours while a
/// machine button runs or once the water is in. Released over the shelf it falls through it to the floor.
/// </summary>
public abstract class DetergentContainer : Gravity2DObject
{
    public AudioClip? pouringPowder;
    public PowderShuffle? powderShuffle;
    public int particleSortingOrder = 57;
    public int sortingOrderAfterY;
    public float yToChangeSortingOrder;
    public bool firstUpdate = true;
    public WashingMashineButtons[] buttons = [];
    public GameObject? entryObj;
    public GameObject? targetObj;
    public GameObject? binCenterObj;
    public float diameter;
    public ParticleEmitter? pouringParticles;
    public GameObject? shelf;
    public bool inAirOnCollisionIgnore;
    public int shelfLayer;

    readonly List<RaycastHit2D> pourHits = new(8);

    /// <summary>The bottle opens the drawer on pick-up only once every garment is in the machine.</summary>
    protected virtual bool WaitsForAllGarments => false;

    /// <summary>Pouring and opening the drawer wait for the water: once it is in, or with no progress to ask, they are over.</summary>
    static bool WaterIsIn => !WashingSceneStates.instance || WashingSceneStates.instance!.mashineFullOfWater;

    protected override void OnCreated() => Emit(false);

    protected override void OnStarted()
    {
        base.OnStarted();
        if (pouringParticles && pouringParticles!.GetComponent<Renderer>() is { } renderer) renderer.SortingOrder = particleSortingOrder;
        if (binCenterObj && binCenterObj!.GetComponent<CircleCollider2D>() is { } circle) diameter = circle.Radius;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (firstUpdate)
        {
            firstUpdate = false;
            if (pouringPowder is null) EngineLog.Warning("No Sound");
        }
        if (!isDraggingNow && spriteRenderer is not null)
        {
            int order = Transform.Position.Y < yToChangeSortingOrder ? sortingOrderAfterY : defaultSortingOrder;
            if (spriteRenderer.SortingOrder != order) spriteRenderer.SortingOrder = order;
        }
        CheckIfStillIntersectsWithObject(inAirLayerNumber, onGroundLayerNumber);
        DisableRotationOnMouseDown();
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        ChangeLayer(GameObject, inAirLayerNumber);
        var counter = WashingM.instance;
        if (!counter || IsButtonsActiveNow() || WaterIsIn) return;
        if (WaitsForAllGarments && counter!.howManyInside < counter.howManyMustBeInside) return;
        if (powderShuffle) powderShuffle!.SetOpen();
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        base.MouseDrag(inputPosition);
        Fill();
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        if (powderShuffle && powderShuffle!.fullOfPowder) powderShuffle.SetClose();
        StopPouring();
        PlaceOnMiddleOfShelf();
    }

    /// <summary>One pouring step: only while the spout's point lies over the drawer opening.</summary>
    public void Fill()
    {
        if (!WashingM.instance || IsButtonsActiveNow() || WaterIsIn || !entryObj || !powderShuffle) return;
        DropRay.Cast(entryObj!.Transform.Position, pourHits);
        bool pouring = DropRay.Hit(pourHits, targetObj);
        if (pouring) powderShuffle!.FillWithPowder();
        if (!powderShuffle!.IsOpened()) powderShuffle.SetOpen();
        if (pouring)
        {
            Emit(true);
            LoopChannel.Start(pouringPowder);
        }
        else StopPouring();
    }

    void StopPouring()
    {
        Emit(false);
        LoopChannel.Stop(pouringPowder);
    }

    void Emit(bool on)
    {
        if (pouringParticles && pouringParticles!.EmissionEnabled != on) pouringParticles.EmissionEnabled = on;
    }

    /// <summary>Let go over the shelf, the container falls through it; it lands on the floor below.</summary>
    public void PlaceOnMiddleOfShelf()
    {
        if (OverlapsShelf())
        {
            ChangeLayer(GameObject, inAirLayerNumber);
            inAirOnCollisionIgnore = true;
            if (objectWithRigidbody && objectWithRigidbody!.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
            OverShelfSortingOrder();
        }
        else
        {
            ChangeLayer(GameObject, onGroundLayerNumber);
            inAirOnCollisionIgnore = false;
            if (spriteRenderer is not null) spriteRenderer.SortingOrder = defaultSortingOrder;
        }
    }

    protected virtual void OverShelfSortingOrder() { }

    public void CheckIfStillIntersectsWithObject(int inAirLayerNumber, int onGroundLayerNumber)
    {
        if (!inAirOnCollisionIgnore) return;
        if (OverlapsShelf())
        {
            ChangeLayer(GameObject, inAirLayerNumber);
            return;
        }
        ChangeLayer(GameObject, onGroundLayerNumber);
        inAirOnCollisionIgnore = false;
        if (spriteRenderer is not null) spriteRenderer.SortingOrder = defaultSortingOrder;
    }

    bool OverlapsShelf()
    {
        var own = spriteRenderer;
        var shelfRenderer = shelf ? shelf!.GetComponent<Renderer>() : null;
        return own is not null && shelfRenderer is not null && own.Bounds.Intersects(shelfRenderer.Bounds);
    }

    /// <summary>Once the water runs the containers no longer tilt when picked up.</summary>
    public void DisableRotationOnMouseDown()
    {
        var states = WashingSceneStates.instance;
        if (states && states!.pressedToFillWater && needToRotateOnMouseDown) needToRotateOnMouseDown = false;
    }

    public bool IsButtonsActiveNow()
    {
        for (int i = 0; i < buttons.Length; i++)
            if (buttons[i] && buttons[i].isInActionNow) return true;
        return false;
    }

    protected override void OnContactBegin(Contact collision)
    {
        base.OnContactBegin(collision);
        if (collision.OtherLayer == shelfLayer) OnCollisionEnterAction2D(collision.OtherObject);
    }
}
