namespace Sudsy.Game.Tests.Kit;

/// <summary>A touchable that writes down every call it gets, with the frame it came in.</summary>
sealed class TouchRecorder : Component, TouchableInterface
{
    public readonly List<string> calls = new();
    public readonly List<Vector3> exits = new();

    public void MouseDown(Vector3 InputPosition) => Note("down");
    public void MouseDrag(Vector3 InputPosition) => Note("drag");
    public void MouseUp(Vector3 InputPosition) => Note("up");
    public void MouseOver(Vector3 InputPosition) => Note("over");

    public void MouseExit(Vector3 InputPosition)
    {
        Note("exit");
        exits.Add(InputPosition);
    }

    void Note(string call) => calls.Add($"{Time.FrameCount}:{call}");

    public int Count(string call) => calls.Count(c => c.EndsWith(":" + call, StringComparison.Ordinal));

    /// <summary>The calls of one frame, in order.</summary>
    public string In(int frame) => string.Join(",", calls.Where(c => c.StartsWith(frame + ":", StringComparison.Ordinal)).Select(c => c[(c.IndexOf(':') + 1)..]));
}
