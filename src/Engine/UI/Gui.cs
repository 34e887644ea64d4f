namespace Sudsy.Engine;

/// <summary>
/// Immediate-mode drawing for overlays, called from <c>OnGuiPass</c>. Rectangles are in game-view pixels
/// with the origin at the top left, as overlay code is written; they are drawn on top of everything.
/// </summary>
public static class Gui
{
    static readonly Dictionary<int, Vector2> pressStarts = new();
    static int trackedFrame = -1;

    public static Color TextColor { get; set; } = Color.White;
    public static float FontSize { get; set; } = 18f;

    public static void Label(Rect topLeftRect, string text, TextAlign align = TextAlign.UpperLeft)
        => ScreenDrawList.Current.Text(Flip(topLeftRect), text, FontSize, TextColor, align);

    public static void Box(Rect topLeftRect, Color color, string? text = null)
    {
        ScreenDrawList.Current.FillRect(Flip(topLeftRect), color, 6f);
        if (text is not null) ScreenDrawList.Current.Text(Flip(topLeftRect), text, FontSize, TextColor, TextAlign.UpperCenter);
    }

    /// <summary>A filled circle around a point (top-left origin), drawn as a shape so it needs no font.</summary>
    public static void Dot(Vector2 topLeftCentre, float radius, Color color)
        => ScreenDrawList.Current.FillRect(Flip(new Rect(topLeftCentre.X - radius, topLeftCentre.Y - radius, 2f * radius, 2f * radius)), color, radius);

    /// <summary>Draws a button; true in the frame a finger that went down on it lifts on it.</summary>
    public static bool Button(Rect topLeftRect, string text, Color? color = null)
    {
        var r = Flip(topLeftRect);
        TrackPresses();
        bool held = false, clicked = false;
        var touches = Engine.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (!pressStarts.TryGetValue(t.FingerId, out var start) || !r.Contains(start)) continue;
            if (t.Phase is TouchPhase.Ended && r.Contains(t.Position)) clicked = true;
            else if (t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) held = true;
        }
        var fill = color ?? new Color(0.25f, 0.2f, 0.3f, 0.85f);
        ScreenDrawList.Current.FillRect(r, held ? fill * 0.8f : fill, 8f);
        ScreenDrawList.Current.Text(r, text, FontSize, TextColor);
        return clicked;
    }

    static void TrackPresses()
    {
        if (trackedFrame == Time.FrameCount) return;
        trackedFrame = Time.FrameCount;
        var touches = Engine.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].Phase == TouchPhase.Began) pressStarts[touches[i].FingerId] = touches[i].Position;
        // Lifted fingers are forgotten one frame after they ended, once buttons have seen the end.
        foreach (var id in pressStarts.Keys)
        {
            bool present = false;
            for (int i = 0; i < touches.Count; i++) if (touches[i].FingerId == id) { present = true; break; }
            if (!present) { pressStarts.Remove(id); break; }
        }
    }

    /// <summary>
    /// Marks a rectangle of the overlay drawn in this pass as covering the screen under it: fingers that go
    /// down inside it from the next frame on reach only the overlay (its <see cref="Button"/>s), never the UI
    /// or the game beneath. Call it in every pass the overlay is shown.
    /// </summary>
    public static void Cover(Rect topLeftRect) => UISystem.Of(Runtime.Require()).Cover(Flip(topLeftRect));

    static Rect Flip(Rect r) => new(r.X, Screen.Height - r.Y - r.Height, r.Width, r.Height);
}
