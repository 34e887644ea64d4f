/// <summary>
/// A menu star that stays hidden 5 to 10 s, pops up somewhere within its area for 2 s and hides again.
/// </summary>
public class StarBlink : Component
{
    public Vector3 startPos;
    public float startX;
    public float startY;
    public float timeRangeTimer;
    public float minTimeRange = 5f;
    public float maxTimeRange = 10f;
    public float actualTimeRange;
    /// <summary>
    /// Seconds since the pop-up began, growth included: with 2 s to show and 1 s to scale, the star
    /// stands at full size for about 1 s.
    /// </summary>
    public float timer;
    public float timeToScale = 1f;
    public float timeToShow = 2f;
    public bool showed;
    public Vector3 minimumScale = new(0f, 0f, 1f);
    public Vector3 maximumScale = Vector3.One;
    public bool needToRandomizePos = true;
    /// <summary>Set in the scene as the area's half-widths; afterwards the star's next position.</summary>
    public float x;
    public float y;

    protected override void OnStarted()
    {
        actualTimeRange = EngineRandom.Range(minTimeRange, maxTimeRange);
        if (!needToRandomizePos) return;
        startPos = Transform.Position;
        // DrawPosition overwrites x and y, so the half-widths are kept here first: a centre of 2
        // and a half-width of 3 give an x from -1 to 5.
        startX = x;
        startY = y;
        DrawPosition();
    }

    protected override void OnFrame()
    {
        timeRangeTimer += Time.DeltaTime;
        // The wait timer is reset only on hiding, so this check stays passed for the whole
        // showing.
        if (timeRangeTimer < actualTimeRange) return;
        if (!showed)
        {
            showed = true;
            // The position drawn at the last hiding is applied only now; applied there, it would
            // make the star jump while still at full size.
            if (needToRandomizePos) Transform.Position = new Vector3(x, y, Transform.Position.Z);
            Tween.Scale(GameObject, maximumScale, timeToScale, Ease.OutBack);
        }
        timer += Time.DeltaTime;
        if (timer < timeToShow) return;
        showed = false;
        timer = 0f;
        timeRangeTimer = 0f;
        actualTimeRange = EngineRandom.Range(minTimeRange, maxTimeRange);
        if (needToRandomizePos) DrawPosition();
        Tween.Scale(GameObject, minimumScale, timeToScale, Ease.OutBack);
    }

    void DrawPosition()
    {
        x = EngineRandom.Range(startPos.X - startX, startPos.X + startX);
        y = EngineRandom.Range(startPos.Y - startY, startPos.Y + startY);
    }
}
