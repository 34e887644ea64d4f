using Mirravel.Services.Functional;

namespace Mirravel.Services.Utils;

/// <summary>Republishes the application's focus notices (true when it gained focus).</summary>
public class AppFocusForwarder : FlagForwarder
{
    public IRxObservable<bool> onAppFocusChanged => Changed;

    protected override void OnAppFocus(bool focused) => Publish(focused);
}
