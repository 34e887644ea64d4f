namespace Sudsy.Engine;

public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, AutoRotation }

/// <summary>The game view's size in pixels and the device facts a phone game asks for (kept, no effect on desktop).</summary>
public static class Screen
{
    public static int Width => Math.Max(1, Runtime.Current?.Backend.Screen.Width ?? 640);
    public static int Height => Math.Max(1, Runtime.Current?.Backend.Screen.Height ?? 960);

    /// <summary>Dots per inch; never 0 (96 when the device does not say).</summary>
    public static float Dpi
    {
        get
        {
            float dpi = Runtime.Current?.Backend.Screen.Dpi ?? 96f;
            return dpi > 0f ? dpi : 96f;
        }
    }

    public static ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;
    public static bool AutorotateToPortrait { get; set; } = true;
    public static bool AutorotateToPortraitUpsideDown { get; set; } = true;
    public static bool AutorotateToLandscapeLeft { get; set; }
    public static bool AutorotateToLandscapeRight { get; set; }

    /// <summary>Seconds before the device may dim; -1 never sleeps.</summary>
    public static int SleepTimeout { get; set; } = -1;
}
