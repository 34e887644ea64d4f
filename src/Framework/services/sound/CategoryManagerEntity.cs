namespace Quillo.Services.Sound;

/// <summary>An entry of a category registry, authored in scene data: its key, its file, or its own object.</summary>
[Serializable]
public abstract class CategoryManagerEntity
{
    public abstract string GetName();
    public abstract string GetFileName();
    public abstract object? GetObject();
}
