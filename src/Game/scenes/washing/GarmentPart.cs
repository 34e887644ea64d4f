/// <summary>The body part a garment covers, decided by its part flags in order of precedence: top and bottom make a one-piece.</summary>
public enum GarmentPart
{
    None,
    TopNBottom,
    Top,
    Bottom,
    Socks,
    Boots,
}

public static class GarmentParts
{
    public static GarmentPart Of(bool top, bool bottom, bool socks, bool boots)
        => top && bottom ? GarmentPart.TopNBottom
        : top ? GarmentPart.Top
        : bottom ? GarmentPart.Bottom
        : socks ? GarmentPart.Socks
        : boots ? GarmentPart.Boots
        : GarmentPart.None;
}
