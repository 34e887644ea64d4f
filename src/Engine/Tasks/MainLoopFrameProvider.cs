using R3;

namespace Sudsy.Engine;

/// <summary>
/// Drives R3's frame-based operators (and reactive properties' frame work) from the main loop, after the
/// main-loop tasks. It becomes R3's default frame provider, and the game-time clock its time provider,
/// when a runtime starts.
/// </summary>
public sealed class MainLoopFrameProvider : FrameProvider
{
    readonly List<IFrameRunnerWorkItem> items = new();
    readonly List<IFrameRunnerWorkItem> adding = new();

    public override long GetFrameCount() => Time.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback)
    {
        lock (adding) adding.Add(callback);
    }

    /// <summary>Runs every registered work item once; items that answer false are dropped.</summary>
    internal void Step()
    {
        lock (adding)
        {
            items.AddRange(adding);
            adding.Clear();
        }
        long frame = Time.FrameCount;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            bool keep;
            try { keep = items[i].MoveNext(frame); }
            catch (Exception e)
            {
                EngineLog.Exception(e, "reactive frame work");
                keep = false;
            }
            if (!keep) items.RemoveAt(i);
        }
    }

    internal void Clear()
    {
        items.Clear();
        lock (adding) adding.Clear();
    }
}
