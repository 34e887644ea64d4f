/// <summary>Keeps its object across scene loads, as <see cref="DontDestroyThis"/> does.</summary>
public class KeepAcrossScenes : DontDestroyThis
{
}
