/// <summary>
/// A touchable water surface: a finger lifted over it blows a bubble out of the water there (at
/// <see cref="bubbleZAxis"/>, a child of the water) and leaves a ripple; every lift plays the pop sound.
/// </summary>
public class Water : AdvancedComponent, TouchableInterface
{
    public GameObject? bubbleTemplate;
    public GameObject? ripleTemplate;
    public int waterRipleSortingOrder;
    public Vector3 rippleScale = Vector3.One;
    /// <summary>World z of spawned bubbles.</summary>
    public float bubbleZAxis = -1f;
    public GameObject? bubble;
    public GameObject? ripple;
    public float minBubbleScale;
    public float maxBubbleScale;
    public float x;
    public float y;
    public float z;
    public Vector3 tmpPosition;

    /// <summary>
    /// Kept between lifts so that a hit test needs no new list.
    /// </summary>
    readonly List<RaycastHit2D> hits = new(8);

    protected override void OnStarted() => TouchableSetup.Check(this);

    public void MouseDown(Vector3 InputPosition) { }

    public void MouseDrag(Vector3 InputPosition) { }

    public void MouseOver(Vector3 InputPosition) { }

    public void MouseExit(Vector3 InputPosition) { }

    /// <summary>
    /// Only the bubble and the ripple depend on the camera and the hit test; the sound below is
    /// outside that condition. The world point is left in tmpPosition, which both spawn methods
    /// read, so it must be set before they are called.
    /// </summary>
    public void MouseUp(Vector3 InputPosition)
    {
        var cam = Camera.Main;
        if (cam is not null && IsOverWater(cam, InputPosition))
        {
            x = InputPosition.X;
            y = InputPosition.Y;
            // The depth handed to the camera is its z distance to the water, which puts the point
            // on the water's plane when the camera looks along z: camera at -10 and water at 2
            // give 12.
            z = MathF.Abs(cam.Transform.Position.Z - Transform.Position.Z);
            tmpPosition = cam.ScreenToWorldPoint(new Vector3(x, y, z));
            SpawnBubble();
            SpawnRipple();
        }
        var bank = SceneSounds.instance;
        if (AudioPlayer.instance && RunningScenes.Contain(bank) && bank!.bubblePop is not null)
            AudioPlayer.instance!.PlayOneShot(bank.bubblePop, 0f, 1f);
    }

    bool IsOverWater(Camera cam, Vector3 screen)
    {
        var world = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, Transform.Position.Z));
        var forward = cam.Forward;
        Physics2D.Raycast(new Vector2(world.X, world.Y), new Vector2(forward.X, forward.Y), hits);
        // Goes through the whole hit list, not just its first entry, so the water still counts
        // when another collider is hit before it.
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].Collider is { } c && c.GameObject == GameObject) return true;
        return false;
    }

    void SpawnBubble()
    {
        if (bubbleTemplate is null) return;
        bubble = Instantiate(bubbleTemplate, tmpPosition with { Z = bubbleZAxis }, Transform.Rotation);
        if (bubble.GetComponent<Bubble>() is { } spawned)
        {
            // Bubble draws its size from this range in its OnStarted, so both bounds must be set
            // before that hook runs; later changes would not alter the size.
            spawned.minScale = minBubbleScale;
            spawned.maxScale = maxBubbleScale;
        }
        // Keeps the bubble where it was spawned although it becomes a child, which then moves and
        // is destroyed with the water.
        bubble.Transform.SetParent(Transform, worldPositionStays: true);
    }

    void SpawnRipple()
    {
        if (ripleTemplate is null) return;
        // Unlike the bubble, the ripple gets no parent and keeps the z of the computed point, so
        // its local scale is also its world scale.
        ripple = Instantiate(ripleTemplate, tmpPosition, Transform.Rotation);
        if (ripple.GetComponent<SpriteRenderer>() is { } renderer) renderer.SortingOrder = waterRipleSortingOrder;
        ripple.Transform.LocalScale = rippleScale;
    }
}
