/// <summary>Logs the navigation record every frame (a debugging aid for the scene data).</summary>
public class AppDataDebugger : Component
{
    protected override void OnFrame() => EngineLog.Info(NextLevelName.nextLevelName + " " + NextLevelName.character);
}
