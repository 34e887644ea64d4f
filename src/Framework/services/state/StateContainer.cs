using Mirravel.Services.Functional;
using R3;

/// <summary>
/// Holds the current game state. A replaced state is destroyed before its successor starts, and watchers
/// hear of the successor only after it has started; setting the same state again restarts it and notifies again.
/// </summary>
public sealed class StateContainer
{
    public readonly ReactiveProperty<Option<GameStateBase>> currentState = new(Option.None<GameStateBase>());

    public void SetState(GameStateBase state)
    {
        if (currentState.Value.ValueOut(out var old)) old.Destroy();
        state.SetParent(this);
        state.Start();
        currentState.OnNext(Option.Some(state));
    }

    public Option<GameStateBase> GetState() => currentState.Value;

    public void Update()
    {
        if (currentState.Value.ValueOut(out var state)) state.Update();
    }

    public void FixedUpdate()
    {
        if (currentState.Value.ValueOut(out var state)) state.FixedUpdate();
    }

    public void AutoSave()
    {
        if (currentState.Value.ValueOut(out var state)) state.AutoSave();
    }
}
