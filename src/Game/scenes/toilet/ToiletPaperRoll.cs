/// <summary>
/// The paper roll on the wall. Tapping it unrolls a sheet, but only when no sheet hangs untaken; once the
/// toilet has been used it unrolls one by itself whenever no sheet is out, until enough used sheets have
/// gone down the toilet. The paper goal is met once that many went down and no taken sheet is left lying
/// about. While a used sheet is carried an arrow bobs over the toilet. With a state machine the sheet comes
/// when its unroll ("State" 1) has shown the full roll ("PaperFull").
/// </summary>
public class ToiletPaperRoll : AdvancedComponent, TouchableInterface, KeepsClearWhileHeld
{
    public const string StateParameter = "State";
    public const string FullState = "PaperFull";
    const int Unroll = 1;
    const int Rest = 0;

    public AudioClip? toiletPaperInitialSound;
    public int neededPaperSheetCount = 3;
    public int paperSheetCounter;
    public GameObject? paperSheetTemplate;
    public int paperSheetStartSortingOrder = -1;
    public GameObject? paperEntry;
    public GameObject? targetToClean;
    public GameObject? triggerToLockPaper;
    public GameObject? paperDestroyer;
    public GameObject? sinkCenterObj;
    public RoomBorders? roomBorders;
    public GameObject? shelf;
    /// <summary>The sprays a sheet let go over one comes down beside.</summary>
    public BottleOfSpray[] sprays = [];
    /// <summary>The corner buttons a held sheet stays clear of.</summary>
    public GameObject[] heldClearOf = [];
    GameObject[] KeepsClearWhileHeld.HeldClearOf { set => heldClearOf = value; }
    public Animator? animator;
    public List<GameObject> paperSheetList = new();
    public GameObject? paperSheet;
    public bool stateChanged;
    public GameObject? arrow;
    /// <summary>Seconds: the arrow rises for two of these, sinks for one, and a cycle lasts three.</summary>
    public float duration = 1f;
    public Vector3 arrowDownPosition;
    public Vector3 arrowUpPosition;
    public bool newCycle = true;
    /// <summary>Seconds until the next arrow cycle may start: a timer, not a routine, so the cycle makes no garbage.</summary>
    public float cycleTimer;

    protected override void OnStarted()
    {
        TouchableSetup.Check(this);
        SoundCheck.Present(toiletPaperInitialSound);
        animator = GetComponent<Animator>();
    }

    public void MouseDown(Vector3 inputPosition)
    {
        if (paperSheet && SheetOf(paperSheet!) is { } sheet && sheet.GetComponent<Rigidbody2D>() is null) return;
        ScenePeers.PlayOneShot(toiletPaperInitialSound);
        if (!animator) CreatePaper();
        else if (animator!.GetInteger(StateParameter) == Rest) animator.SetInteger(StateParameter, Unroll);
    }

    public void MouseDrag(Vector3 inputPosition) { }

    public void MouseUp(Vector3 inputPosition) { }

    public void MouseOver(Vector3 inputPosition) { }

    public void MouseExit(Vector3 inputPosition) { }

    public void CreatePaper()
    {
        if (!paperSheetTemplate) return;
        var at = paperEntry ? paperEntry!.Transform.Position : Transform.Position;
        paperSheet = Instantiate(paperSheetTemplate!, at, Transform.Rotation, Transform);
        paperSheet.SetActive(true);
        if (SheetOf(paperSheet) is { } sheet)
        {
            sheet.targetToClean = targetToClean;
            sheet.triggerToLock = triggerToLockPaper;
            sheet.paperDestroyer = paperDestroyer;
            sheet.paperHolder = GameObject;
            sheet.sinkCenterObj = sinkCenterObj;
            sheet.roomBorders = roomBorders;
            sheet.startingSortingOrder = paperSheetStartSortingOrder;
            sheet.shelf = shelf;
            sheet.sprays = sprays;
            sheet.heldClearOf = heldClearOf;
        }
        paperSheetList.Add(paperSheet);
        if (SortDragableObjects.instance) SortDragableObjects.instance!.AddToReorderList(paperSheet);
    }

    static SheetOfPaper? SheetOf(GameObject go) => go.GetComponent<SheetOfPaper>();

    protected override void OnFrame()
    {
        ShowArrow();
        ArrowAnimation();
        bool used = ScenePeers.ToiletUsed;
        if (used && !paperSheet && paperSheetCounter < neededPaperSheetCount)
        {
            if (!animator)
            {
                ScenePeers.PlayOneShot(toiletPaperInitialSound);
                CreatePaper();
            }
            else if (animator!.GetInteger(StateParameter) == Rest)
            {
                ScenePeers.PlayOneShot(toiletPaperInitialSound);
                animator.SetInteger(StateParameter, Unroll);
            }
        }
        if (paperSheetCounter >= neededPaperSheetCount && !stateChanged && !IsAny() && ScenePeers.Progress is { } progress)
        {
            progress.paper = true;
            stateChanged = true;
            ScenePeers.Emotions?.MakeLeanBackwards(0.2f, true);
        }
        if (animator && animator!.GetInteger(StateParameter) == Unroll && animator.GetCurrentStateInfo(0).IsName(FullState))
        {
            animator.SetInteger(StateParameter, Rest);
            CreatePaper();
        }
    }

    void ShowArrow()
    {
        if (!arrow) return;
        bool show = IsAnyInAir();
        if (arrow!.ActiveSelf != show) arrow.SetActive(show);
    }

    /// <summary>
    /// The arrow rises, then sinks, once every three timing units while it is shown: a hidden arrow keeps no
    /// tweens running, and a shown one starts its cycle by rising.
    /// </summary>
    void ArrowAnimation()
    {
        if (!newCycle)
        {
            cycleTimer -= Time.DeltaTime;
            if (cycleTimer <= 0f) newCycle = true;
            return;
        }
        if (!arrow || !arrow!.ActiveSelf) return;
        newCycle = false;
        cycleTimer = 3f * duration;
        Tween.Move(arrow!, arrowUpPosition, 2f * duration, Ease.OutBack);
        Tween.Move(arrow!, arrowDownPosition, duration, Ease.InBack, 2f * duration);
    }

    /// <summary>Some sheet has been taken.</summary>
    public bool IsAny()
    {
        for (int i = 0; i < paperSheetList.Count; i++)
            if (paperSheetList[i] && SheetOf(paperSheetList[i]) is { firstTake: true }) return true;
        return false;
    }

    /// <summary>A used sheet is being carried: the moment to point at the toilet.</summary>
    public bool IsAnyInAir()
    {
        for (int i = 0; i < paperSheetList.Count; i++)
            if (paperSheetList[i] && SheetOf(paperSheetList[i]) is { isDraggingNow: true, isUsed: true }) return true;
        return false;
    }

    /// <summary>The number of taken sheets.</summary>
    public int HowMany()
    {
        int n = 0;
        for (int i = 0; i < paperSheetList.Count; i++)
            if (paperSheetList[i] && SheetOf(paperSheetList[i]) is { firstTake: true }) n++;
        return n;
    }

    public int howManyUsed()
    {
        int n = 0;
        for (int i = 0; i < paperSheetList.Count; i++)
            if (paperSheetList[i] && SheetOf(paperSheetList[i]) is { isUsed: true }) n++;
        return n;
    }
}
