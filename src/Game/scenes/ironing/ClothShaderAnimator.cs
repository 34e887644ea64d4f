using System.Collections;

/// <summary>A developer's check of the garment flip: a "flip" button in the corner turns the cloth over with its state "Flip".</summary>
public class ClothShaderAnimator : AdvancedComponent
{
    public const string FlipState = "Flip";
    static readonly Rect ButtonRect = new(10, 10, 100, 40);

    public Transform? cloth;
    public Animator? clothFlipAnimator;
    public Renderer? clothRenderer;
    public int sign = 1;

    protected override void OnGuiPass()
    {
        if (Gui.Button(ButtonRect, "flip")) StartRoutine(Flip());
    }

    public IEnumerator Flip() => ClothFlip.Run(cloth, clothFlipAnimator, clothRenderer, FlipState, sign, () => sign = -sign);
}
