/// <summary>
/// One fingernail. While the scissors are held it blinks between its long and its cut picture as a hint;
/// once cut it shows the cut picture for good and drops a clipping. Per-character tables are indexed by
/// character number − 1.
/// </summary>
public class Nail : Component
{
    public Sprite?[] uncuttedSprite = [];
    public Sprite? cuttedSprite;
    public GameObject? scissorsObj;
    public Scissors? scissorsScr;
    public bool cutted;
    public bool playedAnimation;
    /// <summary>Clipping templates, one per character, each carrying a <see cref="NailDestroyer"/>.</summary>
    public GameObject?[] nailTemplates = [];
    public SpriteRenderer? spriteRenderer;
    /// <summary>Per character: offset from the parent's position, and Euler offset from the parent's rotation.</summary>
    public Vector3[] initialPosition = [], initialRotation = [];
    public float animationTimer;
    /// <summary>Seconds of each hint cycle that show the cut picture.</summary>
    public float animationTime = 1f;
    /// <summary>Seconds of one hint cycle.</summary>
    public float freezeTime = 3f;

    protected override void OnStarted()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (scissorsObj) scissorsScr = scissorsObj!.GetComponent<Scissors>();
        var creator = CharacterCreator.instance;
        if (!creator) return;
        var sprite = creator!.ForCharacter(uncuttedSprite);
        if (spriteRenderer is not null && sprite is not null) spriteRenderer.Sprite = sprite;
        var parent = Transform.Parent;
        if (parent is null) return;
        int i = creator.whichToCreate - 1;
        if (i < initialPosition.Length) Transform.Position = parent.Position + initialPosition[i];
        if (i < initialRotation.Length) Transform.EulerAngles = Within360(parent.EulerAngles) + initialRotation[i];
    }

    static Vector3 Within360(Vector3 e) => new(Mathf.Repeat(e.X, 360f), Mathf.Repeat(e.Y, 360f), Mathf.Repeat(e.Z, 360f));

    protected override void OnFrame()
    {
        if (!cutted)
        {
            if (scissorsScr && scissorsScr!.isDraggingNow) HintStep();
            else
            {
                Show(LongSprite);
                animationTimer = animationTime + 0.01f;
            }
            return;
        }
        if (playedAnimation) return;
        playedAnimation = true;
        Show(cuttedSprite);
        var template = CharacterCreator.instance ? CharacterCreator.instance!.ForCharacter(nailTemplates) : null;
        if (template) Instantiate(template!, Transform.Position, Transform.Rotation);
    }

    Sprite? LongSprite => CharacterCreator.instance ? CharacterCreator.instance!.ForCharacter(uncuttedSprite) : spriteRenderer?.Sprite;

    /// <summary>About two seconds of the long nail, then one of the cut one, in a three-second cycle.</summary>
    void HintStep()
    {
        animationTimer += Time.DeltaTime;
        if (animationTimer <= animationTime) Show(cuttedSprite);
        else if (animationTimer <= freezeTime) Show(LongSprite);
        else animationTimer = 0f;
    }

    void Show(Sprite? sprite)
    {
        if (spriteRenderer is not null && sprite is not null && spriteRenderer.Sprite != sprite) spriteRenderer.Sprite = sprite;
    }

    public void SetCutted(bool value) => cutted = value;
}
