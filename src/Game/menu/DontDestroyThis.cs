/// <summary>Keeps its object across scene loads.</summary>
public class DontDestroyThis : Component
{
    protected override void OnStarted() => KeepAlive(GameObject);
}
