/// <summary>Chooses a text's font size once by the screen's diagonal: screens larger than <see cref="targetDiagonalInches"/> get the smaller font.</summary>
public class FontResizer : AdvancedComponent
{
    /// <summary>Squared screen width and height in pixels.</summary>
    public float width;
    public float height;
    /// <summary>The screen diagonal in pixels.</summary>
    public float ypotinousa;
    public bool firstUpdate = true;
    public UIText? thisText;
    public float currentDiagonalInches;
    public float targetDiagonalInches = 5.5f;
    public int minimumFontSize = 50;
    public int maximumFontSize = 60;

    protected override void OnFrame()
    {
        if (!firstUpdate) return;
        firstUpdate = false;
        width = Screen.Width * (float)Screen.Width;
        height = Screen.Height * (float)Screen.Height;
        ypotinousa = MathF.Sqrt(width + height);
        currentDiagonalInches = ypotinousa / Screen.Dpi;
        thisText!.FontSize = currentDiagonalInches > targetDiagonalInches ? minimumFontSize : maximumFontSize;
    }
}
