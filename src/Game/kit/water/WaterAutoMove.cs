/// <summary>Scrolls the water texture of its renderer; the offsets wrap below 1 from the frame after they pass it.</summary>
public class WaterAutoMove : AdvancedComponent
{
    /// <summary>Texture widths (heights) per second.</summary>
    public float flowXSpeed;
    public float flowYSpeed;
    public float timerX;
    public float timerY;

    Renderer? ownRenderer;

    protected override void OnStarted() => ownRenderer = GetComponent<Renderer>();

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        timerX += flowXSpeed * dt;
        timerY += flowYSpeed * dt;
        if (ownRenderer) ownRenderer!.Material.SetTextureOffset(Material.MainTextureProperty, new Vector2(timerX, timerY));
        if (timerX > 1f) timerX %= 1f;
        if (timerY > 1f) timerY %= 1f;
    }
}
