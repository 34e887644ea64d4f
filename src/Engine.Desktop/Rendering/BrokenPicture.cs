namespace Sudsy.Engine.Desktop;

/// <summary>Marks a picture whose file could not be read, so it is reported once and drawn as the placeholder.</summary>
internal sealed class BrokenPicture
{
    public static readonly BrokenPicture Instance = new();
}
