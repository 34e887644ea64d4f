using Mirravel.Services.Utils;
using Mirravel.Services.Utils.Logging;

namespace Mirravel.Services.DevConsole;

/// <summary>
/// The console's access codes: the gesture (ten screen quarters, 0 bottom left, 1 bottom right, 2 top left,
/// 3 top right) and the four-digit PIN. They come from the user settings ("devConsoleGesture",
/// "devConsolePin") or the environment (SUDSY_DEVCONSOLE_GESTURE, SUDSY_DEVCONSOLE_PIN), else the defaults
/// below. Neither is ever logged; a malformed value is reported by its setting's name only.
/// </summary>
public sealed class DevConsoleSettings
{
    public const int GestureLength = 10;
    public const int PinLength = 4;

    // Both diagonals in turn: a finger sliding over the screen crosses from a quarter to the one facing it only
    // through the exact centre, so no rub, circle or scribble of a child at play spells it; a tester taps it.
    static readonly int[] defaultGesture = [0, 3, 1, 2, 0, 3, 1, 2, 0, 3];
    const string DefaultPin = "2580";

    DevConsoleSettings(int[] gesture, string pin)
    {
        Gesture = gesture;
        Pin = pin;
    }

    public int[] Gesture { get; }
    public string Pin { get; }

    public static DevConsoleSettings Load()
        => new(ParseGesture(UserSettings.Get("devConsoleGesture", "SUDSY_DEVCONSOLE_GESTURE")) ?? (int[])defaultGesture.Clone(),
               ParsePin(UserSettings.Get("devConsolePin", "SUDSY_DEVCONSOLE_PIN")) ?? DefaultPin);

    /// <summary>Ten quarter numbers 0 to 3; spaces, commas and dashes between them are allowed.</summary>
    static int[]? ParseGesture(string? text)
    {
        if (text is null) return null;
        var regions = new List<int>(GestureLength);
        foreach (char c in text)
        {
            if (c is ' ' or ',' or '-') continue;
            if (c is < '0' or > '3') return Malformed("developer console gesture");
            regions.Add(c - '0');
        }
        return regions.Count == GestureLength ? regions.ToArray() : Malformed("developer console gesture");
    }

    static string? ParsePin(string? text)
    {
        if (text is null) return null;
        if (text.Length == PinLength && text.All(char.IsAsciiDigit)) return text;
        Malformed("developer console PIN");
        return null;
    }

    static int[]? Malformed(string what)
    {
        Log.Warning($"The {what} setting is malformed; the default is used.");
        return null;
    }

    public override string ToString() => nameof(DevConsoleSettings);
}
