using Mirravel.Services.Functional;
using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>Republishes the application's focus notices (true when it gained focus).</summary>
public class AppFocusForwarder : Component
{
    readonly Subject<bool> focusChanged = new();

    public IRxObservable<bool> onAppFocusChanged => focusChanged;

    protected override void OnAppFocus(bool focused) => focusChanged.Push(focused);
}
