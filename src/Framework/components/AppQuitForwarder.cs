using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>Republishes the application's quit notice.</summary>
public class AppQuitForwarder : Component
{
    public event Action? onAppQuit;

    protected override void OnAppQuit() => onAppQuit?.Invoke();
}
