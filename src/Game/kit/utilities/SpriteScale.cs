/// <summary>A breathing pulse: the scale eases from <see cref="minScale"/> to <see cref="maxScale"/> and back, <see cref="timeToScale"/> seconds each way.</summary>
public class SpriteScale : AdvancedComponent
{
    public float timeToScale = 3f;
    public float timerToScale;
    public bool raise = true;
    public Vector3 minScale = Vector3.One;
    public Vector3 maxScale = new(1.1f, 1.1f, 1f);

    protected override void OnFrame()
    {
        timerToScale += Time.DeltaTime;
        float t = Mathf.Clamp01(timerToScale / timeToScale);
        float e = t * t * (3f - 2f * t);
        Transform.LocalScale = raise ? minScale + (maxScale - minScale) * e : maxScale + (minScale - maxScale) * e;
        if (timerToScale < timeToScale) return;
        timerToScale = 0f;
        raise = !raise;
    }
}
