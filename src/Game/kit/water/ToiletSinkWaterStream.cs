/// <summary>Scrolls a stream's texture downward along its length; the offset wraps after 60 texture heights.</summary>
public class ToiletSinkWaterStream : AdvancedComponent
{
    const float WrapAt = 60f;

    /// <summary>Texture heights per second.</summary>
    public float flowSpeed;
    public float timer;

    Renderer? ownRenderer;

    protected override void OnStarted() => ownRenderer = GetComponent<Renderer>();

    protected override void OnFrame()
    {
        timer += flowSpeed * Time.DeltaTime;
        if (ownRenderer) ownRenderer!.Material.SetTextureOffset(Material.MainTextureProperty, new Vector2(0f, timer));
        if (timer > WrapAt) timer %= WrapAt;
    }
}
