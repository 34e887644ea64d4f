/// <summary>A wet spot's picture that can be dried away at once, with the drops that belong to it.</summary>
public class DressWetPlace : AdvancedComponent
{
    public SpriteRenderer? spriteRenderer;
    public bool dry;
    public GameObject? waterDrops;

    protected override void OnStarted()
    {
        var own = GetComponent<SpriteRenderer>();
        if (own is not null) spriteRenderer = own;
    }

    public void Dry()
    {
        if (spriteRenderer) spriteRenderer!.Color = spriteRenderer.Color with { A = 0f };
        dry = true;
        if (waterDrops) waterDrops!.SetActive(false);
    }
}
