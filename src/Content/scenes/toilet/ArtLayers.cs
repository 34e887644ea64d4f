namespace Sudsy.Content;

/// <summary>Where a layer picture goes over its parent picture, from the layer's top-left in the parent's art pixels.</summary>
internal static class ArtLayers
{
    public static Vector3 Place(Vector3 parentCentre, string parentArt, string layerArt, float left, float top)
    {
        const float px = Sprite.DefaultPixelsPerUnit;
        var parent = Art.Sprite(parentArt).WorldSize;
        var layer = Art.Sprite(layerArt).WorldSize;
        return new Vector3(
            parentCentre.X - parent.X * 0.5f + left / px + layer.X * 0.5f,
            parentCentre.Y + parent.Y * 0.5f - top / px - layer.Y * 0.5f,
            parentCentre.Z);
    }
}
