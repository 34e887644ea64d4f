/// <summary>
/// The runtime permission to write to external storage, asked through the Android plug-in, which answers
/// by message to the object named "VelloraPermissionGranter". Once granted, the stored "WritePermision"
/// keeps it granted for the installation's life. On the desktop the permission is always granted.
/// </summary>
public class RuntimePermisions : Component
{
    public enum VelloraAndroidPermission { WRITE_EXTERNAL_STORAGE = 0 }

    public enum Message { MoreApps }

    public const string WRITE_EXTERNAL_STORAGE = "WRITE_EXTERNAL_STORAGE";
    public const string PERMISSION_GRANTED = "PERMISSION_GRANTED";
    public const string PERMISSION_DENIED = "PERMISSION_DENIED";
    public const string VELLORA_PERMISSION_GRANTER = "VelloraPermissionGranter";
    public const string PrefsKey = "WritePermision";

    public static Action<bool>? PermissionRequestCallback;
    public static RuntimePermisions? instance;
    public static bool initialized;

    protected override void OnCreated()
    {
        instance = this;
        KeepAlive(this);
        // The plug-in addresses its answer by this name.
        if (Name != VELLORA_PERMISSION_GRANTER) Name = VELLORA_PERMISSION_GRANTER;
    }

    public static void GrantPermissionMessage(string permission, Message kind)
    {
        if (HasPermision()) return;
        if (kind == Message.MoreApps) AndroidMessage.showDialog("", "Permisions.MoreApps", "Permisions.Next");
    }

    /// <summary>Asks the plug-in; the desktop's stand-in plug-in grants at once.</summary>
    public static void GrantPermission(string permission)
    {
        if (!initialized) initialize();
        permissionRequestCallbackInternalStatic(PERMISSION_GRANTED);
    }

    public static void initialize()
    {
        if (!instance) new GameObject(VELLORA_PERMISSION_GRANTER).AddComponent<RuntimePermisions>();
        initialized = true;
    }

    /// <summary>The system language as the plug-in's texts know it: de, fr, it, pt, ru, es, else en.</summary>
    public static string GetLang() => Application.SystemLanguage switch
    {
        "German" => "de",
        "French" => "fr",
        "Italian" => "it",
        "Portuguese" => "pt",
        "Russian" => "ru",
        "Spanish" => "es",
        _ => "en",
    };

    public static bool HasPermision() => Prefs.HasKey(PrefsKey);

    public static void SavePermision()
    {
        Prefs.SetString(PrefsKey, "true");
        Prefs.Save();
    }

    public void permissionRequestCallbackInternal(string message) => permissionRequestCallbackInternalStatic(message);

    public static void permissionRequestCallbackInternalStatic(string message)
    {
        bool granted = message == PERMISSION_GRANTED;
        if (granted) SavePermision();
        PermissionRequestCallback?.Invoke(granted);
    }
}
