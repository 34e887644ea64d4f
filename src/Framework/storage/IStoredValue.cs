namespace Mirravel.Services.Utils;

/// <summary>A typed, named stored value; its users never see keys, text forms or parse failures.</summary>
public interface IStoredValue<T>
{
    T Get();
    void Set(T value);
}
