/// <summary>
/// Switches the analytics plug-in's object on at start, unless test devices are excluded and this device is
/// one of them; with the debug switch it is switched on in any case. On a test device it says so on screen.
/// </summary>
public class NeatPluginLocal : Component
{
    public GameObject? neatPlugGameObj;
    public string[] testDeviceUniqueIDs = [];
    public string thisDeviceId = "";
    public bool testingDevice;
    public bool excludeTestingDevices = true;
    public bool debugMode;

    protected override void OnStarted()
    {
        if (excludeTestingDevices)
        {
            thisDeviceId = Application.DeviceIdentifier;
            testingDevice = Array.IndexOf(testDeviceUniqueIDs, thisDeviceId) >= 0;
        }
        if (!testingDevice) Enable();
        if (neatPlugGameObj && !neatPlugGameObj!.ActiveSelf && debugMode) Enable();
    }

    void Enable()
    {
        EngineLog.Info("Enabling Flurry Analytics");
        if (neatPlugGameObj) neatPlugGameObj!.SetActive(true);
    }

    protected override void OnGuiPass()
    {
        if (!testingDevice) return;
        // The colour is the overlay's shared state: put it back for whatever draws next.
        var colour = Gui.TextColor;
        Gui.TextColor = new Color(1f, 0f, 0f, 1f);
        Gui.Label(new Rect(25, 5, 500, 20), thisDeviceId);
        Gui.Label(new Rect(25, 25, 500, 20), "TESTING NEAT PLUG LOCAL");
        Gui.TextColor = colour;
    }
}
