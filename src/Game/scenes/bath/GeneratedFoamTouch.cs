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

    protected override void OnFrame()
    {
        timer += Time.DeltaTime;
        if (timer < destroyTime) return;
        if (waterFoamGenerator) waterFoamGenerator!.Pop(GameObject);
        else Destroy(GameObject);
    }
}
