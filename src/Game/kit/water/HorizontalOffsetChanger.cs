/// <summary>Scrolls a sprite strip left endlessly: a quarter of its width either side of its start, so one period is half its width.</summary>
public class HorizontalOffsetChanger : AdvancedComponent
{
    /// <summary>World units per second.</summary>
    public float flowSpeed;
    public float startXPosition;
    public float size;
    public Vector3 tmpPosition;

    protected override void OnStarted()
    {
        startXPosition = Transform.Position.X;
        size = GetComponent<SpriteRenderer>() is { } renderer ? renderer.Bounds.Size.X : 0f;
    }

    protected override void OnFrame()
    {
        float leftEnd = startXPosition - 0.25f * size;
        var here = Transform.Position;
        tmpPosition = Vectors.MoveTowards(here, here with { X = leftEnd }, flowSpeed * Time.DeltaTime);
        if (tmpPosition.X <= leftEnd) tmpPosition.X = startXPosition + 0.25f * size;
        Transform.Position = tmpPosition;
    }
}
