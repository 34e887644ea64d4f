/// <summary>A nail clipping: it falls away and is gone after <see cref="timeToDestroy"/> seconds.</summary>
public class NailDestroyer : Component
{
    public float timer;
    public float timeToDestroy = 1.5f;

    protected override void OnFrame()
    {
        timer += Time.DeltaTime;
        if (timer >= timeToDestroy) Destroy(GameObject);
    }
}
