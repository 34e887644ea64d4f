/// <summary>
/// A soap bubble that rises at a random speed, pops in to a random size, and bursts into its burst effect (in
/// the colour of its look) when the finger that pressed it lifts, or silently at its ceiling
/// <see cref="maxY"/> (with <see cref="needToTeleport"/> it wraps back to <see cref="minY"/> instead).
/// </summary>
public class Bubble : AdvancedComponent, TouchableInterface
{
    public AudioClip? burpSound;
    /// <summary>Index of the look to show; -1 picks one at random.</summary>
    public int predifined = -1;
    public Sprite[] bubbleSprites = [];
    /// <summary>Burst colour per look.</summary>
    public Color[] bubbleColors = [];
    public GameObject? bubbleExplosion;
    public Vector3 bubbleExplosionScale = Vector3.One;
    public SpriteRenderer? spriteRenderer;
    public float scale;
    public Vector3 scaleVector;
    public int whichSprite;
    /// <summary>World units per second.</summary>
    public float minSpeed;
    public float maxSpeed;
    public float minScale;
    public float maxScale;
    /// <summary>World y of the wrap target and of the ceiling.</summary>
    public float minY;
    public float maxY;
    public bool needToPlaceCollider = true;
    public Vector3 tmpPosition;
    public float speed;
    public bool needToScale = true;
    public bool needToTeleport;
    public GameObject? bubble;
    /// <summary>Seconds of the pop-in.</summary>
    public float timeToScale = 1f;
    public bool canBeTouched = true;

    bool burst;

    protected override void OnStarted()
    {
        if (GetComponent<CircleCollider2D>() is not null || GetComponent<BoxCollider2D>() is not null) TouchableSetup.Check(this);
        if (burpSound is null && RunningScenes.Contain(SceneSounds.instance)) burpSound = SceneSounds.instance!.burpSound;
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        ShowLook();
        if (needToPlaceCollider) PlaceTriggerCollider();
        scale = EngineRandom.Range(minScale, maxScale);
        scaleVector = new Vector3(scale, scale, 1f);
        Transform.LocalScale = new Vector3(0f, 0f, 1f);
        speed = EngineRandom.Range(minSpeed, maxSpeed);
    }

    /// <summary>A random look is drawn only among those that also have a burst colour, so both lists stay in range.</summary>
    void ShowLook()
    {
        int looks = bubbleColors.Length > 0 ? Math.Min(bubbleSprites.Length, bubbleColors.Length) : bubbleSprites.Length;
        whichSprite = predifined == -1 ? EngineRandom.Range(0, looks) : predifined;
        if (spriteRenderer && (uint)whichSprite < (uint)bubbleSprites.Length) spriteRenderer!.Sprite = bubbleSprites[whichSprite];
    }

    /// <summary>A trigger the size of the look, as an editor fits a newly added circle to its sprite.</summary>
    void PlaceTriggerCollider()
    {
        var circle = GameObject.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        if (spriteRenderer?.Sprite is { } sprite) circle.Radius = MathF.Max(sprite.WorldSize.X, sprite.WorldSize.Y) * 0.5f;
    }

    /// <summary>The pop-in tween steps after this hook, so its scale is the one seen while it runs.</summary>
    protected override void OnFrame()
    {
        if (burst) return;
        var position = Transform.Position;
        position.Y += speed * Time.DeltaTime;
        Transform.Position = position;
        if (needToScale)
        {
            needToScale = false;
            Tween.Scale(GameObject, scaleVector, timeToScale, Ease.OutBack);
        }
        else Transform.LocalScale = scaleVector;
        if (position.Y < maxY) return;
        if (needToTeleport) Transform.Position = position with { Y = minY };
        else Burst();
    }

    public void MouseDown(Vector3 InputPosition)
    {
        if (ToyFollow.instance) ToyFollow.instance!.mouseBusy = true;
    }

    public void MouseDrag(Vector3 InputPosition) { }

    public void MouseOver(Vector3 InputPosition) { }

    public void MouseExit(Vector3 InputPosition) { }

    /// <summary>Bursts wherever the finger lifts; a bubble that already burst at its ceiling stays silent.</summary>
    public void MouseUp(Vector3 InputPosition)
    {
        if (ToyFollow.instance) ToyFollow.instance!.mouseBusy = false;
        if (!canBeTouched || burst) return;
        Burst();
        if (AudioPlayer.instance && burpSound is not null) AudioPlayer.instance!.PlayOneShot(burpSound, 0f, 1f);
    }

    void Burst()
    {
        burst = true;
        if (bubbleExplosion is not null)
        {
            bubble = Instantiate(bubbleExplosion, Transform.Position, Transform.Rotation);
            bubble.Transform.LocalScale = bubbleExplosionScale;
            if ((uint)whichSprite < (uint)bubbleColors.Length && bubble.GetComponent<SpriteRenderer>() is { } renderer)
                renderer.Color = bubbleColors[whichSprite];
        }
        Destroy(GameObject);
    }
}
