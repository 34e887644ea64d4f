/// <summary>
/// The machine's detergent drawer. It slides open by itself once all garments are in the machine (or when
/// a container is picked up or pours), and the detergent inside rises while it is poured. Once full and no
/// container is held, the character thanks, the step is done and the drawer slides shut.
/// </summary>
public class PowderShuffle : AdvancedComponent
{
    const float Crossfade = 0.2f;
    const float SameSpotSquared = 1e-10f;

    public bool setToOpened;
    public DetergentContainer? bottle;
    public DetergentContainer? box;
    public Vector3 openedPositionOffset;
    public Vector3 openedPosition;
    public bool needToOpen;
    public Vector3 closedPositionOffset;
    public Vector3 closedPosition;
    public bool opened;
    public bool needToClose;
    /// <summary>World units a second of the drawer's slide.</summary>
    public float speed;
    public bool fullOfPowder;
    public GameObject? powderObj;
    public Vector3 fullPowderPositionOffset;
    public Vector3 fullPowderPosition;
    /// <summary>World units a second the detergent rises while poured.</summary>
    public float powderFillSpeed = 0.02f;

    protected override void OnStarted()
    {
        openedPositionOffset.Z = 0f;
        closedPositionOffset.Z = 0f;
        fullPowderPositionOffset.Z = 0f;
    }

    bool NoContainerHeld => !(bottle && bottle!.isDraggingNow) && !(box && box!.isDraggingNow);

    protected override void OnFrame()
    {
        SetOpenAfterStateChange();
        OpenNClose();
        ChangeSceneState();
        if (fullOfPowder && NoContainerHeld) SetClose();
    }

    public void SetOpen()
    {
        needToOpen = true;
        if (!opened) PlayDrawerSound();
        opened = true;
    }

    public void SetClose()
    {
        needToClose = true;
        if (opened) PlayDrawerSound();
        opened = false;
    }

    static void PlayDrawerSound()
    {
        var bank = SceneSounds.instance;
        if (AudioPlayer.instance && bank && bank!.powderDrawerOpenNClose is not null) AudioPlayer.instance!.PlayOneShot(bank.powderDrawerOpenNClose, 0f);
    }

    Vector3 ParentPosition => Transform.Parent is { } parent ? parent.Position : Vector3.Zero;

    public bool IsOpened() => Vector3.DistanceSquared(Transform.Position, ParentPosition + openedPositionOffset) < SameSpotSquared;

    public bool IsOperationDone() => fullOfPowder;

    public void SetOpenAfterStateChange()
    {
        var states = WashingSceneStates.instance;
        if (setToOpened || !states || !states!.clothesInMashine || states.powderFull) return;
        setToOpened = true;
        SetOpen();
    }

    /// <summary>An open in progress wins: a close asked for meanwhile is dropped when the drawer arrives open.</summary>
    public void OpenNClose()
    {
        if (needToOpen)
        {
            openedPosition = ParentPosition + openedPositionOffset;
            if (Slide(openedPosition)) needToOpen = needToClose = false;
        }
        else if (needToClose)
        {
            closedPosition = ParentPosition + closedPositionOffset;
            if (Slide(closedPosition)) needToClose = false;
        }
    }

    bool Slide(Vector3 target)
    {
        if (Vector3.DistanceSquared(Transform.Position, target) < SameSpotSquared) return true;
        Transform.Position = Vectors.MoveTowards(Transform.Position, target, speed * Time.DeltaTime);
        return false;
    }

    public void ChangeSceneState()
    {
        var states = WashingSceneStates.instance;
        if (!states || !CharacterAnimationManager.instance || states!.powderFull || !fullOfPowder || !NoContainerHeld) return;
        CharacterAnimationManager.instance!.MakeThank(Crossfade, true);
        states.powderFull = true;
    }

    /// <summary>One frame of pouring: the detergent rises toward its full level.</summary>
    public void FillWithPowder()
    {
        if (!powderObj) return;
        var parent = powderObj!.Transform.Parent;
        fullPowderPosition = (parent is null ? Vector3.Zero : parent.Position) + fullPowderPositionOffset;
        var t = powderObj.Transform;
        if (Vector3.DistanceSquared(t.Position, fullPowderPosition) < SameSpotSquared) fullOfPowder = true;
        else t.Position = Vectors.MoveTowards(t.Position, fullPowderPosition, powderFillSpeed * Time.DeltaTime);
    }
}
