/// <summary>
/// A box that always offers one fresh tool at its opening (tissues, cotton pads): as soon as the newest is
/// taken away, the next appears. It lists every tool it made that is not yet in the bin.
/// </summary>
public class DispenserBox : AdvancedComponent, KeepsClearWhileHeld
{
    const float SameSpotSquared = 1e-10f;
    protected const float Crossfade = 0.2f;

    public GameObject? entry;
    public GameObject? tissueObjectTemplate;
    public RecycleBin? recycleBinScr;
    public GameObject? recycleBinCollider, recycleBinDestroyer;
    /// <summary>The corner buttons a tool from the box, held, stays clear of.</summary>
    public GameObject[] heldClearOf = [];
    GameObject[] KeepsClearWhileHeld.HeldClearOf { set => heldClearOf = value; }
    public readonly List<BinTool> woolObjects = new(4);
    public BinTool? newest;

    protected override void OnStarted() => MakeTool();

    protected override void OnFrame()
    {
        if (newest && entry && Vector3.DistanceSquared(newest!.Transform.Position, entry!.Transform.Position) >= SameSpotSquared) MakeTool();
    }

    void MakeTool()
    {
        if (!tissueObjectTemplate || !entry) return;
        var at = entry!.Transform;
        var tool = Instantiate(tissueObjectTemplate!, at.Position, at.Rotation).GetComponent<BinTool>();
        if (tool is null) return;
        tool.box = this;
        tool.recycleBin = recycleBinScr;
        tool.recycleBinCollider = recycleBinCollider;
        tool.recycleBinDestroyer = recycleBinDestroyer;
        tool.heldClearOf = heldClearOf;
        HandOver(tool);
        var body = tool.GetComponent<Rigidbody2D>();
        if (body is not null) body.IsKinematic = true;
        woolObjects.Add(tool);
        newest = tool;
    }

    /// <summary>What a box of this kind hands its new tool besides the bin.</summary>
    protected virtual void HandOver(BinTool tool) { }

    public void Remove(BinTool tool) => woolObjects.Remove(tool);
}
