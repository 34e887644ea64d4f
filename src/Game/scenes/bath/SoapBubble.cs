/// <summary>
/// A soap bubble blown from the wand. Once let go it flies at a random speed, bounces off flat surfaces,
/// pops when tapped or 5 to 7 seconds after release, in the colour of its look. While it still grows on
/// the ring it cannot be popped.
/// </summary>
public class SoapBubble : AdvancedComponent, TouchableInterface
{
    public AudioClip? explodeSound;
    public AudioClip? letGoSound;
    public Sprite[] bubbleSprites = [];
    /// <summary>Pop colour per look.</summary>
    public Color[] bubbleColors = [];
    public GameObject? bubbleExplosion;
    public SpriteRenderer? spriteRenderer;
    public int whichSprite;
    public float maximumTimeBeforeSuicide = 7f;
    public float minimumTimeBeforeSuicide = 5f;
    public float timeBeforeSuicide;
    public float suicideTimer;
    public bool firstUpdate = true;
    public bool letGo;
    /// <summary>World units per second.</summary>
    public float minVeloX, maxVeloX;
    public float veloX;
    public float minVeloY, maxVeloY;
    public float veloY;
    public GameObject? bubbleExplosionInst;
    public Vector3 bubbleExplosionScale = new(2f, 2f, 1f);
    public bool firstTime = true;

    readonly List<RaycastHit2D> hits = new(4);
    Rigidbody2D? body;
    /// <summary>Where the bubble and its burst wait between turns; set by the wand that blew it.</summary>
    internal ClonePark<SoapBubble>? park;
    internal ClonePark<BubbleExplosion>? burstPark;

    protected override void OnStarted()
    {
        body = GetComponent<Rigidbody2D>();
        spriteRenderer = GetComponent<SpriteRenderer>();
        // Looks without a pop colour are left out, so both lists stay in range.
        int looks = bubbleColors.Length > 0 ? Math.Min(bubbleSprites.Length, bubbleColors.Length) : bubbleSprites.Length;
        whichSprite = looks > 0 ? EngineRandom.Range(0, looks) : 0;
        if (spriteRenderer is not null && whichSprite < bubbleSprites.Length) spriteRenderer.Sprite = bubbleSprites[whichSprite];
        timeBeforeSuicide = EngineRandom.Range(minimumTimeBeforeSuicide, maximumTimeBeforeSuicide);
    }

    protected override void OnActivated()
    {
        if (firstTime)
        {
            firstTime = false;
            return;
        }
        if (body is not null) body.Velocity = new Vector2(veloX, veloY);
    }

    public void LetGo()
    {
        letGo = true;
        veloX = EngineRandom.Range(minVeloX, maxVeloX);
        veloY = EngineRandom.Range(minVeloY, maxVeloY);
        body ??= GetComponent<Rigidbody2D>();
        if (body is not null)
        {
            body.IsKinematic = false;
            body.Velocity = new Vector2(veloX, veloY);
        }
        Play(letGoSound, 0f);
    }

    protected override void OnFrame()
    {
        if (firstUpdate)
        {
            firstUpdate = false;
            if (explodeSound is null) EngineLog.Warning("No Sound");
            if (letGoSound is null) EngineLog.Warning("No Sound");
        }
        if (!letGo) return;
        var circle = GetComponent<Collider2D>();
        if (circle is null) GameObject.AddComponent<CircleCollider2D>();
        else if (!circle.Enabled) circle.Enabled = true;
        suicideTimer += Time.DeltaTime;
        if (suicideTimer >= timeBeforeSuicide) Explode();
    }

    /// <summary>
    /// The speed leaves the surface along the contact normal's main axis; the stored sizes are kept, so a
    /// bubble keeps its pace and off a floor always rises.
    /// </summary>
    protected override void OnContactBegin(Contact contact)
    {
        var away = -contact.Normal;
        if (MathF.Abs(away.Y) >= MathF.Abs(away.X)) veloY = away.Y > 0f ? MathF.Abs(veloY) : -MathF.Abs(veloY);
        else veloX = away.X > 0f ? MathF.Abs(veloX) : -MathF.Abs(veloX);
        if (body is not null) body.Velocity = new Vector2(veloX, veloY);
    }

    public void MouseUp(Vector3 InputPosition)
    {
        if (!letGo) return;
        var cam = Camera.Main;
        if (cam is null) return;
        var point = cam.ScreenToWorldPoint(InputPosition);
        CameraRay.Cast(point, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider?.GameObject != GameObject) continue;
            Explode();
            return;
        }
    }

    public void MouseDown(Vector3 InputPosition) { }
    public void MouseDrag(Vector3 InputPosition) { }
    public void MouseOver(Vector3 InputPosition) { }
    public void MouseExit(Vector3 InputPosition) { }

    public void Explode()
    {
        if (bubbleExplosion)
        {
            bubbleExplosionInst = burstPark is not null
                ? BubbleExplosion.Burst(bubbleExplosion!, Transform.Position, Transform.Rotation, burstPark)
                : Instantiate(bubbleExplosion!, Transform.Position, Transform.Rotation);
            bubbleExplosionInst.Transform.LocalScale = bubbleExplosionScale;
            var look = bubbleExplosionInst.GetComponent<SpriteRenderer>();
            if (look is not null && whichSprite < bubbleColors.Length) look.Color = bubbleColors[whichSprite];
        }
        Play(explodeSound, 1f);
        Leave();
    }

    /// <summary>Gone from the bath: back to the wand's park when it came from one.</summary>
    public void Leave()
    {
        if (park is not null) park.Park(this);
        else Destroy(GameObject);
    }

    /// <summary>
    /// Blows a parked bubble again as the template's clone would be: on the ring, held, without its circle,
    /// its look and lifetime drawn anew at the next frame's start.
    /// </summary>
    public void Revive(GameObject template, Vector3 position, Quaternion rotation)
    {
        var model = template.GetComponent<SoapBubble>();
        var modelBody = template.GetComponent<Rigidbody2D>();
        letGo = false;
        suicideTimer = 0f;
        veloX = veloY = 0f;
        if (model is not null) firstUpdate = model.firstUpdate;
        if (body is not null && modelBody is not null) body.BodyType = modelBody.BodyType;
        if (GetComponent<Collider2D>() is { } circle) circle.Enabled = false;
        GameObject.Layer = template.Layer;
        GameObject.HandOutAgain(template, position, rotation);
        StartAfresh();
    }

    static void Play(AudioClip? clip, float pitch)
    {
        var player = AudioPlayer.instance;
        if (clip is not null && RunningScenes.Contain(player)) player!.PlayOneShot(clip, 0f, pitch);
    }
}
