/// <summary>The rubbing target of the kit's test scene: each wipe makes it bounce and come a step cleaner (its tint toward white).</summary>
public class KitTestTarget : Component
{
    /// <summary>How much bigger a wipe makes it, and how fast it settles back (scale per second).</summary>
    const float BouncePerWipe = 0.12f;
    const float SettlePerSecond = 0.6f;
    /// <summary>Share of the way to white that each wipe cleans.</summary>
    const float CleanPerWipe = 0.15f;

    public int wipes;
    public SpriteRenderer? spriteRenderer;

    Vector3 restScale;
    float bounce;

    protected override void OnStarted() => restScale = Transform.LocalScale;

    public void React()
    {
        wipes++;
        bounce = BouncePerWipe;
        if (spriteRenderer) spriteRenderer!.Color = Color.Lerp(spriteRenderer.Color, Color.White, CleanPerWipe);
    }

    protected override void OnFrame()
    {
        if (bounce <= 0f) return;
        bounce = Mathf.MoveTowards(bounce, 0f, SettlePerSecond * Time.DeltaTime);
        Transform.LocalScale = restScale * (1f + bounce);
    }
}
