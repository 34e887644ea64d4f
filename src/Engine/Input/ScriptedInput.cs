namespace Sudsy.Engine;

/// <summary>Fingers and keys driven by a test or a tool, frame by frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    readonly Dictionary<int, Vector2> down = new();
    readonly List<int> cancelled = new();
    readonly HashSet<Key> keys = new();
    readonly List<Key> taps = new();
    float wheelNotches;
    Vector2 wheelAt;

    public void Press(int fingerId, Vector2 screenPosition) => down[fingerId] = screenPosition;
    public void Press(Vector2 screenPosition) => Press(0, screenPosition);

    public void Move(int fingerId, Vector2 screenPosition)
    {
        if (down.ContainsKey(fingerId)) down[fingerId] = screenPosition;
    }

    public void Move(Vector2 screenPosition) => Move(0, screenPosition);
    public void Release(int fingerId = 0) => down.Remove(fingerId);

    public void Cancel(int fingerId = 0)
    {
        if (down.Remove(fingerId)) cancelled.Add(fingerId);
    }

    public void ReleaseAll() => down.Clear();
    public void HoldKey(Key key) => keys.Add(key);
    public void ReleaseKey(Key key) => keys.Remove(key);

    /// <summary>A key pressed and released before the next frame, as a quick tap between two polls.</summary>
    public void TapKey(Key key) => taps.Add(key);
    public bool IsDown(int fingerId) => down.ContainsKey(fingerId);

    /// <summary>Turns the wheel by the notches (positive: towards the top of a page) with the pointer at the point, before the next frame.</summary>
    public void TurnWheel(float notches, Vector2 screenPosition)
    {
        wheelNotches += notches;
        wheelAt = screenPosition;
    }

    (float notches, Vector2 pointer) IInputSource.PollWheel()
    {
        var turn = (wheelNotches, wheelAt);
        wheelNotches = 0f;
        return turn;
    }

    void IInputSource.Poll(List<(int fingerId, Vector2 position)> fingers, List<int> cancelledOut, HashSet<Key> keysHeld, List<Key> keysPressed)
    {
        foreach (var (id, pos) in down) fingers.Add((id, pos));
        fingers.Sort(static (a, b) => a.fingerId.CompareTo(b.fingerId));
        cancelledOut.AddRange(cancelled);
        cancelled.Clear();
        keysHeld.UnionWith(keys);
        keysPressed.AddRange(taps);
        taps.Clear();
    }
}
