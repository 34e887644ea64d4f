/// <summary>
/// One drawer of the dresser: a tap slides it open or shut; a finished garment opens its own drawer (closing
/// any other) and locks all of them until it lands inside, when its drawer closes behind it.
/// </summary>
public class Shuffle : AdvancedComponent, TouchableInterface
{
    public AudioClip? openDrawSound;
    public AudioClip? closeDrawSound;
    public Shuffle?[] otherShuffles = [];
    public GameObject? shuffleObj;
    public Vector3 startPosition;
    public Vector3 endPosition;
    /// <summary>Seconds of a slide.</summary>
    public float duration = 0.5f;
    public bool opened;
    public bool canBeOpenedNClosed = true;
    public bool pressed;

    protected override void OnStarted()
    {
        if (shuffleObj) startPosition = shuffleObj!.Transform.LocalPosition;
    }

    public void Open()
    {
        if (opened || !canBeOpenedNClosed) return;
        bool closedAnother = false;
        foreach (var other in otherShuffles)
        {
            if (!other || !other!.opened) continue;
            other.Close();
            closedAnother = true;
        }
        opened = true;
        if (!closedAnother) PlaySound(openDrawSound);
        Slide(endPosition);
    }

    public void Close()
    {
        if (!opened || !canBeOpenedNClosed) return;
        opened = false;
        PlaySound(closeDrawSound);
        Slide(startPosition);
    }

    public void OpenNDisable()
    {
        Open();
        SetLocked(false);
    }

    public void CloseNDisable()
    {
        SetLocked(true);
        Close();
    }

    void SetLocked(bool obeys)
    {
        canBeOpenedNClosed = obeys;
        foreach (var other in otherShuffles)
            if (other) other!.canBeOpenedNClosed = obeys;
    }

    void Slide(Vector3 localPosition)
    {
        if (shuffleObj) Tween.MoveLocal(shuffleObj!, localPosition, duration, Ease.OutQuad);
    }

    public void MouseDown(Vector3 inputPosition) => pressed = true;

    /// <summary>A press toggles the drawer only when it also ends on it.</summary>
    public void MouseUp(Vector3 inputPosition)
    {
        var box = GetComponent<Collider2D>();
        var cam = Camera.Main;
        if (box is null || cam is null) { pressed = false; return; }
        var finger = cam.ScreenToWorldPoint(inputPosition) with { Z = Transform.Position.Z };
        if (!box.Bounds.Contains2D(new Vector2(finger.X, finger.Y))) { pressed = false; return; }
        if (!pressed) return;
        if (opened) Close();
        else Open();
    }

    public void MouseDrag(Vector3 inputPosition) { }

    public void MouseOver(Vector3 inputPosition) { }

    public void MouseExit(Vector3 inputPosition) { }

    static void PlaySound(AudioClip? clip)
    {
        if (clip is not null && AudioPlayer.instance) AudioPlayer.instance!.PlayOneShot(clip, 0f);
    }
}
