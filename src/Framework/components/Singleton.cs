namespace Mirravel.Services.Utils;

/// <summary>A plain object made on first use and kept for the life of the process.</summary>
public class Singleton<T> where T : class, new()
{
    static T? instance;

    public static T Instance => instance ??= new T();
}
