/// <summary>Lets the screen sleep as the system says, and checks that the store-flavour component sits beside it.</summary>
public class LockScreen : Component
{
    /// <summary>The platform's value for "sleep as the system's setting says".</summary>
    const int SystemSetting = -2;

    public AmazonStoreChecker? amazonStoreChecker;

    protected override void OnStarted()
    {
        amazonStoreChecker = GetComponent<AmazonStoreChecker>();
        if (!amazonStoreChecker) EngineLog.Warning("The Amazon store checker is missing on the object " + Name);
        Screen.SleepTimeout = SystemSetting;
    }
}
