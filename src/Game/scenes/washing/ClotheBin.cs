/// <summary>
/// The bin for the clean laundry. It waits below the screen until the laundry is dry, then rises into
/// view; its lid opens while a clean garment is carried and closes when it is let go (a tap toggles it).
/// Once it holds every garment the character thanks, and a lid found open is shut along with the door.
/// </summary>
public class ClotheBin : AdvancedComponent, TouchableInterface
{
    const float Crossfade = 0.2f;
    const float SameSpotSquared = 1e-10f;
    /// <summary>World units below the screen's bottom edge where the bin waits.</summary>
    const float HiddenDepth = 3f;
    /// <summary>World units it rises: it ends 2 units above the bottom edge.</summary>
    const float Rise = 5f;

    public static ClotheBin? instance;

    public Vector3 startPosition;
    public Vector3 endPosition;
    public WashingMashineDoors? washingMashineDoors;
    /// <summary>World units a second of the rise.</summary>
    public float speed = 0.3f;
    public int howManyInside;
    public GameObject? binLidObj;
    public Vector3 closedLidPosition, openedLidPosition;
    public Vector3 closedLidRotation, openedLidRotation;
    public float timeOfLidMovement = 1f;
    public bool needToOpenLid, needToCloseLid;
    public bool opened;

    protected override void OnStarted()
    {
        InstanceStart(ref instance);
        var cam = Camera.Main;
        float bottom = cam is null ? Transform.Position.Y : cam.ScreenToWorldPoint(Vector3.Zero).Y;
        Transform.Position = Transform.Position with { Y = bottom - HiddenDepth };
        startPosition = Transform.Position;
        endPosition = startPosition with { Y = startPosition.Y + Rise };
    }

    protected override void OnDestroyed() => InstanceStop(ref instance);

    static int Required => WashingM.instance ? WashingM.instance!.howManyMustBeInside : int.MaxValue;

    protected override void OnFrame()
    {
        CameIn();
        CheckSceneStates();
        if (needToOpenLid) OpenLid();
        else if (needToCloseLid) CloseLid();
        if (WashingM.instance && howManyInside >= Required && opened)
        {
            CloseLid();
            if (washingMashineDoors) washingMashineDoors!.SetClose();
        }
    }

    public void CameIn()
    {
        var states = WashingSceneStates.instance;
        if (!states || !states!.mashineDried) return;
        if (Vector3.DistanceSquared(Transform.Position, endPosition) < SameSpotSquared) return;
        Transform.Position = Vectors.MoveTowards(Transform.Position, endPosition, speed * Time.DeltaTime);
    }

    public void CheckSceneStates()
    {
        var states = WashingSceneStates.instance;
        if (!states || !WashingM.instance || howManyInside < Required || states!.allClothesInBin) return;
        states.allClothesInBin = true;
        if (CharacterAnimationManager.instance) CharacterAnimationManager.instance!.MakeThank(Crossfade, true);
    }

    public void OpenLid()
    {
        needToOpenLid = false;
        if (opened) return;
        MoveLid(openedLidPosition, openedLidRotation);
        opened = true;
    }

    public void CloseLid()
    {
        needToCloseLid = false;
        if (!opened) return;
        MoveLid(closedLidPosition, closedLidRotation);
        opened = false;
    }

    void MoveLid(Vector3 offset, Vector3 rotation)
    {
        if (!binLidObj) return;
        Tween.Move(binLidObj!, Transform.Position + offset, timeOfLidMovement, Ease.OutQuad);
        Tween.Rotate(binLidObj!, rotation, timeOfLidMovement, Ease.OutQuad);
    }

    public int PlaceClotheInsideToBin() => ++howManyInside;

    public void SetOpenBin() => needToOpenLid = true;

    public void SetCloseBin() => needToCloseLid = true;

    public void MouseDown(Vector3 inputPosition)
    {
        if (opened) needToCloseLid = true;
        else needToOpenLid = true;
    }

    public void MouseDrag(Vector3 inputPosition) { }
    public void MouseUp(Vector3 inputPosition) { }
    public void MouseOver(Vector3 inputPosition) { }
    public void MouseExit(Vector3 inputPosition) { }
}
