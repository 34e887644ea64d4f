using Mirravel.Services.Functional;
using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>Republishes the application's pause notices (true when it was paused).</summary>
public class AppPauseForwarder : Component
{
    readonly Subject<bool> pauseChanged = new();

    public IRxObservable<bool> onAppPauseChanged => pauseChanged;

    protected override void OnAppPause(bool paused) => pauseChanged.Push(paused);
}
