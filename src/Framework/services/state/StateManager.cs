using Mirravel.Services.Functional;
using Mirravel.Services.Utils;
using Mirravel.Services.Utils.Logging;
using R3;

/// <summary>
/// The application's current game state: forwards the frame to it and asks it to save whenever the
/// application loses focus, is paused or quits (so a device going to the background may save twice).
/// </summary>
public sealed class StateManager : InstanceComponent<StateManager>
{
    readonly StateContainer m_Container = new();

    public ReactiveProperty<Option<GameStateBase>> currentStateRx => m_Container.currentState;

    public void SetState(GameStateBase state, string debugName)
    {
        Log.Info(string.Format("{0} state changed to {1}, debugName={2}.", nameof(StateManager), state.GetType().FullName, debugName));
        m_Container.SetState(state);
    }

    public Option<GameStateBase> GetState() => m_Container.GetState();

    protected override void OnFrame() => m_Container.Update();

    protected override void OnAppFocus(bool focused)
    {
        if (!focused) m_Container.AutoSave();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused) m_Container.AutoSave();
    }

    protected override void OnAppQuit() => m_Container.AutoSave();
}
