/// <summary>Where on the body a garment goes; a garment that is both top and bottom is one piece.</summary>
public enum GarmentKind { None, TopNBottom, Top, Bottom, Socks, Boots }

public static class GarmentKinds
{
    /// <summary>In order of precedence: top and bottom, top, bottom, socks, boots.</summary>
    public static GarmentKind Of(DressClothes c)
        => c.top && c.bottom ? GarmentKind.TopNBottom
        : c.top ? GarmentKind.Top
        : c.bottom ? GarmentKind.Bottom
        : c.socks ? GarmentKind.Socks
        : c.boots ? GarmentKind.Boots
        : GarmentKind.None;
}
