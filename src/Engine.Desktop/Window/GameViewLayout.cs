namespace Sudsy.Engine.Desktop;

/// <summary>
/// Where the game view sits in the window: the largest rectangle of the design aspect (2:3 portrait)
/// that fits, centred, so a window of any shape shows the whole view unstretched with margins around it.
/// </summary>
public static class GameViewLayout
{
    /// <summary>Width over height of the design (320×480).</summary>
    public const float DesignAspect = 2f / 3f;

    /// <summary>Share of the monitor's height the first window takes.</summary>
    public const float DefaultHeightShare = 0.85f;

    public static PixelRect Fit(int windowWidth, int windowHeight, float aspect = DesignAspect)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int width = windowWidth, height = (int)MathF.Round(windowWidth / aspect);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = Math.Max(1, (int)MathF.Round(windowHeight * aspect));
        }
        return new PixelRect((windowWidth - width) / 2, (windowHeight - height) / 2, Math.Min(width, windowWidth), Math.Max(1, height));
    }

    /// <summary>A portrait window of the design aspect, about 85% of the monitor's height, never wider than the monitor.</summary>
    public static (int Width, int Height) DefaultWindowSize(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (480, 720);
        int height = (int)MathF.Round(monitorHeight * DefaultHeightShare);
        int width = (int)MathF.Round(height * DesignAspect);
        int maxWidth = (int)(monitorWidth * 0.95f);
        if (width > maxWidth)
        {
            width = maxWidth;
            height = (int)MathF.Round(width / DesignAspect);
        }
        return (width, height);
    }
}
