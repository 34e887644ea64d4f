/// <summary>
/// One cover of the "MoreApps" page as the layout placed it: its picture, its stored file name, the
/// link it opens (none when the list gave no usable link) and its anchored position and size, both with
/// the anchors at the top centre of the content.
/// </summary>
public sealed record CoverPlacement(int Index, string Name, Texture2D Picture, string? Link, Vector2 AnchoredPosition, Vector2 Size);
