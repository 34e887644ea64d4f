/// <summary>
/// A tap that a finger's tap opens or closes: its handle (<see cref="sinkTapTop"/>) turns with an eased move
/// and turn over <see cref="duration"/> seconds, and while the water runs ripples spread at a steady pace.
/// Snapped shut (leaving a room), the handle stands closed at once. Each tap adds where its water goes and
/// how the running water sounds.
/// </summary>
public abstract class WaterTap : AdvancedComponent, TouchableInterface
{
    public AudioClip? waterRunning;
    public bool opened;
    public GameObject? sinkTapTop;
    /// <summary>Seconds of the handle's turn.</summary>
    public float duration = 0.3f;
    public Vector3 startPosition, startRotation, endPosition, endRotation;
    public GameObject? rippleTemplate;
    public GameObject? ripplePlace;
    public int rippleSortingOrder;
    public float rippleScale = 1f;
    public float waveTimer;
    /// <summary>Seconds between two ripples while the water runs.</summary>
    public float timeToNextWave;

    protected readonly RipplePark ripples = new();

    protected WaterTap(float secondsBetweenRipples) => timeToNextWave = secondsBetweenRipples;

    public void MouseDown(Vector3 inputPosition)
    {
        if (opened) Close();
        else Open();
    }

    public void MouseDrag(Vector3 inputPosition) { }
    public void MouseUp(Vector3 inputPosition) { }
    public void MouseOver(Vector3 inputPosition) { }
    public void MouseExit(Vector3 inputPosition) { }

    public virtual void Open() => TurnHandle(endPosition, endRotation, open: true);

    public virtual void Close() => TurnHandle(startPosition, startRotation, open: false);

    void TurnHandle(Vector3 position, Vector3 rotation, bool open)
    {
        opened = open;
        if (!sinkTapTop) return;
        Tween.Move(sinkTapTop!, position, duration, Ease.OutQuad);
        Tween.Rotate(sinkTapTop!, rotation, duration, Ease.OutQuad);
    }

    /// <summary>Closes at once, without the handle's turn.</summary>
    public void ForceSetClose()
    {
        if (!opened) return;
        if (sinkTapTop)
        {
            Tween.Stop(sinkTapTop);
            sinkTapTop!.Transform.Position = startPosition;
            sinkTapTop.Transform.EulerAngles = startRotation;
        }
        opened = false;
    }

    /// <summary>Every ripple of this tap is drawn at its order and size.</summary>
    protected void PrepareRippleTemplate()
    {
        if (!rippleTemplate) return;
        if (rippleTemplate!.GetComponent<SpriteRenderer>() is { } ripple) ripple.SortingOrder = rippleSortingOrder;
        rippleTemplate.Transform.LocalScale = new Vector3(rippleScale, rippleScale, 1f);
    }

    /// <summary>Counts the frame toward the next ripple; true when one is due (and there is one to spread).</summary>
    protected bool RippleDue()
    {
        waveTimer += Time.DeltaTime;
        if (waveTimer <= timeToNextWave || !rippleTemplate || !ripplePlace) return false;
        waveTimer = 0f;
        return true;
    }
}
