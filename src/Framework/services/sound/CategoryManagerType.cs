namespace Quillo.Services.Sound;

/// <summary>A holder of one registry key, authored in scene data.</summary>
[Serializable]
public abstract class CategoryManagerType
{
    public abstract void SetValue(string value);
    public abstract string GetValue();
}
