/// <summary>Lets bubbles rise across the menu: every few tenths of a second new ones start, at zero scale, from its height.</summary>
public class BubbleGenerator : Component
{
    public float xMinPos = -8f;
    public float xMaxPos = 8f;
    public float xPos;
    public float yPos;
    public float zPos = -1f;
    public GameObject? bubbleTemplate;
    public GameObject? bubbleParent;
    public GameObject? currentBubble;
    public float timer;
    public float timeBeetweenGenerations = 0.2f;
    public int generationRate = 1;

    /// <summary>
    /// The height is read once, so moving this object later does not move the spawn line.
    /// </summary>
    protected override void OnStarted() => yPos = Transform.Position.Y;

    protected override void OnFrame()
    {
        timer += Time.DeltaTime;
        // Without a template the timer keeps running, so a batch starts on the first frame that
        // has one.
        if (timer < timeBeetweenGenerations || !bubbleTemplate) return;
        // Time beyond the interval is dropped: with 0.2 seconds and frames of 0.15, a batch comes
        // every second frame, 0.3 seconds apart.
        timer = 0f;
        for (int i = 0; i < generationRate; i++)
        {
            xPos = EngineRandom.Range(xMinPos, xMaxPos);
            var turn = Quat.Euler(new Vector3(EngineRandom.Range(0f, 360f), 0f, 0f));
            currentBubble = Instantiate(bubbleTemplate!, new Vector3(xPos, yPos, zPos), turn, bubbleParent ? bubbleParent!.Transform : null);
            // Set after parenting, so the clone starts invisible whatever the template's scale.
            currentBubble.Transform.LocalScale = Vector3.Zero;
        }
    }
}
