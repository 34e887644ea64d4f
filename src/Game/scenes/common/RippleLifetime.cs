/// <summary>Removes a spawned effect (a ripple, a splash) once it has played, so effects never pile up.</summary>
public class RippleLifetime : Component
{
    /// <summary>Seconds from the effect's first frame to its removal.</summary>
    public float seconds = 1f;

    protected override void OnStarted() => Destroy(GameObject, seconds);
}
