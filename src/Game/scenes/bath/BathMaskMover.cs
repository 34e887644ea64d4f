/// <summary>Scrolls a renderer's alpha mask sideways, as water flowing past.</summary>
public class BathMaskMover : Component
{
    const string AlphaProperty = "_AlphaTex";
    const float Wrap = 60f;

    public float timer;
    /// <summary>Texture units per second.</summary>
    public float flowSpeed;

    Renderer? maskRenderer;

    protected override void OnStarted() => maskRenderer = GetComponent<Renderer>();

    protected override void OnFrame()
    {
        timer += flowSpeed * Time.DeltaTime;
        maskRenderer?.SharedMaterial?.SetTextureOffset(AlphaProperty, new Vector2(timer, 0f));
        if (timer > Wrap) timer %= Wrap;
    }
}
