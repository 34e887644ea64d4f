/// <summary>
/// The native message dialog of the Android plug-in, shown before the storage permission is asked for.
/// The desktop has no Android: its SDK level is 0, below Android 6, so the dialog is skipped and the flow
/// goes on as if it had been closed.
/// </summary>
public class AndroidMessage : Component
{
    const int FirstSdkWithRuntimePermissions = 23;

    public static void showDialog(string title, string message, string button)
    {
        if (GetSDKInt() < FirstSdkWithRuntimePermissions) OnMessagePopUpCallBackStatic();
        else CallStatic("CallMessage", [title, message, button]);
    }

    /// <summary>Calls a static method of the plug-in; there is none on this platform, which is reported as a warning.</summary>
    public static void CallStatic(string methodName, object[] args)
        => EngineLog.Warning($"The Android plug-in call {methodName} is not available on this platform.");

    public static int GetSDKInt() => 0;

    public void OnMessagePopUpCallBack(string message) => OnMessagePopUpCallBackStatic();

    public static void OnMessagePopUpCallBackStatic()
    {
        EngineLog.Info("message callback");
        if (GetSDKInt() < FirstSdkWithRuntimePermissions) RuntimePermisions.permissionRequestCallbackInternalStatic(RuntimePermisions.PERMISSION_GRANTED);
        else RuntimePermisions.GrantPermission(RuntimePermisions.WRITE_EXTERNAL_STORAGE);
    }
}
