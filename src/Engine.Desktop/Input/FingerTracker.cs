namespace Sudsy.Engine.Desktop;

/// <summary>
/// Turns the raw pointers held this frame into the engine's fingers. When the window loses focus every
/// held finger is cancelled, and it stays silent until its button or touch is let go, so a drag never
/// resumes by surprise when the window comes back.
/// </summary>
public sealed class FingerTracker
{
    readonly List<int> held = new(10);
    readonly List<int> silenced = new(10);

    public void Update(bool focused, List<(int fingerId, Vector2 position)> raw, List<(int fingerId, Vector2 position)> fingers, List<int> cancelled)
    {
        for (int i = silenced.Count - 1; i >= 0; i--)
            if (!Contains(raw, silenced[i])) silenced.RemoveAt(i);

        if (!focused)
        {
            for (int i = 0; i < held.Count; i++)
            {
                cancelled.Add(held[i]);
                if (Contains(raw, held[i]) && !silenced.Contains(held[i])) silenced.Add(held[i]);
            }
            held.Clear();
            return;
        }

        held.Clear();
        for (int i = 0; i < raw.Count; i++)
        {
            if (silenced.Contains(raw[i].fingerId)) continue;
            fingers.Add(raw[i]);
            held.Add(raw[i].fingerId);
        }
    }

    static bool Contains(List<(int fingerId, Vector2 position)> raw, int id)
    {
        for (int i = 0; i < raw.Count; i++) if (raw[i].fingerId == id) return true;
        return false;
    }
}
