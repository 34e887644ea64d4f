/*
 * Turns the command line into one immutable record that the start-up code reads before it opens a
 * log or a window. Parse walks the arguments once, left to right, and gives null at the first one
 * it cannot accept; the caller then prints Usage to standard error and exits with 2. Scene names
 * pass through unchecked, because the catalog they are looked up in is filled later.
 */
namespace Sudsy.App;

/// <summary>Command-line options for tests and tooling.</summary>
internal sealed record LaunchOptions(bool Headless, string? Scene, int? Character, int? Frames, string? Screenshot, bool ListScenes = false, bool ReportStart = false, string? Next = null, bool ListCareScenes = false)
{
    public const string Usage = """
        usage: Sudsy [--headless] [--scene NAME] [--character N] [--next NAME] [--frames N] [--screenshot PATH] [--list-scenes] [--list-care-scenes] [--report-start]
          --headless         run without a window or sound (game logic only)
          --scene NAME       start in the scene NAME instead of the first scene
          --character N      choose character N (1 boy, 2 girl, 3 cat, 4 dog) for the scene
          --next NAME        the scene the loading scene goes on to (to open the loading scene itself)
          --frames N         stop after N frames
          --screenshot PATH  save the window to PATH on the last frame (needs --frames; desktop only)
          --list-scenes      print the registered scene names, one per line, and exit
          --list-care-scenes print the six care scenes' names, in the menu's order, and exit
          --report-start     print how long the start took to its first frame and into the next scene
        """;

    /// <summary>Parses the arguments; none when they are not understood.</summary>
    public static LaunchOptions? Parse(string[] args)
    {
        bool headless = false, listScenes = false, listCareScenes = false, reportStart = false;
        string? scene = null, screenshot = null, next = null;
        // Null means not given: the caller then chooses no character and runs for up to
        // int.MaxValue frames.
        int? character = null, frames = null;
        for (int i = 0; i < args.Length; i++)
        {
            // Moves i onto the value, so the loop's own step skips it: for "--frames 5
            // --headless", i goes 0 to 1 here, then to 2. At the end of the arguments it gives
            // null.
            string? Value() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--headless": headless = true; break;
                case "--list-scenes": listScenes = true; break;
                case "--list-care-scenes": listCareScenes = true; break;
                case "--report-start": reportStart = true; break;
                case "--scene": scene = Value(); if (scene is null) return null; break;
                case "--screenshot": screenshot = Value(); if (screenshot is null) return null; break;
                case "--next": next = Value(); if (next is null) return null; break;
                case "--character":
                    // TryParse fails on null, so a missing value is refused along with a malformed
                    // one.
                    if (!int.TryParse(Value(), out var c) || c < 0 || c > 4) return null;
                    character = c;
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), out var f) || f < 1) return null;
                    frames = f;
                    break;
                default: return null;
            }
        }
        // Checked after the loop because options come in any order; the caller reads Frames
        // without a null check when Screenshot is set.
        if (screenshot is not null && (frames is null || headless)) return null;
        return new LaunchOptions(headless, scene, character, frames, screenshot, listScenes, reportStart, next, listCareScenes);
    }
}
