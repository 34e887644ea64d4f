/// <summary>
/// Soap bubbles from the character's mouth while the sink room's soap shows its foam: now and then, at a
/// random interval, a bubble rises from the mouth with a pop. The scene drives it every frame.
/// </summary>
public class ToiletSinkMouth : AdvancedComponent
{
    public GameObject? bubbleTemplate;
    public GameObject? bubbleEntry;
    public SoapCommon? soap;
    public float bubbleZPos = -8f;
    /// <summary>Seconds between bubbles: a draw in this range after each one.</summary>
    public float minTimeForBubbles = 0.6f;
    public float maxTimeForBubbles = 1.4f;
    public float timerForBubbles;
    public float timeForBubbles;
    /// <summary>The bubbles' size range.</summary>
    public float minScale = 0.4f;
    public float maxScale = 0.8f;

    protected override void OnFrame() => CreateBubbles();

    public void CreateBubbles()
    {
        if (!soap || !soap!.mousse || !soap.mousse!.ActiveInHierarchy) return;
        if (timerForBubbles == 0f) timeForBubbles = EngineRandom.Range(minTimeForBubbles, maxTimeForBubbles);
        timerForBubbles += Time.DeltaTime;
        if (timerForBubbles < timeForBubbles) return;
        timerForBubbles = 0f;
        if (!bubbleTemplate || !bubbleEntry) return;
        var at = bubbleEntry!.Transform.Position;
        // Hung under the room's piece, a bubble still rising when the curtains swap the rooms stays behind with it.
        var bubble = Instantiate(bubbleTemplate!, new Vector3(at.X, at.Y, bubbleZPos), bubbleEntry.Transform.Rotation, Transform);
        if (bubble.GetComponent<Bubble>() is { } rising)
        {
            rising.minScale = minScale;
            rising.maxScale = maxScale;
        }
        if (ScenePeers.Bank?.bubblePop is { } pop && ScenePeers.Player is { } player) player.PlayOneShot(pop, 0f, 1f);
    }
}
