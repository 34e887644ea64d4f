/// <summary>
/// The room button that leads to the toilet room. It pulses while the toilet work is undone and again once
/// everything is done, and every few seconds of undone work it wiggles its reminder object (the toilet's
/// lid); a counted press wiggles it at once.
/// </summary>
public class Toilet : RoomButton
{
    public GameObject? toiletTapObj;
    public bool needToPlayToiletAnimations = true;
    /// <summary>Seconds between reminders.</summary>
    public float timeBeetweenReminders = 4f;
    public float timerBeetweenReminders;
    /// <summary>Seconds of each reminder move.</summary>
    public float duration = 0.3f;
    /// <summary>The move back starts this many move lengths after the move out.</summary>
    public float durationMultiplayer = 1f;
    public Vector3 startPosition;
    public Vector3 startRotation;
    public Vector3 endPosition;
    public Vector3 endRotation;
    public bool play;

    protected override bool ShouldPulse(CurrentToiletState progress) => !progress.ToiletWorkDone || progress.HandsDone;

    protected override void OnCountedRelease()
    {
        CloseCurtains();
        play = true;
        timerBeetweenReminders = 0f;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!needToPlayToiletAnimations) return;
        if (ScenePeers.Progress is not { ToiletWorkDone: false })
        {
            Play();
            return;
        }
        timerBeetweenReminders += Time.DeltaTime;
        if (timerBeetweenReminders >= timeBeetweenReminders)
        {
            play = true;
            timerBeetweenReminders = 0f;
        }
        Play();
    }

    public void Play()
    {
        if (!play) return;
        play = false;
        if (!toiletTapObj) return;
        Tween.MoveLocal(toiletTapObj!, endPosition, duration, Ease.OutQuad);
        Tween.RotateLocal(toiletTapObj!, endRotation, duration, Ease.OutQuad);
        float back = duration * durationMultiplayer;
        Tween.MoveLocal(toiletTapObj!, startPosition, duration, Ease.OutQuad, back);
        Tween.RotateLocal(toiletTapObj!, startRotation, duration, Ease.OutQuad, back);
    }
}
