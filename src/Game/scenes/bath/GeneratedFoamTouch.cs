/// <summary>One foam heap on the bath water: it lives 7 to 20 seconds, and about one in five sends up bubbles.</summary>
public class GeneratedFoamTouch : Component
{
    public WaterFoamGenerator? waterFoamGenerator;
    public float minDestroyTime = 7f;
    public float maxDestroyTime = 20f;
    public float destroyTime;
    public float timer;
    public ParticleEmitter? bubbleParticles;
    public float bubbleGenerationChance = 0.2f;

    protected override void OnStarted()
    {
        destroyTime = EngineRandom.Range(minDestroyTime, maxDestroyTime);
        if (!bubbleParticles) return;
        bool bubbles = EngineRandom.Range(0f, 1f) < bubbleGenerationChance;
        bubbleParticles!.EmissionEnabled = bubbles;
        if (!bubbles) bubbleParticles.GameObject.SetActive(false);
    }

    /// <summary>
    /// Sets a parked heap on the water again as the template's clone would be: at the point, with its life
    /// and its bubbles drawn anew at the next frame's start, drawn over what was made before it.
    /// </summary>
    public void Revive(GameObject template, Vector3 position, Quaternion rotation, Transform parent)
    {
        timer = 0f;
        var model = template.GetComponent<GeneratedFoamTouch>();
        if (bubbleParticles && model is not null && model.bubbleParticles)
        {
            bubbleParticles!.Stop(clear: true);
            bubbleParticles.EmissionEnabled = model.bubbleParticles!.EmissionEnabled;
            bubbleParticles.GameObject.SetActive(model.bubbleParticles.GameObject.ActiveSelf);
        }
        GameObject.HandOutAgain(template, position, rotation, parent);
        StartAfresh();
    }

    protected override void OnFrame()
    {
        timer += Time.DeltaTime;
        if (timer < destroyTime) return;
        if (waterFoamGenerator) waterFoamGenerator!.Pop(GameObject);
        else Destroy(GameObject);
    }
}
