using Mirravel.Services.Bindings;
using Mirravel.Services.Functional;
using Mirravel.Services.Utils;
using Mirravel.Services.Utils.Logging;
using Sudsy.Engine;

namespace Mirravel.Services.DevConsole;

/// <summary>
/// The hidden console for testers. Moving a finger through the screen quarters in the order of the gesture
/// code asks for the PIN; the right PIN shows the panel, to which other parts add their buttons. One console
/// exists per run, from the first read of <see cref="Instance"/> on.
/// </summary>
public sealed class DevConsole
{
    public const string QUALITY_CONTROL = "QUALITY CONTROL";
    const float GestureSeconds = 2f;

    static DevConsole? _instance;

    readonly IPromise<Unit> onOpenPromise;
    /// <summary>Completes when the panel is first opened through the PIN.</summary>
    public readonly IFuture<Unit> onOpen;
    readonly DebugConsole console;
    readonly string pin;
    PopupMessage? popupMessage;

    // A new runtime (a test, a tool) starts without the previous one's console.
    static DevConsole() => Runtime.Created += static _ => _instance = null;

    DevConsole()
    {
        onOpen = Future<Unit>.Create(out onOpenPromise);
        var settings = DevConsoleSettings.Load();
        pin = settings.Pin;
        console = DebugConsole.Create();
        var swipe = new SwipeSequence(2, 2, settings.Gesture, GestureSeconds);
        swipe.swipeSequenceComplete += () =>
        {
            EmmitAnalyticsEvent("DevConsole_SwipeComplete");
            ShowPinLock();
        };
        CreateButton("Show FPS", QUALITY_CONTROL, static () => FpsCounter.Instantiate());
    }

    public static DevConsole Instance => _instance ??= new DevConsole();

    /// <summary>The panel and PIN pad (tests and tools look at it).</summary>
    public DebugConsole Console => console;

    public void CreateButton(string title, string category, Action action)
        => console.AddOption(new DebugConsoleButton(title, category, 0, action));

    public void CreateOption<T>(string title, string category, Func<T> getter, Action<T> setter, params Attribute[] attributes)
        => console.AddOption(new DebugConsoleValue<T>(title, category, 0, getter, setter, attributes));

    public void ShowPinLock() => console.ShowPinPad(pin, "Message to user here", true, OnPinEntered);

    void OnPinEntered(bool correct)
    {
        console.HidePinPad();
        if (!correct) return;
        console.ShowPanel(true);
        onOpenPromise.TryComplete(Unit._);
        EmmitAnalyticsEvent("DevConsole_PinComplete");
    }

    public static void EmmitAnalyticsEvent(string eventName) => Analytics.instance.LogEvent(eventName);

    /// <summary>Shows a message in the pop-up, made from its template on first use.</summary>
    public void ShowMessage(string title, string description, PopupMessage.MessageStyle style)
    {
        if (popupMessage == null)
        {
            var template = Resources.Load<GameObject>("PopupMessage");
            popupMessage = template == null ? null : EngineObject.Instantiate(template).GetComponent<PopupMessage>();
            if (popupMessage == null)
            {
                Log.Error("The template PopupMessage is missing or has no PopupMessage; the message is not shown.");
                return;
            }
        }
        popupMessage.Show(title, description, style);
    }
}
