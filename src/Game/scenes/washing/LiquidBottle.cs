/// <summary>The liquid detergent: it shows its tipped picture while held and opens the drawer on pick-up only once every garment is in.</summary>
public class LiquidBottle : DetergentContainer
{
    public Sprite? inAirSprite;
    public Sprite? onGroundSprite;

    protected override bool WaitsForAllGarments => true;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (spriteRenderer is not null) onGroundSprite = spriteRenderer.Sprite;
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        if (spriteRenderer is not null && inAirSprite is not null) spriteRenderer.Sprite = inAirSprite;
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        if (spriteRenderer is not null && onGroundSprite is not null) spriteRenderer.Sprite = onGroundSprite;
    }

    protected override void OverShelfSortingOrder()
    {
        if (spriteRenderer is not null) spriteRenderer.SortingOrder = inAirSortingOrder;
    }
}
