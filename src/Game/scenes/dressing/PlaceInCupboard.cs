/// <summary>A hanger on the wardrobe's rail: the garment type it takes, and whether one hangs there or is on its way.</summary>
public class PlaceInCupboard : AdvancedComponent
{
    public int clotheType;
    public bool isSomethingOnIt;
    /// <summary>The hanger's child a garment hangs on.</summary>
    public GameObject? placeToHang;
}
