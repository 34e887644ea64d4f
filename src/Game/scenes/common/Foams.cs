/// <summary>
/// One foam blob on the body. It grows out of nothing to its start size, settles to its resting size and,
/// once released, shrinks away and removes itself 0.3 s later. A blob counts as full-grown (the shower and
/// the hands count only those as washed) from the end of its first frame on. A blob made by a foam place
/// goes back to that place to wait, parked, for its next turn.
/// </summary>
public class Foams : Component
{
    static readonly Vector3 BornScale = new(0.01f, 0.01f, 1f);

    public ParticleEmitter? partSystem;
    /// <summary>The child with the blob's sprite; every scale here is its local scale.</summary>
    public GameObject? spritePlace;
    public FoamsOnBodyGenerator? foamsOnBodyGenerator;
    public Vector3 startScale;
    public Vector3 endScale;
    public Vector3 uberScale;
    public Vector3 lastScale;
    public bool isAtMaximumScale;
    /// <summary>Scale units per second of the first growth.</summary>
    public float startScaleSpeed = 0.5f;
    public bool needToStartScale = true;
    public Vector3 oneScaleUpLevel = new(0.1f, 0.1f, 1f);
    /// <summary>Scale units per second of an extra step and of settling.</summary>
    public float scaleSpeed = 0.1f;
    public bool needToScaleUp;
    public bool needToSelfDestruct;
    /// <summary>Seconds from release to removal.</summary>
    public float timeToDestruction = 0.3f;
    public float timerToDestruction;
    public Vector3 killScale = new(0.1f, 0.1f, 1f);
    public float beforeDestructionScaleSpeed = 0.5f;

    protected override void OnCreated()
    {
        if (spritePlace) spritePlace!.Transform.LocalScale = BornScale;
    }

    protected override void OnFrame()
    {
        if (!spritePlace) return;
        var place = spritePlace!.Transform;
        float dt = Time.DeltaTime;
        if (needToStartScale)
        {
            if (place.LocalScale.X != startScale.X) place.LocalScale = Vectors.MoveTowards(place.LocalScale, startScale, startScaleSpeed * dt);
            else needToStartScale = false;
        }
        else if (needToScaleUp)
        {
            var target = lastScale + oneScaleUpLevel;
            if (place.LocalScale.X < target.X) place.LocalScale = Vectors.MoveTowards(place.LocalScale, target, scaleSpeed * dt);
            if (place.LocalScale.X >= target.X) needToScaleUp = false;
        }
        else if (place.LocalScale.X > endScale.X)
            place.LocalScale = Vectors.MoveTowards(place.LocalScale, endScale, scaleSpeed * dt);

        if (!needToScaleUp && !isAtMaximumScale) isAtMaximumScale = true;
        if (needToSelfDestruct) ShrinkAway(place, dt);
    }

    void ShrinkAway(Transform place, float dt)
    {
        timerToDestruction += dt;
        place.LocalScale = Vectors.MoveTowards(place.LocalScale, killScale, beforeDestructionScaleSpeed * dt);
        if (timerToDestruction < timeToDestruction) return;
        timerToDestruction = 0f;
        if (foamsOnBodyGenerator) foamsOnBodyGenerator!.Park(this);
        else Destroy(GameObject);
    }

    /// <summary>
    /// Makes a parked blob new again as the template's clone would be at the point: its layer, body and
    /// size, growing out of nothing, drawn over the blobs made before it.
    /// </summary>
    public void Revive(GameObject template, Vector3 position, Quaternion rotation)
    {
        GameObject.Layer = template.Layer;
        var body = GetComponent<Rigidbody2D>();
        var modelBody = template.GetComponent<Rigidbody2D>();
        if (body is not null && modelBody is not null) body.BodyType = modelBody.BodyType;
        var model = template.GetComponent<Foams>();
        if (partSystem && model is not null && model.partSystem) partSystem!.RateOverTime = model.partSystem!.RateOverTime;
        needToStartScale = true;
        needToScaleUp = false;
        needToSelfDestruct = false;
        isAtMaximumScale = false;
        timerToDestruction = 0f;
        lastScale = default;
        if (spritePlace) spritePlace!.Transform.LocalScale = BornScale;
        GameObject.HandOutAgain(template, position, rotation);
    }

    /// <summary>Releases the blob from its place; with gravity it also falls off the body while it shrinks.</summary>
    public void TurnOnGravity(bool needToTurnGravity)
    {
        if (needToTurnGravity)
        {
            var body = GetComponent<Rigidbody2D>();
            if (body is not null) body.BodyType = RigidbodyType2D.Dynamic;
            GameObject.Layer = GameLayers.FallingFoam;
            Transform.SetParent(null, true);
            if (partSystem) partSystem!.RateOverTime = 0f;
        }
        needToSelfDestruct = true;
        if (foamsOnBodyGenerator) foamsOnBodyGenerator!.DeleteFoam(GameObject);
    }

    /// <summary>One extra growth step, unless one runs or the blob has reached its ceiling.</summary>
    public void SetScaleUp()
    {
        if (needToScaleUp || !spritePlace || spritePlace!.Transform.LocalScale.X >= uberScale.X) return;
        needToScaleUp = true;
        lastScale = spritePlace.Transform.LocalScale;
    }

    public bool IsAtMaximumScale() => isAtMaximumScale;
}
