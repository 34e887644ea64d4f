/// <summary>
/// A used-up thing that belongs in the bin: a tissue or a cotton pad. It drops where it is let go and lands on
/// the counter and shelf. Held over the closed bin it opens it; over the open bin it slips from the finger,
/// slides over the opening and falls in, and at the bin's bottom it is gone (the bin then closes when no other
/// tool is about). Whether it lies still or moves, it is tested for the open bin every frame it is not held.
/// </summary>
public class BinTool : Gravity2DObject
{
    /// <summary>World units a second of the slide over the bin's opening.</summary>
    const float SlideSpeed = 20f;
    const float FallRayLength = 10f;

    public DispenserBox? box;
    public RecycleBin? recycleBin;
    public GameObject? recycleBinCollider, recycleBinDestroyer;
    public bool needToPlayPaperFallSound = true;
    public AudioClip? toiletPaperFall;
    /// <summary>The finger may move it; lost once it is over the open bin.</summary>
    public bool isEnabledControl = true;
    /// <summary>Never picked up yet.</summary>
    public bool firstTime = true;
    public bool needToMoveToDestroyer;
    /// <summary>Drawn behind the bin's front while it falls in.</summary>
    public int sortingOrderBeforeDestroy;

    readonly List<RaycastHit2D> hits = new(8);

    protected Rigidbody2D? Body => objectWithRigidbody ? objectWithRigidbody!.GetComponent<Rigidbody2D>() : null;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (toiletPaperFall is null) EngineLog.Warning("No Sound " + Name);
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        if (SinkTap.instance) SinkTap.instance!.Close();
        if (!isEnabledControl) return;
        firstTime = false;
        base.MouseDown(inputPosition);
        if (InAirChecker.instance) InAirChecker.instance!.isSomethingInAirNow = true;
        Pressed();
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        if (isEnabledControl) base.MouseDrag(inputPosition);
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        if (!isEnabledControl) return;
        base.MouseUp(inputPosition);
        if (InAirChecker.instance) InAirChecker.instance!.isSomethingInAirNow = false;
        Released();
    }

    /// <summary>The kind's own reactions to a press and a release.</summary>
    protected virtual void Pressed() { }

    protected virtual void Released() { }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (isDraggingNow)
        {
            if (recycleBin && !recycleBin!.opened && Under(recycleBinCollider)) recycleBin.Open();
        }
        else Falling();
        if (needToMoveToDestroyer && recycleBinDestroyer)
        {
            var here = Transform.Position;
            float x = Mathf.MoveTowards(here.X, recycleBinDestroyer!.Transform.Position.X, SlideSpeed * Time.DeltaTime);
            if (x != here.X) Transform.Position = here with { X = x };
        }
    }

    void Falling()
    {
        if (isEnabledControl && recycleBin && recycleBin!.opened && Under(recycleBinCollider))
        {
            isEnabledControl = false;
            needToMoveToDestroyer = true;
            if (spriteRenderer) spriteRenderer!.SortingOrder = sortingOrderBeforeDestroy;
            if (Body is { } body) body.IsKinematic = false;
            return;
        }
        if (isEnabledControl || !Under(recycleBinDestroyer)) return;
        if (recycleBin && recycleBin!.opened) recycleBin.Close();
        if (SortDragableObjects.instance) SortDragableObjects.instance!.RemoveFromReorderList(GameObject);
        if (box) box!.Remove(this);
        if (needToPlayPaperFallSound && AudioPlayer.instance && toiletPaperFall is not null) AudioPlayer.instance!.PlayOneShot(toiletPaperFall, 0f);
        Binned();
        Destroy(GameObject);
    }

    /// <summary>The kind's own reaction on reaching the bin's bottom.</summary>
    protected virtual void Binned() { }

    protected bool Under(GameObject? target)
    {
        if (!target) return false;
        var here = Transform.Position;
        Physics2D.Raycast(new Vector2(here.X, here.Y), Vector2.Zero, hits, FallRayLength);
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].Collider?.GameObject == target) return true;
        return false;
    }
}
