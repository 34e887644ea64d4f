using System.Security.Cryptography;
using System.Text;
using Sudsy.Engine;

namespace Mirravel.Services.DevConsole;

/// <summary>
/// The in-game debug console: a panel of buttons and values grouped by category, and a PIN pad, both drawn
/// as an overlay on an object that outlives scene loads. The pad shows a dot per digit, never the digits:
/// bright for each digit entered, faint for each still to come.
/// </summary>
public sealed class DebugConsole : Component
{
    const float RowHeight = 56f, Margin = 16f, DotRadius = 11f, DotPitch = 40f;
    /// <summary>The least a key or a row gets on a short screen: still a finger's width, and room for a label.</summary>
    const float SmallestKey = 40f, SmallestRow = 34f;
    static readonly Color DotEntered = Color.White, DotToCome = new(1f, 1f, 1f, 0.25f);

    readonly List<DebugConsoleOption> options = new();
    readonly List<string> categories = new();
    readonly StringBuilder entered = new(DevConsoleSettings.PinLength);
    bool panelShown;
    string? expectedPin;
    string pinMessage = "";
    bool pinCancellable;
    Action<bool>? pinDone;

    public bool PanelShown => panelShown;
    public bool PinPadShown => expectedPin is not null;
    public IReadOnlyList<DebugConsoleOption> Options => options;

    internal static DebugConsole Create()
    {
        var go = new GameObject(nameof(DebugConsole));
        var console = go.AddComponent<DebugConsole>();
        EngineObject.KeepAlive(go);
        return console;
    }

    /// <summary>Adds the entry after every entry of the same or a lower priority, so equal priorities keep the order they were added in.</summary>
    public void AddOption(DebugConsoleOption option)
    {
        int at = options.Count;
        while (at > 0 && options[at - 1].SortPriority > option.SortPriority) at--;
        options.Insert(at, option);
        if (!categories.Contains(option.Category)) categories.Add(option.Category);
    }

    public bool HasCategory(string category) => categories.Contains(category);

    public void ShowPanel(bool show) => panelShown = show;

    /// <summary>Shows the pad; after the last digit (or a cancel, false) the action learns whether the entry was right.</summary>
    public void ShowPinPad(string pin, string message, bool allowCancel, Action<bool> done)
    {
        expectedPin = pin;
        pinMessage = message;
        pinCancellable = allowCancel;
        pinDone = done;
        entered.Clear();
    }

    public void HidePinPad()
    {
        expectedPin = null;
        pinDone = null;
        entered.Clear();
    }

    /// <summary>Enters one digit on the pad (its buttons, and tests).</summary>
    public void EnterPinDigit(char digit)
    {
        if (expectedPin is null || !char.IsAsciiDigit(digit)) return;
        entered.Append(digit);
        if (entered.Length < expectedPin.Length) return;
        bool correct = CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(entered.ToString()), Encoding.ASCII.GetBytes(expectedPin));
        entered.Clear();
        pinDone?.Invoke(correct);
    }

    public void CancelPin()
    {
        if (expectedPin is null || !pinCancellable) return;
        pinDone?.Invoke(false);
    }

    protected override void OnGuiPass()
    {
        // While shown, the console takes every touch, so a tap on it never presses the game underneath.
        if (expectedPin is not null || panelShown) Gui.Cover(new Rect(0f, 0f, Screen.Width, Screen.Height));
        if (expectedPin is not null) DrawPinPad();
        else if (panelShown) DrawPanel();
    }

    void DrawPinPad()
    {
        float y = Margin * 4;
        // Keys as wide as the pad allows, and lower on a short screen, so the last row (0, Cancel) stays on it.
        float key = MathF.Min((MathF.Min(Screen.Width - 2 * Margin, 420f) - 4 * Margin) / 3f,
            (Screen.Height - y - Margin - RowHeight * 2 - Margin * 7) / 4f);
        key = MathF.Max(key, SmallestKey);
        float width = key * 3 + 4 * Margin, x = (Screen.Width - width) * 0.5f;
        Gui.Box(new Rect(x, y, width, RowHeight * 2 + key * 4 + Margin * 7), new Color(0.1f, 0.1f, 0.15f, 0.92f));
        Gui.Label(new Rect(x + Margin, y + Margin, width - 2 * Margin, RowHeight), pinMessage, TextAlign.MiddleCenter);
        DrawDots(new Vector2(Screen.Width * 0.5f, y + Margin + RowHeight * 1.5f));
        float top = y + Margin * 2 + RowHeight * 2;
        for (int i = 0; i < 9; i++)
            if (Gui.Button(KeyRect(x, top, key, i % 3, i / 3), DigitLabels[i + 1])) EnterPinDigit((char)('1' + i));
        if (Gui.Button(KeyRect(x, top, key, 1, 3), DigitLabels[0])) EnterPinDigit('0');
        if (pinCancellable && Gui.Button(KeyRect(x, top, key, 0, 3), "Cancel")) CancelPin();
    }

    void DrawDots(Vector2 centre)
    {
        int count = expectedPin!.Length;
        float first = centre.X - (count - 1) * DotPitch * 0.5f;
        for (int i = 0; i < count; i++)
            Gui.Dot(new Vector2(first + i * DotPitch, centre.Y), DotRadius, i < entered.Length ? DotEntered : DotToCome);
    }

    static readonly string[] DigitLabels = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    static Rect KeyRect(float x, float top, float key, int column, int row) => new(x + Margin + column * (key + Margin), top + row * (key + Margin), key, key);

    void DrawPanel()
    {
        float width = Screen.Width - 2 * Margin, half = (width - 3 * Margin) * 0.5f;
        float row = RowFitting(Screen.Height - 2 * Margin);
        float y = Margin;
        Gui.Box(new Rect(Margin, y, width, Screen.Height - 2 * Margin), new Color(0.1f, 0.1f, 0.15f, 0.92f));
        Gui.Label(new Rect(Margin * 2, y, width - half, row), "Developer console", TextAlign.MiddleLeft);
        if (Gui.Button(new Rect(Margin * 2 + half + Margin, y + 4, half, row - 8), "Close")) panelShown = false;
        y += row;
        // Indexed: a pressed entry may add entries (and categories) while the panel is being drawn.
        for (int c = 0; c < categories.Count; c++)
        {
            var category = categories[c];
            Gui.Label(new Rect(Margin * 2, y, width, row * 0.8f), category, TextAlign.LowerLeft);
            y += row * 0.8f;
            int column = 0;
            for (int o = 0; o < options.Count; o++)
            {
                var option = options[o];
                if (option.Category != category) continue;
                if (Gui.Button(new Rect(Margin * 2 + column * (half + Margin), y + 4, half, row - 8), option.Label)) option.Press();
                if (++column == 2) { column = 0; y += row; }
            }
            if (column != 0) y += row;
        }
    }

    /// <summary>The row height at which the title, every category's heading and its rows of two fit the height.</summary>
    float RowFitting(float height)
    {
        float rows = 1f;
        for (int c = 0; c < categories.Count; c++)
        {
            int entries = 0;
            for (int o = 0; o < options.Count; o++)
                if (options[o].Category == categories[c]) entries++;
            rows += 0.8f + (entries + 1) / 2;
        }
        return Math.Clamp(height / rows, SmallestRow, RowHeight);
    }
}
