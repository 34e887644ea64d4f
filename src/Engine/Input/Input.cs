namespace Sudsy.Engine;

/// <summary>
/// This frame's touches and keys. The mouse is finger 0. A finger that lifts stays in the list for one
/// frame with the phase Ended (Canceled when its touch was cancelled), at its last position. A key pressed
/// and released between two frames is down (and held) for one frame and up in the next.
/// </summary>
public static class Input
{
    static readonly List<TouchPoint> touches = new(10);
    static readonly Dictionary<int, Vector2> previous = new();
    static readonly List<(int fingerId, Vector2 position)> polled = new(10);
    static readonly List<int> cancelled = new(4);
    static readonly HashSet<Key> held = new();
    static readonly HashSet<Key> heldBefore = new();
    static readonly List<Key> pressed = new(8);
    static readonly List<int> scratchIds = new(10);

    public static IReadOnlyList<TouchPoint> Touches => touches;
    public static int TouchCount => touches.Count;
    public static TouchPoint GetTouch(int index) => touches[index];

    /// <summary>Whether the primary pointer (finger 0, the mouse) is held down this frame.</summary>
    public static bool PrimaryHeld { get; private set; }

    /// <summary>Position of finger 0 (the mouse) while it is down, else where it was last.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The mouse wheel's turn this frame in notches (positive: towards the top of a page).</summary>
    public static float WheelNotches { get; private set; }

    /// <summary>Where the pointer was when the wheel turned (it need not be pressed).</summary>
    public static Vector2 WheelPosition { get; private set; }

    public static bool GetKey(Key key) => held.Contains(key);
    public static bool GetKeyDown(Key key) => held.Contains(key) && (!heldBefore.Contains(key) || pressed.Contains(key));
    public static bool GetKeyUp(Key key) => !held.Contains(key) && heldBefore.Contains(key);

    /// <summary>The back key (escape) went down this frame.</summary>
    public static bool BackKeyDown => GetKeyDown(Key.Escape);

    internal static void Reset()
    {
        touches.Clear();
        previous.Clear();
        held.Clear();
        heldBefore.Clear();
        pressed.Clear();
        PrimaryHeld = false;
        PointerPosition = Vector2.Zero;
        WheelNotches = 0f;
    }

    internal static void BeginFrame(IInputSource source)
    {
        polled.Clear();
        cancelled.Clear();
        heldBefore.Clear();
        heldBefore.UnionWith(held);
        held.Clear();
        pressed.Clear();
        source.Poll(polled, cancelled, held, pressed);
        for (int i = 0; i < pressed.Count; i++) held.Add(pressed[i]);
        (WheelNotches, WheelPosition) = source.PollWheel();

        touches.Clear();
        PrimaryHeld = false;
        for (int i = 0; i < polled.Count; i++)
        {
            var (id, pos) = polled[i];
            TouchPhase phase;
            Vector2 delta = Vector2.Zero;
            if (previous.TryGetValue(id, out var before))
            {
                delta = pos - before;
                phase = delta.LengthSquared() > 0f ? TouchPhase.Moved : TouchPhase.Stationary;
            }
            else phase = TouchPhase.Began;
            touches.Add(new TouchPoint(id, phase, pos, delta));
            if (id == 0) { PrimaryHeld = true; PointerPosition = pos; }
        }

        scratchIds.Clear();
        foreach (var id in previous.Keys) scratchIds.Add(id);
        for (int i = 0; i < scratchIds.Count; i++)
        {
            int id = scratchIds[i];
            if (IsPolled(id)) continue;
            var phase = cancelled.Contains(id) ? TouchPhase.Canceled : TouchPhase.Ended;
            touches.Add(new TouchPoint(id, phase, previous[id], Vector2.Zero));
            previous.Remove(id);
        }
        for (int i = 0; i < polled.Count; i++) previous[polled[i].fingerId] = polled[i].position;
        if (touches.Count > 1) touches.Sort(ByFinger);
    }

    static bool IsPolled(int id)
    {
        for (int i = 0; i < polled.Count; i++) if (polled[i].fingerId == id) return true;
        return false;
    }

    // A Comparison field: List.Sort with an IComparer allocates a delegate on every call.
    static readonly Comparison<TouchPoint> ByFinger = static (a, b) => a.FingerId.CompareTo(b.FingerId);
}
