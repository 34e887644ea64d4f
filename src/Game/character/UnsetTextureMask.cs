/// <summary>Clears the body mask that shared materials may still carry from an earlier scene.</summary>
public class UnsetTextureMask : AdvancedComponent
{
    public Material? materialForMask, materialForMask2;

    protected override void OnStarted()
    {
        materialForMask?.SetTexture(CharacterCreator.MaskTextureProperty, null);
        materialForMask2?.SetTexture(CharacterCreator.MaskTextureProperty, null);
    }
}
