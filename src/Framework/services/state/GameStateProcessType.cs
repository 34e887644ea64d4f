/// <summary>
/// Names the stages of a game state; GameStateBase's field begins at None, the zero value.
/// </summary>
public enum GameStateProcessType { None, PreStart, PreStartComplete, Started, PreFinish, PreFinishComplete }
