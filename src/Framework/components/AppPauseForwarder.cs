using Mirravel.Services.Functional;

namespace Mirravel.Services.Utils;

/// <summary>Republishes the application's pause notices (true when it was paused).</summary>
public class AppPauseForwarder : FlagForwarder
{
    public IRxObservable<bool> onAppPauseChanged => Changed;

    protected override void OnAppPause(bool paused) => Publish(paused);
}
