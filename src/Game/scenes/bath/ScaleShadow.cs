/// <summary>A slow breathing pulse of an object's scale between two sizes.</summary>
public class ScaleShadow : Component
{
    /// <summary>Seconds per half cycle.</summary>
    public float time;
    public float timer;
    public Vector3 startingScale = Vector3.One;
    public Vector3 endingScale = new(1.2f, 1.2f, 1f);
    public bool scalingUp = true;
    public Vector3 lastScale;

    protected override void OnStarted()
    {
        Transform.LocalScale = startingScale;
        lastScale = startingScale;
    }

    protected override void OnFrame()
    {
        timer += Time.DeltaTime;
        // A time of zero skips this branch, so nothing is divided by zero and the scale holds
        // still.
        if (timer < time)
        {
            var towards = scalingUp ? endingScale : startingScale;
            Transform.LocalScale = Vector3.Lerp(lastScale, towards, Mathf.Clamp01(timer / time));
            return;
        }
        timer = 0f;
        scalingUp = !scalingUp;
        // The turning frame sets no scale, so the next half cycle starts from the size actually
        // reached, which may fall just short of the target, and continues without a jump.
        lastScale = Transform.LocalScale;
    }
}
